/*
 * Maps the command line to a verb and its outcome to a process exit code: the verb's own code when
 * it returns, 1 when it throws, 2 when no verb or an unknown one is given.
 */
namespace Gloopvale.Tools;

/// <summary>Finds the verb named by the first argument and runs it with the rest.</summary>
public static class VerbDispatcher
{
    public static IReadOnlyList<IVerb> Verbs { get; } =
    [
        new BenchVerb(),
        new CheckVerb(),
        new LevelsVerb(),
        new Authoring.AuthorVerb(),
        new PlayVerb(),
        new SamplesVerb(),
        new ShotsVerb(),
        new SoundsVerb(),
    ];

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            PrintUsage(Console.Out);
            return args.Length == 0 ? 2 : 0;
        }

        // The match is exact and case-sensitive, so "Check" does not find "check".
        var verb = Verbs.FirstOrDefault(v => v.Name == args[0]);
        if (verb is null)
        {
            Console.Error.WriteLine($"unknown verb '{args[0]}'");
            PrintUsage(Console.Error);
            return 2;
        }

        try
        {
            return verb.Run(args[1..]);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{verb.Name} failed: {e}");
            return 1;
        }
    }

    private static void PrintUsage(TextWriter to)
    {
        to.WriteLine("usage: Gloopvale.Tools VERB [ARGS]");
        foreach (var v in Verbs)
        {
            // Pads name and usage to 22 characters so the summaries line up; a longer pair pushes
            // its summary right.
            to.WriteLine($"  {(v.Name + " " + v.Usage).TrimEnd(),-22} {v.Summary}");
        }
    }
}
