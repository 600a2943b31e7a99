/*
 * Turns a SkinAccessory value into one merged mesh. Build picks a recipe, the shape helpers make
 * each part around its own origin, and the matrix helpers place it on the head. System.Numerics
 * matrices apply the left factor of a product first, so parts are scaled, then turned, then moved
 * to their final spot. Apart from the ring, heights are written relative to TOP, so the head-wear
 * moves with that constant.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Gloopvale;

/// <summary>
/// The skins' head-wear as one vertex-coloured mesh each, in the body's space (radius 1, standing on y 0, facing +z):
/// smooth turned and round parts, so outlines stay round close up.
/// </summary>
public static class SkinAccessories
{
    /// <summary>Height of the top of the body at rest, radius 1.</summary>
    public const float TOP = 1.45f;

    private static readonly Color32 s_leaf = new(92, 190, 72);
    private static readonly Color32 s_leafDark = new(56, 140, 54);
    private static readonly Color32 s_gold = new(255, 200, 64);
    private static readonly Color32 s_white = new(255, 255, 255);

    /// <summary>The mesh of an accessory.</summary>
    public static Mesh Build(SkinAccessory kind) => kind switch
    {
        SkinAccessory.Sprout => Merge("Sprout",
            (Rod(0.035f, 0.26f, s_leafDark), At(0f, TOP - 0.04f, 0f)),
            (Ball(s_leaf), Leaf(0.2f, 30f, 0f, TOP + 0.2f)),
            (Ball(s_leaf), Leaf(0.17f, 150f, 0f, TOP + 0.18f))),
        SkinAccessory.Bow => Merge("Bow",
            (Lathe([(0f, 0f), (0.2f, 0.06f), (0.16f, 0.3f), (0f, 0.34f)], new Color32(255, 110, 170)), Tilted(new Vector3(0f, 0f, -90f), 0.02f, TOP - 0.02f, 0.1f, 0.8f)),
            (Lathe([(0f, 0f), (0.2f, 0.06f), (0.16f, 0.3f), (0f, 0.34f)], new Color32(255, 110, 170)), Tilted(new Vector3(0f, 0f, 90f), -0.02f, TOP - 0.02f, 0.1f, 0.8f)),
            (Ball(new Color32(235, 70, 140)), Matrix4x4.CreateScale(0.1f) * At(0f, TOP - 0.01f, 0.1f))),
        SkinAccessory.LeafCap => LeafCap(),
        SkinAccessory.Horns => Merge("Horns",
            (Lathe([(0f, 0f), (0.12f, 0f), (0.08f, 0.2f), (0f, 0.36f)], new Color32(255, 236, 200)), Tilted(new Vector3(0f, 0f, -24f), 0.38f, TOP - 0.22f, 0.05f)),
            (Lathe([(0f, 0f), (0.12f, 0f), (0.08f, 0.2f), (0f, 0.36f)], new Color32(255, 236, 200)), Tilted(new Vector3(0f, 0f, 24f), -0.38f, TOP - 0.22f, 0.05f))),
        SkinAccessory.IceCrystal => Merge("IceCrystal",
            (Crystal(0.42f), At(0f, TOP - 0.08f, 0f)),
            (Crystal(0.28f), Tilted(new Vector3(0f, 0f, -32f), 0.15f, TOP - 0.1f, 0f)),
            (Crystal(0.26f), Tilted(new Vector3(0f, 0f, 30f), -0.15f, TOP - 0.1f, 0f))),
        SkinAccessory.Ring => Merge("Ring",
            (Torus(1.32f, 0.06f, new Color32(255, 214, 120)), Tilted(new Vector3(18f, 0f, -12f), 0f, 0.95f, 0f))),
        SkinAccessory.Flame => Merge("Flame",
            (Lathe([(0f, 0f), (0.17f, 0.08f), (0.13f, 0.26f), (0f, 0.5f)], new Color32(255, 132, 40)), At(0f, TOP - 0.08f, 0f)),
            (Lathe([(0f, 0f), (0.1f, 0.06f), (0.07f, 0.18f), (0f, 0.32f)], new Color32(255, 226, 90)), At(0f, TOP - 0.02f, 0.07f))),
        SkinAccessory.Bubble => Merge("Bubble",
            (Ball(new Color32(255, 168, 214)), Matrix4x4.CreateScale(0.3f) * At(0.32f, TOP + 0.12f, 0.08f)),
            (Ball(s_white), Matrix4x4.CreateScale(0.07f) * At(0.24f, TOP + 0.28f, 0.3f))),
        SkinAccessory.Antennae => Merge("Antennae",
            (Rod(0.025f, 0.42f, new Color32(40, 32, 40)), Tilted(new Vector3(0f, 0f, -22f), 0.2f, TOP - 0.12f, 0f)),
            (Rod(0.025f, 0.42f, new Color32(40, 32, 40)), Tilted(new Vector3(0f, 0f, 22f), -0.2f, TOP - 0.12f, 0f)),
            (Ball(new Color32(40, 32, 40)), Matrix4x4.CreateScale(0.08f) * At(0.36f, TOP + 0.27f, 0f)),
            (Ball(new Color32(40, 32, 40)), Matrix4x4.CreateScale(0.08f) * At(-0.36f, TOP + 0.27f, 0f))),
        SkinAccessory.Cherry => Merge("Cherry",
            (Ball(new Color32(220, 30, 60)), Matrix4x4.CreateScale(0.2f) * At(0f, TOP + 0.14f, 0f)),
            (Rod(0.02f, 0.3f, new Color32(110, 70, 40)), Tilted(new Vector3(0f, 0f, -18f), 0.04f, TOP + 0.3f, 0f)),
            (Ball(s_leaf), Leaf(0.13f, 20f, 0.13f, TOP + 0.44f))),
        SkinAccessory.Flower => Flower(),
        SkinAccessory.Crown => Crown(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static Mesh LeafCap()
    {
        var parts = new List<(Mesh, Matrix4x4)> { (Rod(0.04f, 0.1f, s_leafDark), At(0f, TOP - 0.02f, 0f)) };
        for (var i = 0; i < 6; i++)
        {
            var yaw = i * 60f;
            // The push of 0.18 along x comes before the turn about y, so the turn carries each
            // leaf round the stem; the other way round, all six would pile up on one side. The
            // -0.25 is in radians and lets the leaf droop: its middle ends about 0.045 below the
            // point given to At.
            parts.Add((Ball(i % 2 == 0 ? s_leaf : s_leafDark), Matrix4x4.CreateScale(0.2f, 0.04f, 0.09f) * Matrix4x4.CreateTranslation(0.18f, 0f, 0f)
                * Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * At(0f, TOP - 0.05f, 0f)));
        }

        return Merge("LeafCap", [.. parts]);
    }

    private static Mesh Flower()
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (Rod(0.03f, 0.2f, s_leafDark), At(0f, TOP + 0.04f, 0f)),
            (Ball(new Color32(255, 214, 60)), Matrix4x4.CreateScale(0.09f, 0.06f, 0.09f) * At(0f, TOP + 0.18f, 0f)),
        };
        for (var i = 0; i < 5; i++)
        {
            var yaw = i * 72f * MathF.PI / 180f;
            // Each petal spans 0.14 plus or minus 0.13 from the axis, so its inner end at 0.01
            // hides inside the yellow middle, which reaches 0.09.
            parts.Add((Ball(new Color32(255, 246, 250)), Matrix4x4.CreateScale(0.13f, 0.035f, 0.08f) * Matrix4x4.CreateTranslation(0.14f, 0f, 0f)
                * Matrix4x4.CreateRotationY(yaw) * At(0f, TOP + 0.16f, 0f)));
        }

        return Merge("Flower", [.. parts]);
    }

    private static Mesh Crown()
    {
        // The outline runs up the outside and back down the inside, which gives the band a wall
        // with thickness and a floor at 0.02. The rim ends at TOP + 0.06.
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (Lathe([(0f, 0f), (0.34f, 0f), (0.38f, 0.16f), (0.3f, 0.16f), (0.27f, 0.02f), (0f, 0.02f)], s_gold), At(0f, TOP - 0.1f, 0f)),
        };
        for (var i = 0; i < 5; i++)
        {
            var yaw = i * 72f * MathF.PI / 180f;
            var (x, z) = (MathF.Sin(yaw) * 0.33f, MathF.Cos(yaw) * 0.33f);
            // The points start at TOP + 0.04, sunk 0.02 into the rim, at radius 0.33 between its
            // edges at 0.3 and 0.38.
            parts.Add((Lathe([(0f, 0f), (0.07f, 0f), (0f, 0.2f)], s_gold), At(x, TOP + 0.04f, z)));
            // The factor 1.12 puts the gems about 0.37 from the axis, where the outer wall is
            // about 0.36, so roughly half of each gem stands out.
            parts.Add((Ball(i % 2 == 0 ? new Color32(230, 40, 90) : new Color32(70, 140, 255)), Matrix4x4.CreateScale(0.045f) * At(x * 1.12f, TOP - 0.02f, z * 1.12f)));
        }

        return Merge("Crown", [.. parts]);
    }

    /// <summary>
    /// Only the heights scale, not the radius of 0.09, so short crystals look stubbier. At 0.42 the
    /// shoulders sit at 0.084 and 0.294.
    /// </summary>
    private static Mesh Crystal(float height) =>
        Lathe([(0f, 0f), (0.09f, height * 0.2f), (0.09f, height * 0.7f), (0f, height)], new Color32(200, 238, 255), creaseDegrees: 20f);

    /// <summary>
    /// Lathes a small circle held away from the axis, flattened to 0.6 of its height. Radius 1.32
    /// and thickness 0.06 give a ring from 1.26 to 1.38 that is 0.036 high either way.
    /// </summary>
    private static Mesh Torus(float radius, float thickness, Color32 colour)
    {
        var profile = new List<(float, float)>();
        const int Steps = 16;
        // The loop includes Steps itself, so the last point lands on the first and closes the
        // outline.
        for (var i = 0; i <= Steps; i++)
        {
            var a = 2f * MathF.PI * i / Steps;
            profile.Add((radius + (MathF.Cos(a) * thickness), MathF.Sin(a) * thickness * 0.6f));
        }

        return Lathe(profile, colour, segments: 96);
    }

    /// <summary>
    /// Stands on its origin and grows up y, with both ends closed because the outline starts and
    /// finishes on the axis.
    /// </summary>
    private static Mesh Rod(float radius, float length, Color32 colour) =>
        Lathe([(0f, 0f), (radius, 0f), (radius, length), (0f, length)], colour, segments: 16);

    /// <summary>
    /// Radius 1, so the numbers in a part's scale matrix are its half-sizes.
    /// </summary>
    private static Mesh Ball(Color32 colour) => MeshShapes.Sphere(1f, colour, rings: 14, segments: 24, smooth: true, name: "Part");

    private static Mesh Lathe(IReadOnlyList<(float R, float Y)> profile, Color32 colour, int segments = 40, float creaseDegrees = 35f) =>
        MeshShapes.Lathe([.. profile.Select(p => new Vector2(p.R, p.Y))], colour, segments, creaseDegrees);

    /// <summary>
    /// Flattens a ball to a leaf, pushes it out by 0.9 of its half-length, tips it up 0.45 radians
    /// and turns it to its yaw in degrees. For length 0.2 it spans -0.02 to 0.38, so the inner end
    /// overlaps the stem.
    /// </summary>
    private static Matrix4x4 Leaf(float length, float yawDegrees, float x, float y) =>
        Matrix4x4.CreateScale(length, 0.035f, length * 0.45f) * Matrix4x4.CreateTranslation(length * 0.9f, 0f, 0f)
        * Matrix4x4.CreateRotationZ(0.45f) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * At(x, y, 0f);

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Turns the part about its own origin before moving it, so a rod's foot stays at the given
    /// point. An antenna with its foot at x 0.2, tilted -22 degrees and 0.42 long, has its tip at
    /// about x 0.36 and TOP + 0.27, where its ball is placed; change one and the other must follow.
    /// </summary>
    private static Matrix4x4 Tilted(Vector3 eulerDegrees, float x, float y, float z, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerDegrees)) * At(x, y, z);

    private static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts) => MeshShapes.Merge(name, parts);
}
