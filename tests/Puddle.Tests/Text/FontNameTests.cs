/*
 * Checks how names resolve to fonts: names in tags, aliases in a library, and names in a manifest
 * on disk. The unknown-name and alias tests only look things up in the fixture's shared library.
 * The material test registers names, so it loads a library of its own and leaves the shared one
 * unchanged. The manifest test writes small manifests to a temporary folder and expects each load
 * to throw.
 */
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Text;
using Xunit;
using static Puddle.Tests.Text.TextTestKit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class FontNameTests(FontsFixture fixture)
{
    [Fact]
    public void An_unknown_font_falls_back_to_the_label_font_without_showing_and_is_logged_once()
    {
        using var log = new LogCapture();
        using var shaper = new TextShaper(fixture.Fonts, null);
        // The quoted names must not be shaped by another test: a name is logged once per process,
        // so an earlier use would leave nothing for this capture to count.
        const string text = "<font=\"NoSuchFace Bold\" material=\"NoSuchFace Yellow\">Hi</font> there";

        var block = shaper.Shape(RichTextParser.Parse(text), new TextStyle());
        // Shaping the same text again gives the once-only rule something to fail on; a message per
        // lookup would make the counts below 2.
        shaper.Shape(RichTextParser.Parse(text), new TextStyle());

        Assert.Equal("Hi there", block.Text);
        Assert.Same(fixture.Fonts.Default, block.Format[0].Font);
        Assert.Equal("Baloo2-Bold", block.Face[0]!.Name);
        Assert.Equal(1, log.Count("'NoSuchFace Bold'"));
        Assert.Equal(1, log.Count("'NoSuchFace Yellow'"));
    }

    [Fact]
    public void Aliases_name_the_same_font_asset_in_any_case()
    {
        var fonts = fixture.Fonts;

        Assert.Same(fonts.Find("Sans"), fonts.Find("Body"));
        Assert.Same(fonts.Find("Display"), fonts.Find("title"));
        Assert.Same(fonts.Find("Display"), fonts.Default);
    }

    [Fact]
    public void A_font_tag_with_a_material_gives_that_span_the_material_look()
    {
        using var library = FontLibrary.Load(ContentFolder.Fonts);
        library.RegisterAlias("Praise Face", "Display");
        library.RegisterMaterial(new FontMaterial("Praise Yellow") { FaceTint = new Color32(255, 220, 0), OutlineWidth = 0.1f, OutlineColor = new Color32(120, 40, 0) });
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(library, atlas);
        const string text = "<font=\"Praise Face\" material=\"Praise Yellow\">+7</font> xp";

        var layout = layouter.Layout(text, new TextStyle(), Box(0));

        // A quad's SourceIndex points into the raw markup, tags included, so the character is read
        // from the text as written.
        var outlined = layout.Quads.Where(q => q.Layer == TextQuadLayer.Outline).Select(q => text[q.SourceIndex]).ToHashSet();
        // The set has no order of its own; sorting puts '+' (43) before '7' (55). The letters of
        // "xp" must be missing, since the look ends with the tag.
        Assert.Equal(['+', '7'], outlined.Order());
        Assert.Equal(new Color32(120, 40, 0), layout.Quads.First(q => q.Layer == TextQuadLayer.Outline).ColorTopLeft);
        Assert.Equal(new Color32(255, 220, 0), Faces(layout).First(q => text[q.SourceIndex] == '7').ColorTopLeft);
        Assert.Equal(Color32.White, Faces(layout).First(q => text[q.SourceIndex] == 'x').ColorTopLeft);
    }

    [Fact]
    public void The_manifest_names_the_files_a_font_needs()
    {
        var folder = Directory.CreateTempSubdirectory("fonts");
        try
        {
            // A real font file makes the unknown fallback the only thing wrong with the first
            // manifest.
            File.Copy(Path.Combine(ContentFolder.Fonts, "NotoSansThaiUI-Regular.ttf"), Path.Combine(folder.FullName, "thai.ttf"));
            File.WriteAllText(Path.Combine(folder.FullName, FontLibrary.MANIFEST), """{"fonts": [{"name": "A", "regular": "thai.ttf", "fallbacks": ["B"]}]}""");
            Assert.Contains("unknown 'B'", Assert.Throws<InvalidDataException>(() => FontLibrary.Load(folder.FullName)).Message);

            File.WriteAllText(Path.Combine(folder.FullName, FontLibrary.MANIFEST), """{"fonts": [{"name": "A"}]}""");
            Assert.Throws<InvalidDataException>(() => FontLibrary.Load(folder.FullName));

            File.WriteAllText(Path.Combine(folder.FullName, FontLibrary.MANIFEST), """{"fonts": [{"name": "A", "regular": "missing.ttf"}]}""");
            Assert.Throws<FileNotFoundException>(() => FontLibrary.Load(folder.FullName));

            // The file now exists but holds no font, which must give a different exception from
            // the missing file above.
            File.WriteAllText(Path.Combine(folder.FullName, "thai.ttf"), "not a font");
            File.WriteAllText(Path.Combine(folder.FullName, FontLibrary.MANIFEST), """{"fonts": [{"name": "A", "regular": "thai.ttf"}]}""");
            Assert.Throws<InvalidDataException>(() => FontLibrary.Load(folder.FullName));
        }
        finally
        {
            // Runs after a failed assertion too; true deletes the files along with the folder.
            folder.Delete(true);
        }
    }
}
