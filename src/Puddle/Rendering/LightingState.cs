using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>The light a view is drawn with: sun direction and colour, sky and ground ambient, shadow darkness.</summary>
public sealed record LightingState
{
    /// <summary>The default sun: high, from behind the left shoulder, so shadows fall forward and right.</summary>
    public static readonly LightingState Default = new();

    /// <summary>The direction the light travels (unit).</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    public Color SunColor { get; init; } = new(1f, 0.97f, 0.9f, 1f);

    public float SunIntensity { get; init; } = 1f;

    /// <summary>Ambient light from above; a warm pastel sky keeps the toy box bright.</summary>
    public Color SkyColor { get; init; } = new(0.78f, 0.82f, 0.95f, 1f);

    /// <summary>Ambient light bounced up from the ground.</summary>
    public Color GroundColor { get; init; } = new(0.62f, 0.55f, 0.6f, 1f);

    public float ShadowStrength { get; init; } = 0.45f;
}
