namespace Puddle.Desktop.Tests.Hosting;

/// <summary>A table of cases drawn in a real window: skipped, and reported so, where no display can be had.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayCheck.SkipReason;
}
