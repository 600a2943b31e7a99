using Puddle;
using Puddle.Audio;
using Puddle.Desktop.Hosting;
using Puddle.Logging;
using Puddle.Platform;
using Puddle.Rendering;

// The settings file is read by the boot; until then developer keys keep their shipped default, off.
const bool developerKeys = false;

var console = new StandardErrorSink();
Log.AddSink(console);
try
{
    var options = new EngineOptions
    {
        Platform = new HeadlessPlatform { Device = new DeviceInfo { Language = SystemLanguages.FromEnvironment() } },
        Scenes = [LitTestScene.Definition],
        FirstScene = LitTestScene.Name,
    };
    using var host = new DesktopHost(() => new RaylibWindow("Gloopvale", sound: SoundModule.Current), options, developerKeys);
    host.Run();
    return 0;
}
catch (Exception e)
{
    Console.Error.WriteLine($"Gloopvale could not run: {e.Message}");
    return 1;
}
finally
{
    Log.RemoveSink(console);
}
