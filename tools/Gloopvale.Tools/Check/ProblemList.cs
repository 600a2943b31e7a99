namespace Gloopvale.Tools.Check;

/// <summary>The broken rules found, each as "file: rule".</summary>
internal sealed class ProblemList
{
    private readonly List<string> m_items = [];

    public IReadOnlyList<string> Items => m_items;

    public void Add(string file, string rule) => m_items.Add(file + ": " + rule);
}
