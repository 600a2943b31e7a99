using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>
/// A progress bar: a sunk track, a fill from the left for <see cref="Value"/> with round ends at every value, and an
/// optional label on top.
/// </summary>
public sealed class KitBar : Component
{
    /// <summary>Canvas units between the track's edge and the fill.</summary>
    public const float INSET = 7f;

    [Serialized]
    private UiImage? m_fill;

    [Serialized]
    private UiLabel? m_label;

    [Serialized]
    private float m_value;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Value
    {
        get => m_value;
        set
        {
            m_value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (m_fill is not null && !m_fill.IsDestroyed)
            {
                m_fill.FillAmount = m_value;
                m_fill.Enabled = m_value > 0f;
            }
        }
    }

    /// <summary>The fill image: the track's inner rect, filled from the left and sliced so both ends stay round.</summary>
    public UiImage? Fill => m_fill;

    /// <summary>The text over the bar; null when the bar was built without one.</summary>
    public UiLabel? Label => m_label;

    internal void Setup(UiImage fill, UiLabel? label, float value)
    {
        m_fill = fill;
        m_label = label;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillSliced = true;
        fill.Rect.Stretch();
        fill.Rect.OffsetMin = new Vector2(INSET, INSET);
        fill.Rect.OffsetMax = new Vector2(-INSET, -INSET);
        Value = value;
    }
}
