namespace Puddle.Rendering;

/// <summary>
/// Everything one frame draws, built at the frame's end: the cameras' views with their culled, instanced meshes,
/// world particles, debug lines, and the canvas pass. A headless run inspects it; the desktop renderer draws it.
/// </summary>
public sealed class DrawList
{
    public long Frame { get; internal set; }

    public QualitySettings Quality { get; internal set; } = QualitySettings.High;

    /// <summary>One view per enabled camera, in ascending depth; render-texture cameras come first.</summary>
    public List<DrawView> Views { get; } = [];

    public List<ParticleBatch> WorldParticles { get; } = [];

    public List<DebugLine> DebugLines { get; } = [];

    /// <summary>Debug lines and gizmos are drawn only with the developer toggle on.</summary>
    public bool DebugVisible { get; internal set; }

    public List<CanvasItem> Canvas { get; } = [];

    /// <summary>Every mesh instance of every view.</summary>
    public int InstanceCount => Views.Sum(v => v.InstanceCount);

    internal void Reset()
    {
        Views.Clear();
        WorldParticles.Clear();
        DebugLines.Clear();
        Canvas.Clear();
    }
}
