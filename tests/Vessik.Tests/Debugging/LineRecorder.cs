using Puddle.Rendering;

namespace Vessik.Tests.Debugging;

/// <summary>Collects the framework's debug lines, with their durations, for as long as it lives.</summary>
public sealed class LineRecorder : IDisposable
{
    public LineRecorder()
    {
        DebugDraw.Recorder = (line, seconds) => Lines.Add((line, seconds));
    }

    public List<(DebugLine Line, float Seconds)> Lines { get; } = [];

    public int Count => Lines.Count;

    public void Clear() => Lines.Clear();

    public void Dispose() => DebugDraw.Recorder = null;
}
