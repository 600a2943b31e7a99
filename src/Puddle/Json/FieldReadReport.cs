using System.Text;

namespace Puddle.Json;

/// <summary>
/// What a member-by-member read (<see cref="FieldJson.ReadMembers"/>) could not take from a text as it stood: the
/// text as a whole, where it breaks off, members no field takes, and members or list elements left at their
/// first-use values.
/// </summary>
public sealed class FieldReadReport
{
    private readonly List<string> m_unknown = [];
    private readonly List<string> m_skipped = [];
    private readonly List<string> m_nulls = [];

    /// <summary>Why nothing at all could be read (empty, not JSON, not an object); none when the text was read, wholly or in part.</summary>
    public string? Unreadable { get; internal set; }

    /// <summary>Where the text breaks off or goes bad, so that every member from there on is lost; none when it reads to its end.</summary>
    public string? BrokenOff { get; internal set; }

    /// <summary>Members of the text that no field takes, as paths ("piggy.zzFuture").</summary>
    public IReadOnlyList<string> UnknownMembers => m_unknown;

    /// <summary>Members that could not be read and kept their first-use value, and list elements left out, each as "path (reason)".</summary>
    public IReadOnlyList<string> SkippedMembers => m_skipped;

    /// <summary>Members and list elements that were null: the member kept its first-use value, the element was left out.</summary>
    public IReadOnlyList<string> NullMembers => m_nulls;

    /// <summary>Whether the text was a JSON object, whole or in part.</summary>
    public bool WasRead => Unreadable is null;

    /// <summary>Whether every member of the text went in as written.</summary>
    public bool IsWhole => WasRead && BrokenOff is null && m_unknown.Count == 0 && m_skipped.Count == 0 && m_nulls.Count == 0;

    /// <summary>One line for a log: everything that was not taken as written, or "read whole".</summary>
    public override string ToString()
    {
        if (Unreadable is not null)
        {
            return Unreadable;
        }

        if (IsWhole)
        {
            return "read whole";
        }

        var parts = new List<string>();
        if (BrokenOff is not null)
        {
            parts.Add("the text breaks off " + BrokenOff + " and the members after it are lost");
        }

        if (m_unknown.Count > 0)
        {
            parts.Add("unknown members " + List(m_unknown));
        }

        if (m_skipped.Count > 0)
        {
            parts.Add("not read, so at their first-use values or left out: " + List(m_skipped));
        }

        if (m_nulls.Count > 0)
        {
            parts.Add("null, so at their first-use values or left out: " + List(m_nulls));
        }

        return string.Join("; ", parts);
    }

    internal void AddUnknown(string path) => m_unknown.Add(path);

    internal void AddSkipped(string path, string reason) => m_skipped.Add($"{path} ({reason})");

    internal void AddNull(string path) => m_nulls.Add(path);

    // A damaged text can hold thousands of bad members; a log line names the first few and counts the rest.
    private static string List(List<string> items)
    {
        const int SHOWN = 12;
        var text = new StringBuilder(string.Join(", ", items.Take(SHOWN)));
        if (items.Count > SHOWN)
        {
            text.Append($" and {items.Count - SHOWN} more");
        }

        return text.ToString();
    }
}
