using Puddle.Tests.Text;
using Puddle.Text;

namespace Puddle.Tests.UI;

/// <summary>The shipped fonts behind one text layouter, loaded once for the UI tests that set text.</summary>
internal static class UiFonts
{
    private static readonly Lazy<TextLayouter> Shared = new(() => new TextLayouter(FontLibrary.Load(ContentFolder.Fonts), new GlyphAtlas()));

    public static TextLayouter Layouter => Shared.Value;
}
