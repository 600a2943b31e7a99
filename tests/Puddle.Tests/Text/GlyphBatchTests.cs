/*
 * Checks GlyphBatch on its own, without an atlas: it draws a list of glyphs into rects already
 * reserved on pages. Items builds that list, and each test steers the drawing threads through the
 * rasteriser factory it passes in, one by blocking them at a gate, the other by throwing. A batch
 * is started, then waited for, and its Failure is read after that.
 */
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class GlyphBatchTests(FontsFixture fixture)
{
    [Fact]
    public void The_caller_goes_on_while_the_workers_wait_and_the_pages_change_once_the_batch_is_whole()
    {
        var (items, pages) = Items(90);
        var versions = pages.Select(p => p.Version).ToArray();
        using var held = new ManualResetEventSlim();

        // Every thread that would draw waits for its rasteriser until the gate opens.
        var batch = new GlyphBatch(items, () =>
        {
            held.Wait();
            return new GlyphRasteriser();
        }, r => r.Dispose());
        batch.Start();

        Assert.False(batch.IsDone);
        Assert.Equal(versions, pages.Select(p => p.Version));
        // The gate must open before Wait, which could not return while the drawing threads are
        // held.
        held.Set();
        batch.Wait();

        Assert.True(batch.IsDone);
        Assert.Null(batch.Failure);
        // A page's version rises by one for the whole batch, however many glyphs landed on it.
        Assert.Equal(versions.Select(v => v + 1), pages.Select(p => p.Version));
        Assert.All(items, item => Assert.Contains(item.Page.GetPixels(item.Rect), texel => texel.A > 128));
    }

    [Fact]
    public void A_batch_that_cannot_draw_ends_with_the_error_instead_of_waiting_for_its_glyphs()
    {
        var (items, pages) = Items(400);

        // Workers and the calling thread all fail, each on whichever glyph it took first.
        var batch = new GlyphBatch(items, () => throw new IOException("no memory for the canvas"), _ => { });
        batch.Start();
        batch.Wait();

        Assert.True(batch.IsDone);
        // Wait returns normally and the error is handed over in Failure.
        Assert.IsType<IOException>(batch.Failure);
        Assert.All(pages, page => Assert.DoesNotContain(page.Pixels.ToArray(), texel => texel != 0));
    }

    /// <summary>Latin and Han glyphs, faces and outlines, with their rects reserved on small pages.</summary>
    private (GlyphBatch.Item[] Items, Texture[] Pages) Items(int count)
    {
        var face = fixture.Fonts.Default.Regular;
        var pages = new AtlasPages("test glyphs", 256, 1, format: TextureFormat.Alpha8);
        var items = new List<GlyphBatch.Item>();
        // Glyph ids count up from 20 until enough have a box; blank glyphs are passed over.
        for (var g = 20; items.Count < count; g++)
        {
            // The last value is the growth in quarter texels: 0 for even ids, a plain face, and 10
            // for odd ids, an outline 2.5 texels wide.
            var key = new GlyphKey(face.Id, (ushort)g, 32, g % 2 * 10);
            if (GlyphBox.Of(face, key) is { } box)
            {
                pages.Allocate(box.Width, box.Height, out var page, out var rect);
                items.Add(new GlyphBatch.Item(face, key, box, page, rect));
            }
        }

        return ([.. items], [.. pages.Pages]);
    }
}
