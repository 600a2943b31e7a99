namespace Puddle.UI.Controls;

/// <summary>The look a control is in.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
