using System.Numerics;
using Puddle.Maths;

namespace Gloopvale;

/// <summary>What sets one skin apart: body colour and pattern, eyes, mouth, accessory and the menu's turn.</summary>
public sealed record SlimeLook(
    string Id,
    Color32 Body,
    SlimePattern Pattern,
    Color32 PatternColour,
    Color32 Eyes,
    float EyeScale,
    Color32 Mouth,
    SkinAccessory Accessory,
    int PreviewYRotation)
{
    // Directions of the spots and specks, spread evenly over the body (a golden-angle spiral).
    private static readonly Vector3[] s_spots = Spiral(96);

    /// <summary>The body's colour in the unit direction <paramref name="d"/> from its middle.</summary>
    public Color32 ColourAt(Vector3 d) => Color32.Lerp(Body, PatternColour, PatternAt(d));

    /// <summary>How much of the pattern colour shows at <paramref name="d"/>, 0 to 1, with soft edges.</summary>
    public float PatternAt(Vector3 d) => Pattern switch
    {
        SlimePattern.Spots => Spots(d, 0.3f, 0, 4),
        SlimePattern.Seeds => Spots(d, 0.19f, 1, 2),
        SlimePattern.Specks => Spots(d, 0.17f, 0, 2),
        SlimePattern.Stripes => Smooth(0.1f, 0.45f, MathF.Sin(d.Y * 9f)),
        SlimePattern.Swirl => Smooth(0.3f, 0.65f, MathF.Sin((d.Y * 7f) + (MathF.Atan2(d.X, d.Z) * 2f))),
        SlimePattern.Hem => Smooth(0.06f, -0.06f, d.Y + 0.38f - (0.1f * MathF.Abs(MathF.Sin(MathF.Atan2(d.X, d.Z) * 5f)))),
        SlimePattern.Cap => Smooth(0.45f, 0.62f, d.Y),
        _ => 0f,
    };

    private static float Spots(Vector3 d, float radius, int offset, int step)
    {
        // The front face stays clear for the eyes and mouth.
        var face = Smooth(0.35f, 0.55f, d.Z) * Smooth(-0.45f, -0.25f, d.Y);
        var best = 0f;
        for (var i = offset; i < s_spots.Length; i += step)
        {
            best = MathF.Max(best, Smooth(radius, radius * 0.6f, Vector3.Distance(d, s_spots[i])));
        }

        return best * (1f - face);
    }

    // 0 at edge0, 1 at edge1, eased between; edge0 may be above edge1.
    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Vector3[] Spiral(int count)
    {
        var points = new Vector3[count];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            var y = 1f - ((i + 0.5f) / count * 2f);
            var r = MathF.Sqrt(1f - (y * y));
            points[i] = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r);
        }

        return points;
    }
}

/// <summary>The patterns a slime's body can wear.</summary>
public enum SlimePattern
{
    Plain,
    Spots,
    Seeds,
    Specks,
    Stripes,
    Swirl,
    Hem,
    Cap,
}

/// <summary>What a skin wears on its head.</summary>
public enum SkinAccessory
{
    Sprout,
    Bow,
    LeafCap,
    Horns,
    IceCrystal,
    Ring,
    Flame,
    Bubble,
    Antennae,
    Cherry,
    Flower,
    Crown,
}
