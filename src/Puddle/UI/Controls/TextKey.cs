namespace Puddle.UI.Controls;

/// <summary>A typed character or an editing key, as text input reports it.</summary>
public enum TextKey
{
    Character,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>Enter or the keyboard's done key.</summary>
    Submit,

    /// <summary>Escape or the back key: leave without keeping the edit.</summary>
    Cancel,
}
