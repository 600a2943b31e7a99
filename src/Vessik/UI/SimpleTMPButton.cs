using Puddle.Maths;
using Puddle.Text;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// A <see cref="JustButton"/> with its rich text label, which can change colour and font material with the
/// button's on and off states.
/// </summary>
public class SimpleTMPButton : JustButton
{
    public UiLabel? label;

    public bool fontColorOnOffSwap;

    public Color fontColorOn = Color.White;

    public Color fontColorOff = Color.Gray;

    public bool labelMatOnOffSwap;

    public FontMaterial? labelMatOn;

    public FontMaterial? labelMatOff;

    private bool m_findLabel;

    /// <summary>The first rich text label on the button's object or below it, looked up once.</summary>
    public UiLabel? Label => FindLabel(ref label, ref m_findLabel);

    /// <summary>
    /// Also recolours the label, and gives every label of the button that shares its font and material the on or
    /// off material.
    /// </summary>
    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (Label is not { } text)
        {
            return;
        }

        if (fontColorOnOffSwap)
        {
            text.Color = value ? fontColorOn : fontColorOff;
        }

        if (labelMatOnOffSwap && labelMatOn is not null && labelMatOff is not null)
        {
            var font = text.Font;
            var material = text.FontMaterial;
            var target = value ? labelMatOn : labelMatOff;
            foreach (var other in GetComponentsInChildren<UiLabel>(includeInactive: true))
            {
                if (ReferenceEquals(other.Font, font) && ReferenceEquals(other.FontMaterial, material))
                {
                    other.FontMaterial = target;
                }
            }
        }
    }
}
