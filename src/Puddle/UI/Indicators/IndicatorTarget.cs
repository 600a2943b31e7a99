using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Puddle.UI.Indicators;

/// <summary>
/// Marks a world object for the HUD: while enabled, every <see cref="IndicatorLayer"/> shows a marker for it, on
/// the object when it is in view and clamped to the screen edge, with an arrow, when it is not.
/// </summary>
public sealed class IndicatorTarget : Component
{
    private static readonly List<IndicatorTarget> Live = [];

    [Serialized]
    private Color m_color = Color.White;

    [Serialized]
    private bool m_showDistance = true;

    [Serialized]
    private bool m_showInView = true;

    /// <summary>The enabled targets, in the order they were enabled.</summary>
    public static IReadOnlyList<IndicatorTarget> All => Live;

    /// <summary>The picture of the marker (the edible's icon).</summary>
    public Sprite? Icon { get; set; }

    /// <summary>The picture at the screen edge, turned to point at the object; the icon when unset.</summary>
    public Sprite? BorderIcon { get; set; }

    public Color Color
    {
        get => m_color;
        set => m_color = value;
    }

    /// <summary>Whether the marker shows the distance to the object.</summary>
    public bool ShowDistance
    {
        get => m_showDistance;
        set => m_showDistance = value;
    }

    /// <summary>Whether the marker shows over the object while it is in view (off: edge markers only).</summary>
    public bool ShowInView
    {
        get => m_showInView;
        set => m_showInView = value;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
