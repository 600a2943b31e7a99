namespace Puddle.UI.Controls;

/// <summary>The trigger names of an animation transition.</summary>
public readonly record struct TriggerNames(string Normal, string Highlighted, string Pressed, string Disabled)
{
    public static TriggerNames Default => new("Normal", "Highlighted", "Pressed", "Disabled");
}
