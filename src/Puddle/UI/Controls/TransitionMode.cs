namespace Puddle.UI.Controls;

/// <summary>How a control shows its state (normal, highlighted, pressed, disabled).</summary>
public enum TransitionMode
{
    None,

    /// <summary>Tints the target graphic with a colour per state.</summary>
    ColorTint,

    /// <summary>Gives the target image a sprite per state.</summary>
    SpriteSwap,

    /// <summary>Sets a trigger per state on the state animator of the control's object.</summary>
    Animation,
}
