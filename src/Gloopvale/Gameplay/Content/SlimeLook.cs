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
    private static readonly Vector3[] s_spots = Spiral(48);

    /// <summary>The body's colour in the unit direction <paramref name="d"/> from its middle.</summary>
    public Color32 ColourAt(Vector3 d) => Pattern switch
    {
        SlimePattern.Spots => Spot(d, 0.26f, 0, 2) ? PatternColour : Body,
        SlimePattern.Seeds => Spot(d, 0.12f, 1, 1) ? PatternColour : Body,
        SlimePattern.Specks => Spot(d, 0.1f, 0, 1) ? PatternColour : Body,
        SlimePattern.Stripes => MathF.Sin(d.Y * 9f) > 0.35f ? PatternColour : Body,
        SlimePattern.Swirl => MathF.Sin((d.Y * 7f) + (MathF.Atan2(d.X, d.Z) * 2f)) > 0.5f ? PatternColour : Body,
        SlimePattern.Hem => d.Y < -0.35f + (0.12f * MathF.Abs(MathF.Sin(MathF.Atan2(d.X, d.Z) * 6f))) ? PatternColour : Body,
        SlimePattern.Cap => d.Y > 0.55f ? PatternColour : Body,
        _ => Body,
    };

    private static bool Spot(Vector3 d, float radius, int offset, int step)
    {
        // The front face stays clear for the eyes and mouth.
        if (d.Z > 0.45f && d.Y > -0.35f)
        {
            return false;
        }

        for (var i = offset; i < s_spots.Length; i += step)
        {
            if (Vector3.DistanceSquared(d, s_spots[i]) < radius * radius)
            {
                return true;
            }
        }

        return false;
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
