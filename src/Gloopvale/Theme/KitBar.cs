using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>A progress bar: a sunk track, a fill from the left for <see cref="Value"/>, and an optional label on top.</summary>
public sealed class KitBar : Component, IRectListener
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
            Place();
        }
    }

    public UiImage? Fill => m_fill;

    /// <summary>The text over the bar; null when the bar was built without one.</summary>
    public UiLabel? Label => m_label;

    public void OnRectChanged() => Place();

    internal void Setup(UiImage fill, UiLabel? label, float value)
    {
        m_fill = fill;
        m_label = label;
        Value = value;
    }

    // The fill never gets narrower than it is tall, so its rounded ends keep their shape; empty hides it.
    private void Place()
    {
        if (m_fill is null || m_fill.IsDestroyed || Transform is not UiRect rect)
        {
            return;
        }

        var inner = rect.Size - new Vector2(INSET * 2f);
        m_fill.Enabled = m_value > 0f && inner.X > 0f;
        var width = Math.Max(inner.Y, inner.X * m_value);
        m_fill.Rect.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(INSET, 0f), new Vector2(Math.Min(width, inner.X), -INSET * 2f));
    }
}
