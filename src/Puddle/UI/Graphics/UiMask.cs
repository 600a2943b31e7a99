using Puddle.Scenes;

namespace Puddle.UI.Graphics;

/// <summary>
/// Masks everything below its object to the shape of the graphic on it (a round avatar frame). Pointers outside
/// the mask graphic do not reach what it masks.
/// </summary>
public sealed class UiMask : Component
{
    [Serialized]
    private bool m_showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn, or only used as the shape.</summary>
    public bool ShowMaskGraphic
    {
        get => m_showMaskGraphic;
        set => m_showMaskGraphic = value;
    }

    public UiGraphic? Graphic => GetComponent<UiGraphic>();
}
