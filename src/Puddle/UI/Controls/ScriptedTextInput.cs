namespace Puddle.UI.Controls;

/// <summary>Text input typed by code, read by the focused field at the start of the next frame.</summary>
public sealed class ScriptedTextInput : ITextInputSource
{
    private readonly List<TextInput> m_pending = [];

    /// <summary>Makes this the UI's text source and returns it.</summary>
    public ScriptedTextInput Install()
    {
        UiModule.Current.TextSource = this;
        return this;
    }

    public void Type(string text)
    {
        foreach (var ch in text)
        {
            m_pending.Add(new TextInput(TextKey.Character, ch));
        }
    }

    public void Press(TextKey key) => m_pending.Add(new TextInput(key));

    public void ReadText(List<TextInput> into)
    {
        into.AddRange(m_pending);
        m_pending.Clear();
    }
}
