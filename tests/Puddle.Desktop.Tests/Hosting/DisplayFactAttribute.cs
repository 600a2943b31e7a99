namespace Puddle.Desktop.Tests.Hosting;

/// <summary>A test that draws in a real window: skipped, and reported so, where no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayCheck.SkipReason;
}
