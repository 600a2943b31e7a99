namespace Puddle.UI.Controls;

/// <summary>An animation beside a control that takes named triggers (what the animation transition sets).</summary>
public interface ITriggerTarget
{
    void SetTrigger(string name);

    void ResetTrigger(string name);
}
