namespace Puddle.UI.Graphics;

/// <summary>Where labels find their text layouter: the shaping engine once registered, the metric one before.</summary>
public static class UiText
{
    private static IUiTextLayouter s_layouter = new MetricTextLayouter();

    public static IUiTextLayouter Layouter
    {
        get => s_layouter;
        set => s_layouter = value ?? new MetricTextLayouter();
    }
}
