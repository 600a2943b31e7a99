using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.DevTools;

/// <summary>
/// A number field of the options tab: a tap that starts an edit empties it, the value it had shown faintly behind,
/// so what is typed replaces the value; ending the edit with nothing typed keeps the value.
/// </summary>
internal sealed class ConsoleNumberField : UiTextField
{
    /// <summary>Shows the value while the field is empty.</summary>
    public UiLabel? Hint { get; set; }

    public override void OnPointerClick(PointerEvent e)
    {
        var editing = IsFocused;
        base.OnPointerClick(e);
        if (!editing && IsFocused)
        {
            Hint?.Text = Text;
            SetTextWithoutNotify("");
        }
    }
}
