using Puddle.UI.Controls;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// What the window's keyboard typed for the focused text field: characters and editing keys, fed by the window
/// between frames and read by the UI at the start of the next. Editing keys reach the field even though the game's
/// own key polls are closed while a field has the focus.
/// </summary>
public sealed class KeyboardTextInput : ITextInputSource
{
    private readonly List<TextInput> m_pending = [];

    public void Type(string text)
    {
        foreach (var ch in text)
        {
            m_pending.Add(new TextInput(TextKey.Character, ch));
        }
    }

    public void Press(TextKey key) => m_pending.Add(new TextInput(key));

    /// <summary>Drops what was typed while no field had the focus, so it never lands in the next one focused.</summary>
    public void Clear() => m_pending.Clear();

    public void ReadText(List<TextInput> into)
    {
        into.AddRange(m_pending);
        m_pending.Clear();
    }
}
