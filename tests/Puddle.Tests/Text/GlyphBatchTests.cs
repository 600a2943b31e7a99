using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class GlyphBatchTests(FontsFixture fixture)
{
    [Fact]
    public void A_batch_that_cannot_draw_ends_with_the_error_instead_of_waiting_for_its_glyphs()
    {
        var face = fixture.Fonts.Default.Regular;
        var glyphs = Enumerable.Range(1, 400).Select(g => (face, new GlyphKey(face.Id, (ushort)g, 48, 0)));
        var placed = 0;

        // Workers and the calling thread all fail, each on whichever glyph it took first.
        var batch = new GlyphBatch(glyphs, () => throw new IOException("no memory for the canvas"), _ => { });
        var error = Assert.Throws<InvalidOperationException>(() => batch.Run((_, _) => placed++));

        Assert.IsType<IOException>(error.InnerException);
        Assert.Equal(0, placed);
    }
}
