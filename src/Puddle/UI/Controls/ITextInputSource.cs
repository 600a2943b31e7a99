namespace Puddle.UI.Controls;

/// <summary>Where the focused text field reads what was typed since the last frame (keyboard or on-screen keyboard).</summary>
public interface ITextInputSource
{
    void ReadText(List<TextInput> into);
}
