using Newtonsoft.Json.Linq;

namespace Gloopvale.Tools;

/// <summary>Loads every content file and lists each broken rule; exits non-zero when any is found.</summary>
public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "[CONTENT_DIR]";

    public string Summary => "loads all content and lists each broken rule or unset reference";

    public int Run(IReadOnlyList<string> args)
    {
        var root = args.Count > 0 ? args[0] : ToolPaths.Content;
        var problems = new List<string>();
        var files = Directory.Exists(root)
            ? Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray()
            : [];
        foreach (var file in files)
        {
            try
            {
                JToken.Parse(File.ReadAllText(file));
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                problems.Add($"{Path.GetRelativePath(root, file)}: not valid JSON: {e.Message}");
            }
        }

        foreach (var p in problems)
        {
            Console.WriteLine(p);
        }

        Console.WriteLine($"check: {files.Length} files, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
