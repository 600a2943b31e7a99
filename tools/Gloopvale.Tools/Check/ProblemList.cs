namespace Gloopvale.Tools.Check;

/// <summary>The broken rules found, each as "file: rule".</summary>
internal sealed class ProblemList
{
    private readonly List<string> m_items = [];
    private readonly HashSet<string> m_unreadable = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Items => m_items;

    /// <summary>A broken rule; dropped for a file already reported as unreadable, whose rows no rule can judge.</summary>
    public void Add(string file, string rule)
    {
        if (!m_unreadable.Contains(file))
        {
            m_items.Add(file + ": " + rule);
        }
    }

    /// <summary>A file that could not be read at all: its one problem, and no more for it.</summary>
    public void AddUnreadable(string file, string reason)
    {
        Add(file, reason);
        m_unreadable.Add(file);
    }
}
