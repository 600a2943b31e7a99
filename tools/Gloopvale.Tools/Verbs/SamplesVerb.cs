using System.Reflection;
using Puddle.Desktop.Hosting;
using Puddle.Storage;
using Vessik.Example.Authoring;

namespace Gloopvale.Tools;

/// <summary>Opens the framework's sample scene in a window, on a data folder of its own; it refuses the player's.</summary>
public sealed class SamplesVerb : IVerb
{
    public string Name => "samples";

    public string Usage => "[DIR]";

    public string Summary => "the framework's sample scene in a window, on a data folder of its own";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 1)
        {
            Console.Error.WriteLine("samples: give at most one folder");
            return 2;
        }

        if (SamplesFolder.Resolve(args.Count == 1 ? args[0] : null, DataFolder.DefaultPath, out var error) is not { } folder)
        {
            Console.Error.WriteLine($"samples: {error}");
            return 2;
        }

        return App(folder).Run();
    }

    /// <summary>The window run of the sample scene on <paramref name="folder"/>, which the caller has checked.</summary>
    public static DesktopApp App(string folder, TextWriter? console = null) =>
        new()
        {
            Title = "Gloopvale samples",
            Icon = "sprites/skins/skin_00.svg",
            Scenes = [SampleScene.Definition],
            FirstScene = SampleScene.Name,
            DataPath = folder,
            ContentPath = ToolPaths.Content,

            // The framework's hooks, and the sample assembly's for the module samples it declares.
            HookAssemblies = [typeof(Vessik.Debug).Assembly, typeof(SampleScene).Assembly],
            Console = console,
        };
}
