/*
 * Paints a finished TextLayout into a texture in plain C#. Render makes the target and fills the
 * background, and Draw can also add a layout to an existing texture. For each quad or sprite, the
 * code turns y-up layout units into rows that run down, visits the pixels it touches, samples the
 * source at each pixel centre and blends the result over the target. The glyph pages must be fully
 * drawn before either is called.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Text;

namespace Puddle.Tests.Text;

/// <summary>
/// Draws a text layout into a texture on the CPU (alpha-blended quads, bilinear sampling, vertical colour
/// interpolation), so that a test can look at text, or count its ink, without a renderer.
/// </summary>
internal static class TextBlit
{
    /// <summary>Draws <paramref name="layout"/> with its box's bottom-left at <paramref name="offset"/> (reference pixels, y up) on <paramref name="target"/>.</summary>
    public static void Draw(Texture target, TextLayout layout, Vector2 offset, float scale = 1f)
    {
        // Later quads cover earlier ones, so the layout's order puts shadows under outlines and
        // outlines under faces.
        foreach (var quad in layout.Quads)
        {
            DrawQuad(target, quad, offset, scale);
        }

        // Sprites come after all the quads and so lie on top of any text they overlap.
        foreach (var sprite in layout.Sprites)
        {
            var s = sprite.Sprite;
            var x0 = (sprite.BottomLeft.X + offset.X) * scale;
            // The sprite's lower edge as a row. On a target 100 high, a bottom of 10 at scale 1
            // gives 90, and a sprite 20 high then spans rows 70 to 90.
            var y1 = target.Height - (sprite.BottomLeft.Y + offset.Y) * scale;
            var w = sprite.Size.X * scale;
            var h = sprite.Size.Y * scale;
            // Floor and ceiling take in pixels that are only partly covered. The range is not cut
            // to the target; Blend drops what falls outside.
            for (var y = (int)MathF.Floor(y1 - h); y < (int)MathF.Ceiling(y1); y++)
            {
                for (var x = (int)MathF.Floor(x0); x < (int)MathF.Ceiling(x0 + w); x++)
                {
                    // Adding 0.5 measures from the pixel's centre, so a pixel is painted only when
                    // its centre lies inside the sprite.
                    var u = (x + 0.5f - x0) / w;
                    var v = (y + 0.5f - (y1 - h)) / h;
                    if (u < 0 || u > 1 || v < 0 || v > 1)
                    {
                        continue;
                    }

                    var texel = Sample(s.Texture, s.Rect.X + u * s.Rect.Width, s.Rect.Y + v * s.Rect.Height);
                    // A sprite keeps its own colours, whereas a glyph is multiplied by its quad's
                    // colour.
                    Blend(target, x, y, texel.R, texel.G, texel.B, texel.A / 255f);
                }
            }
        }
    }

    public static Texture Render(TextLayout layout, int width, int height, Color32 background, float scale = 1f)
    {
        var target = new Texture(width, height, "text");
        target.Fill(background);
        Draw(target, layout, Vector2.Zero, scale);
        return target;
    }

    private static void DrawQuad(Texture target, TextQuad quad, Vector2 offset, float scale)
    {
        var left = (quad.BottomLeft.X + offset.X) * scale;
        var right = (quad.TopRight.X + offset.X) * scale;
        // With y up, the upper edge comes from TopRight and becomes the smaller row.
        var top = target.Height - (quad.TopRight.Y + offset.Y) * scale;
        var bottom = target.Height - (quad.BottomLeft.Y + offset.Y) * scale;
        var page = quad.Texture;
        for (var y = Math.Max(0, (int)MathF.Floor(top)); y < Math.Min(target.Height, (int)MathF.Ceiling(bottom)); y++)
        {
            var v = (y + 0.5f - top) / (bottom - top);
            // The corner colours are mixed down the left and right edges once per row, then across
            // between the two for each pixel.
            var colorLeft = Color32.Lerp(quad.ColorTopLeft, quad.ColorBottomLeft, v);
            var colorRight = Color32.Lerp(quad.ColorTopRight, quad.ColorBottomRight, v);
            for (var x = Math.Max(0, (int)MathF.Floor(left)); x < Math.Min(target.Width, (int)MathF.Ceiling(right)); x++)
            {
                var u = (x + 0.5f - left) / (right - left);
                if (u < 0 || u > 1 || v < 0 || v > 1)
                {
                    continue;
                }

                // v is 0 at the quad's upper edge, so UvMin.Y belongs to the top of the glyph
                // image.
                var texel = Sample(page, (quad.UvMin.X + u * (quad.UvMax.X - quad.UvMin.X)) * page.Width, (quad.UvMin.Y + v * (quad.UvMax.Y - quad.UvMin.Y)) * page.Height);
                var color = Color32.Lerp(colorLeft, colorRight, u) * texel;
                Blend(target, x, y, color.R, color.G, color.B, color.A / 255f);
            }
        }
    }

    /// <summary>Bilinear sample at texel coordinates (texel centres at half units).</summary>
    private static Color32 Sample(Texture texture, float x, float y)
    {
        // The shift puts texel centres on whole numbers. At x = 2.5 it gives 2.0, which is texel 2
        // alone; at x = 3.0 it gives 2.5, an even mix of texels 2 and 3.
        x -= 0.5f;
        y -= 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        // Clamping repeats the border texel where a neighbour would lie outside the texture.
        Color32 At(int px, int py) => texture.GetPixel(Math.Clamp(px, 0, texture.Width - 1), Math.Clamp(py, 0, texture.Height - 1));
        var top = Color32.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Color32.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Color32.Lerp(top, bottom, fy);
    }

    private static void Blend(Texture target, int x, int y, byte r, byte g, byte b, float a)
    {
        // As uint, a negative coordinate becomes a huge number, so one comparison covers both ends
        // of the range.
        if ((uint)x >= (uint)target.Width || (uint)y >= (uint)target.Height || a <= 0)
        {
            return;
        }

        var d = target.GetPixel(x, y);
        // Source over target: 200 over 100 at alpha 0.25 gives 50 + 75 = 125.
        byte Mix(byte src, byte dst) => (byte)MathF.Round(src * a + dst * (1 - a));
        // The alpha is mixed towards 255, so an opaque target stays opaque.
        target.SetPixel(x, y, new Color32(Mix(r, d.R), Mix(g, d.G), Mix(b, d.B), (byte)MathF.Round(255 * a + d.A * (1 - a))));
    }
}
