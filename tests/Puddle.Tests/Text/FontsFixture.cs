using Puddle.Text;

namespace Puddle.Tests.Text;

/// <summary>The shipped fonts, loaded once for all text tests.</summary>
public sealed class FontsFixture : IDisposable
{
    public FontLibrary Fonts { get; } = FontLibrary.Load(ContentFolder.Fonts);

    public void Dispose() => Fonts.Dispose();
}
