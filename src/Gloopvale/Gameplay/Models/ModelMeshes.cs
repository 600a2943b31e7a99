using System.Globalization;
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Gloopvale;

/// <summary>
/// Turns a model's parts into meshes, one merged mesh for each finish. The shapes and what they read:
/// <c>box</c>, <c>roundedBox</c> (size, radius), <c>sphere</c> (radius), <c>cylinder</c> (radius, height, bevel),
/// <c>cone</c> (radius, height), <c>frustum</c> (bottom, top, height, bevel), <c>torus</c> (radius, tube),
/// <c>lathe</c> (profile), <c>prism</c> and <c>pyramid</c> (radius, height, segments: flat sides, for cut gems and
/// pencils), <c>extrude</c> (outline, depth).
/// Round shapes are smooth-shaded and bevelled; a number out of range names the part it belongs to.
/// </summary>
public sealed class ModelMeshes
{
    public const string LIT = "lit";
    public const string GLOSSY = "glossy";
    public const string GLOW = "glow";
    public const string HALO = "halo";

    public static readonly string[] Shapes = ["box", "roundedBox", "sphere", "cylinder", "cone", "frustum", "torus", "lathe", "prism", "pyramid", "extrude"];

    private static readonly string[] Finishes = [LIT, GLOSSY, GLOW, HALO];

    // Steps round a shape grow with its size (units at eat level 1): enough that a model filling the screen keeps a
    // round outline, few on the sprinkles and seeds so that a crowd stays cheap to draw.
    private const int MIN_SEGMENTS = 12;
    private const int MAX_SEGMENTS = 40;
    private const float SEGMENTS_PER_UNIT = 70f;

    private ModelMeshes(IReadOnlyList<(string Finish, Mesh Mesh)> meshes) => Meshes = meshes;

    /// <summary>The merged meshes in the order of <see cref="Finishes"/>, lit first; finishes no part uses are left out.</summary>
    public IReadOnlyList<(string Finish, Mesh Mesh)> Meshes { get; }

    /// <summary>Builds every part; throws <see cref="InvalidDataException"/> naming the first part that is wrong.</summary>
    public static ModelMeshes Build(string name, ModelFile file)
    {
        if (file.parts.Count == 0)
        {
            throw new InvalidDataException("a model needs at least one part");
        }

        var byFinish = new Dictionary<string, List<(Mesh, Matrix4x4)>>(StringComparer.Ordinal);
        for (var i = 0; i < file.parts.Count; i++)
        {
            var part = file.parts[i];
            try
            {
                if (!Finishes.Contains(part.finish))
                {
                    throw new InvalidDataException($"unknown finish '{part.finish}'; the finishes are {string.Join(", ", Finishes)}");
                }

                var mesh = Shape(part);
                if (part.colorTop is { } top)
                {
                    Gradient(mesh, ParseColor(part.color, "color"), ParseColor(top, "colorTop"));
                }

                if (part.finish == HALO)
                {
                    Fraction(part.opacity, "opacity");
                    var alpha = (byte)MathF.Round(part.opacity * 255f);
                    Fill(mesh, ParseColor(part.color, "color") with { A = alpha });
                }

                var list = byFinish.TryGetValue(part.finish, out var l) ? l : byFinish[part.finish] = [];
                list.Add((mesh, Placement(part.at, part.turn, part.scale)));
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"part {i + 1} ({(part.shape.Length == 0 ? "no shape" : part.shape)}): {e.Message}", e);
            }
        }

        var meshes = new List<(string, Mesh)>();
        foreach (var finish in Finishes.Where(byFinish.ContainsKey))
        {
            try
            {
                meshes.Add((finish, MeshShapes.Merge(finish == LIT ? name : $"{name}_{finish}", [.. byFinish[finish]])));
            }
            catch (InvalidOperationException e)
            {
                throw new InvalidDataException($"the {finish} parts are too detailed: {e.Message}", e);
            }
        }

        return new ModelMeshes(meshes);
    }

    /// <summary>The part's pose as a matrix (row vectors): scale, then turn, then move.</summary>
    public static Matrix4x4 Placement(float[]? at, float[]? turn, float[]? scale)
    {
        var s = Vector(scale, Vector3.One, "scale");
        if (s.X == 0 || s.Y == 0 || s.Z == 0)
        {
            throw new InvalidDataException("scale must not be 0 on any axis");
        }

        return Matrix4x4.CreateScale(s)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(Vector(turn, Vector3.Zero, "turn")))
            * Matrix4x4.CreateTranslation(Vector(at, Vector3.Zero, "at"));
    }

    /// <summary>Three finite numbers, or the fallback when the key is absent.</summary>
    public static Vector3 Vector(float[]? values, Vector3 fallback, string what)
    {
        if (values is null)
        {
            return fallback;
        }

        if (values.Length != 3 || !values.All(float.IsFinite))
        {
            throw new InvalidDataException($"{what} must be three finite numbers");
        }

        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>A finite number above 0.</summary>
    public static float Positive(float value, string what) =>
        float.IsFinite(value) && value > 0 ? value : throw new InvalidDataException($"{what} must be above 0 (it is {value.ToString(CultureInfo.InvariantCulture)})");

    public static Color32 ParseColor(string text, string what)
    {
        if (text.Length == 7 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }

        throw new InvalidDataException($"{what} must be a colour written #RRGGBB (it is '{text}')");
    }

    private static Mesh Shape(ModelPart p)
    {
        var color = ParseColor(p.color, "color");
        return p.shape switch
        {
            "box" => MeshShapes.Box(Size(p.size), color),
            "roundedBox" => RoundedBox(p, color),
            "sphere" => Sphere(p, color),
            "cylinder" => Turned(Frustum(Positive(p.radius, "radius"), p.radius, Positive(p.height, "height"), p.bevel), color, p),
            "cone" => Turned(Cone(Positive(p.radius, "radius"), Positive(p.height, "height")), color, p),
            "frustum" => Turned(Frustum(Positive(p.bottom, "bottom"), Positive(p.top, "top"), Positive(p.height, "height"), p.bevel), color, p),
            "torus" => Turned(Ring(Positive(p.radius, "radius"), Positive(p.tube, "tube")), color, p),
            "lathe" => Turned(Points(p.profile, "profile", 2), color, p),
            "prism" => MeshShapes.Cylinder(Positive(p.radius, "radius"), Positive(p.height, "height"), color, Math.Max(3, Segments(p, 6))),
            "pyramid" => MeshShapes.Cone(Positive(p.radius, "radius"), Positive(p.height, "height"), color, Math.Max(3, Segments(p, 6))),
            "extrude" => MeshShapes.Extrude(Points(p.outline, "outline", 3), Positive(p.depth, "depth"), color),
            _ => throw new InvalidDataException($"unknown shape '{p.shape}'; the shapes are {string.Join(", ", Shapes)}"),
        };
    }

    private static Mesh RoundedBox(ModelPart p, Color32 color)
    {
        var size = Size(p.size);
        var radius = Positive(p.radius, "radius");
        if (radius * 2f > MathF.Min(size.X, MathF.Min(size.Y, size.Z)) + 1e-4f)
        {
            throw new InvalidDataException("radius must be at most half the smallest side");
        }

        // One step rounds a sprinkle's bevel; a large one needs four.
        return MeshShapes.RoundedBox(size, radius, color, radius switch { < 0.02f => 1, < 0.05f => 2, < 0.1f => 3, _ => 4 }, smooth: true);
    }

    private static Mesh Turned(List<Vector2> profile, Color32 color, ModelPart p)
    {
        if (profile.Any(q => q.X < 0))
        {
            throw new InvalidDataException("a profile's radii must not be below 0");
        }

        return MeshShapes.Lathe(profile, color, Segments(p, RoundSegments(profile.Max(q => q.X))));
    }

    private static Mesh Sphere(ModelPart p, Color32 color)
    {
        var radius = Positive(p.radius, "radius");
        var segments = Segments(p, RoundSegments(radius));
        return MeshShapes.Sphere(radius, color, (segments / 2) + 2, segments, smooth: true);
    }

    private static int RoundSegments(float radius) =>
        Math.Clamp((int)MathF.Ceiling(MIN_SEGMENTS + (radius * SEGMENTS_PER_UNIT)), MIN_SEGMENTS, MAX_SEGMENTS);

    /// <summary>A solid from radius <paramref name="bottom"/> to <paramref name="top"/>, its rims rounded by a quarter circle.</summary>
    private static List<Vector2> Frustum(float bottom, float top, float height, float bevel)
    {
        var b = bevel < 0 ? 0.18f * MathF.Min(MathF.Min(bottom, top), height / 2f) : bevel;
        if (!float.IsFinite(b) || b > MathF.Min(MathF.Min(bottom, top), height / 2f))
        {
            throw new InvalidDataException("bevel must be at most the smaller radius and half the height");
        }

        var h = height / 2f;
        var pts = new List<Vector2> { new(0, -h) };
        Arc(pts, new Vector2(bottom - b, -h + b), b, -90f, 0f);
        Arc(pts, new Vector2(top - b, h - b), b, 0f, 90f);
        pts.Add(new Vector2(0, h));
        return pts;
    }

    /// <summary>A cone standing on a base with a rounded rim.</summary>
    private static List<Vector2> Cone(float radius, float height)
    {
        var h = height / 2f;
        var b = 0.15f * MathF.Min(radius, height);
        var pts = new List<Vector2> { new(0, -h) };
        Arc(pts, new Vector2(radius - b, -h + b), b, -90f, 10f);
        pts.Add(new Vector2(0, h));
        return pts;
    }

    private static List<Vector2> Ring(float radius, float tube)
    {
        if (tube >= radius)
        {
            throw new InvalidDataException("tube must be smaller than radius");
        }

        var pts = new List<Vector2>();
        Arc(pts, new Vector2(radius, 0), tube, -180f, 180f, Math.Clamp((int)MathF.Ceiling(8 + (tube * 120f)), 8, 24));
        return pts;
    }

    /// <summary>Appends a counter-clockwise arc of the (radius, y) plane, from <paramref name="from"/> degrees to <paramref name="to"/>.</summary>
    private static void Arc(List<Vector2> pts, Vector2 centre, float r, float from, float to, int steps = 5)
    {
        if (r <= 0)
        {
            pts.Add(centre);
            return;
        }

        for (var i = 0; i <= steps; i++)
        {
            var a = (from + ((to - from) * i / steps)) * MathF.PI / 180f;
            pts.Add(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r));
        }
    }

    private static Vector3 Size(float[]? size)
    {
        var s = Vector(size ?? throw new InvalidDataException("size is missing"), Vector3.Zero, "size");
        return s.X > 0 && s.Y > 0 && s.Z > 0 ? s : throw new InvalidDataException("size must be above 0 on every axis");
    }

    private static int Segments(ModelPart p, int fallback) =>
        p.segments == 0 ? fallback : p.segments is >= 3 and <= 128 ? p.segments : throw new InvalidDataException("segments must be from 3 to 128");

    private static List<Vector2> Points(float[][]? points, string what, int least)
    {
        if (points is null || points.Length < least)
        {
            throw new InvalidDataException($"{what} needs at least {least} points");
        }

        if (points.Any(q => q is null || q.Length != 2 || !q.All(float.IsFinite)))
        {
            throw new InvalidDataException($"every point of {what} must be two finite numbers");
        }

        return [.. points.Select(q => new Vector2(q[0], q[1]))];
    }

    private static void Fraction(float value, string what)
    {
        if (!(value > 0 && value <= 1))
        {
            throw new InvalidDataException($"{what} must be above 0 and at most 1");
        }
    }

    /// <summary>Blends from <paramref name="bottom"/> at the lowest vertex to <paramref name="top"/> at the highest.</summary>
    private static void Gradient(Mesh mesh, Color32 bottom, Color32 top)
    {
        var (lo, hi) = (mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
        var span = MathF.Max(hi - lo, 1e-5f);
        MeshShapes.Colorize(mesh, (p, _) =>
        {
            var t = Math.Clamp((p.Y - lo) / span, 0f, 1f);
            return new Color32(Mix(bottom.R, top.R, t), Mix(bottom.G, top.G, t), Mix(bottom.B, top.B, t));
        });

        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
    }

    private static void Fill(Mesh mesh, Color32 color) => MeshShapes.Colorize(mesh, (_, _) => color);
}
