namespace Puddle.Tests.UI;

/// <summary>What happened, in order, as short words a failing test prints.</summary>
internal sealed class Journal
{
    private readonly List<string> m_lines = [];

    public IReadOnlyList<string> Lines => m_lines;

    public void Add(string line) => m_lines.Add(line);

    public void Clear() => m_lines.Clear();

    public override string ToString() => string.Join(", ", m_lines);
}
