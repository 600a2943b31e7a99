using System.Numerics;
using Newtonsoft.Json;

namespace Puddle.Rendering.Sprites;

/// <summary>
/// What a vector sprite declares beside its picture, in "name.sprite.json":
/// <c>{"border": [left, bottom, right, top], "pivot": [x, y], "pixelsPerUnit": 100}</c>, every key optional.
/// The border is in reference pixels (view-box units), the pivot normalised from the bottom left.
/// </summary>
public sealed class SpriteSidecar
{
    public const string SUFFIX = ".sprite.json";

    public SpriteBorder Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = Sprite.DEFAULT_PIXELS_PER_UNIT;

    /// <summary>The sidecar beside <paramref name="svgPath"/>, or the defaults when there is none.</summary>
    public static SpriteSidecar ForPicture(string svgPath)
    {
        var path = Path.ChangeExtension(svgPath, null) + SUFFIX;
        return File.Exists(path) ? Parse(File.ReadAllText(path), path) : new SpriteSidecar();
    }

    /// <summary>Reads a sidecar's text; <paramref name="source"/> names it in the error of a bad one.</summary>
    public static SpriteSidecar Parse(string json, string source)
    {
        Model? model;
        try
        {
            model = JsonConvert.DeserializeObject<Model>(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }

        if (model is null)
        {
            return new SpriteSidecar();
        }

        var border = SpriteBorder.None;
        if (model.border is { } b)
        {
            if (b.Length != 4)
            {
                throw new InvalidDataException($"{source}: \"border\" needs four numbers (left, bottom, right, top)");
            }

            border = new SpriteBorder(b[0], b[1], b[2], b[3]);
        }

        var pivot = new Vector2(0.5f, 0.5f);
        if (model.pivot is { } p)
        {
            if (p.Length != 2)
            {
                throw new InvalidDataException($"{source}: \"pivot\" needs two numbers (x, y)");
            }

            pivot = new Vector2(p[0], p[1]);
        }

        if (model.pixelsPerUnit is { } ppu && ppu <= 0)
        {
            throw new InvalidDataException($"{source}: \"pixelsPerUnit\" must be above 0");
        }

        return new SpriteSidecar { Border = border, Pivot = pivot, PixelsPerUnit = model.pixelsPerUnit ?? Sprite.DEFAULT_PIXELS_PER_UNIT };
    }

    // The file's shape; lower-case names are the keys as written.
    private sealed class Model
    {
        public float[]? border { get; set; }

        public float[]? pivot { get; set; }

        public float? pixelsPerUnit { get; set; }
    }
}
