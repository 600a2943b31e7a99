namespace Gloopvale.Tools.Bench;

/// <summary>The shape of the by-field read benchmark's document: a level-like list of placed items.</summary>
public sealed class BenchDocument
{
    public string name = "";
    public List<BenchItem> items = [];
}
