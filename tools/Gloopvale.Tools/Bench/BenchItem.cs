namespace Gloopvale.Tools.Bench;

/// <summary>One placed item of the benchmark's document.</summary>
public sealed class BenchItem
{
    public string kind = "";
    public int size;
    public float[] position = [];
    public bool eaten;
    public List<string> tags = [];
}
