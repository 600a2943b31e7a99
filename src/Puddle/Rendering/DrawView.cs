using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>What one camera draws this frame: its matrices and clear, the light, and the culled, instanced meshes.</summary>
public sealed class DrawView
{
    public required string CameraName { get; init; }

    public required Matrix4x4 View { get; init; }

    public required Matrix4x4 Projection { get; init; }

    public Matrix4x4 ViewProjection => View * Projection;

    public required Vector3 Position { get; init; }

    public required Vector3 Forward { get; init; }

    public required bool Orthographic { get; init; }

    public required float NearClip { get; init; }

    public required float FarClip { get; init; }

    public required bool Clear { get; init; }

    public required Color ClearColor { get; init; }

    /// <summary>Where it draws: a render texture, or the canvas when null.</summary>
    public RenderTexture? Target { get; init; }

    public required LightingState Lighting { get; init; }

    /// <summary>Opaque batches first, then transparent ones far to near.</summary>
    public List<MeshBatch> Batches { get; } = [];

    public int InstanceCount { get; internal set; }

    /// <summary>Renderers left out because their box lay outside the view.</summary>
    public int CulledCount { get; internal set; }

    /// <summary>Instances left out because the quality level's budget was spent (the furthest go first).</summary>
    public int OverBudgetCount { get; internal set; }

    /// <summary>The world box around everything drawn, which the shadow map is fitted to.</summary>
    public RenderBounds Bounds { get; internal set; } = RenderBounds.Empty;
}
