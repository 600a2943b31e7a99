using System.Numerics;
using Puddle.Rendering;
using Puddle.Text;
using Xunit;

namespace Puddle.Tests.Text;

[Collection(FontsCollection.NAME)]
public sealed class ScriptSheetTests(FontsFixture fixture)
{
    [Fact]
    public void Sheet_of_every_script_renders()
    {
        using var atlas = new GlyphAtlas();
        using var layouter = new TextLayouter(fixture.Fonts, atlas);
        var style = new TextStyle { Size = 64, OutlineWidth = 0.09f, OutlineColor = new TextureColor(60, 30, 90), ShadowOffset = new Vector2(0, -0.06f), ShadowColor = new TextureColor(0, 0, 0, 110), HorizontalAlignment = TextHorizontalAlignment.Center, LineSpacing = -0.35f };
        var text = "Gloopvale! Level 12\nПривет, слизень\nمرحبا بالعالم 2024\nสวัสดีชาวโลก\n你好世界 こんにちは 안녕하세요\n<b>Bold</b> <#FFD54A>gold</color> <size=80%>small</size>";
        var layout = layouter.Layout(text, style, new Vector2(1000, 900));
        var image = TextBlit.Render(layout, 1000, 900, new TextureColor(120, 200, 255));
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "gloopvale-text"));
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "gloopvale-text", "scripts.png"), image.EncodePng());
        Assert.NotEmpty(layout.Quads);
    }
}
