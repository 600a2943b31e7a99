using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>A <see cref="JustButton"/> with the text label found on it or below it.</summary>
public class SimpleButton : JustButton
{
    public UiLabel? label;

    private bool m_findLabel;

    /// <summary>The first label on the button's object or below it, looked up once.</summary>
    public UiLabel? Label => FindLabel(ref label, ref m_findLabel);
}
