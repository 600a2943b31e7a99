using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Puddle.Rendering.Sprites;

/// <summary>
/// Turns the SVG pictures of a folder into sprites: each is rasterised at a scale (texels per reference pixel, the
/// window's scale) and packed into an atlas. A picture's nominal size is its view box in reference pixels; its
/// border, pivot and pixels per unit come from the sidecar beside it (<see cref="SpriteSidecar"/>).
/// </summary>
public static class SvgSprites
{
    /// <summary>Rasterises every "*.svg" of <paramref name="folder"/> (not its subfolders) into one atlas, sprites named by file name.</summary>
    public static SpriteAtlas LoadFolder(
        string folder,
        float scale,
        string atlasName = "sprites",
        int pageSize = SpriteAtlas.DEFAULT_PAGE_SIZE,
        int padding = SpriteAtlas.DEFAULT_PADDING)
    {
        var pictures = Directory.GetFiles(folder, "*.svg")
            .Order(StringComparer.Ordinal)
            .Select(path => (path, texture: Rasterise(path, scale, out var size), size, sidecar: SpriteSidecar.ForPicture(path)))
            .ToList();

        // Tallest first packs shelves with the least waste; the name keeps equal heights in a fixed order.
        var atlas = new SpriteAtlas(atlasName, pageSize, padding);
        foreach (var (path, texture, size, sidecar) in pictures.OrderByDescending(p => p.texture.Height).ThenBy(p => p.path, StringComparer.Ordinal))
        {
            atlas.Add(Path.GetFileNameWithoutExtension(path), texture, sidecar.Pivot, sidecar.Border, sidecar.PixelsPerUnit, size);
        }

        AddAliases(atlas, Path.Combine(folder, AliasFileName));
        return atlas;
    }

    /// <summary>An optional file beside the pictures: a JSON object of alias to picture name.</summary>
    public const string AliasFileName = "aliases.json";

    private static void AddAliases(SpriteAtlas atlas, string file)
    {
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            if (Newtonsoft.Json.Linq.JToken.Parse(File.ReadAllText(file)) is not Newtonsoft.Json.Linq.JObject aliases)
            {
                throw new InvalidDataException($"{file}: the aliases must be a JSON object of alias to picture name");
            }

            foreach (var (alias, target) in aliases)
            {
                atlas.AddAlias(alias, target?.ToString() ?? "");
            }
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }

    /// <summary>One picture as a sprite on a texture of its own.</summary>
    public static Sprite Load(string svgPath, float scale)
    {
        var texture = Rasterise(svgPath, scale, out var size);
        var sidecar = SpriteSidecar.ForPicture(svgPath);
        return new Sprite(Path.GetFileNameWithoutExtension(svgPath), texture, texture.Bounds, sidecar.Pivot, sidecar.Border, sidecar.PixelsPerUnit, size);
    }

    /// <summary>
    /// Draws the picture into a texture of ceil(view box x <paramref name="scale"/>) texels, and gives the view box size.
    /// </summary>
    public static Texture Rasterise(string svgPath, float scale, out Vector2 nominalSize)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), $"the scale must be above 0, not {scale}");
        }

        using var svg = SKSvg.CreateFromFile(svgPath);
        var picture = svg.Picture ?? throw new InvalidDataException($"{svgPath}: not a readable SVG picture");
        var cull = picture.CullRect;
        var viewBox = svg.SourceDocument?.ViewBox;
        nominalSize = viewBox is { Width: > 0, Height: > 0 } box ? new Vector2(box.Width, box.Height) : new Vector2(cull.Width, cull.Height);
        if (nominalSize.X <= 0 || nominalSize.Y <= 0)
        {
            throw new InvalidDataException($"{svgPath}: the picture has no size (give it a viewBox)");
        }

        var width = (int)MathF.Ceiling(nominalSize.X * scale - 1e-3f);
        var height = (int)MathF.Ceiling(nominalSize.Y * scale - 1e-3f);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }

        return Texture.FromBitmap(bitmap, Path.GetFileNameWithoutExtension(svgPath));
    }
}
