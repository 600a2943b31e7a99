namespace Puddle.Text;

/// <summary>A text read for its tags: the visible runs in order, each with its format and its place in the source.</summary>
public sealed class RichText(string source, IReadOnlyList<RichTextRun> runs)
{
    public string Source { get; } = source;

    public IReadOnlyList<RichTextRun> Runs { get; } = runs;

    /// <summary>The visible text: the runs' text joined, a sprite standing as U+FFFC.</summary>
    public string VisibleText => string.Concat(Runs.Select(r => r.Text));
}
