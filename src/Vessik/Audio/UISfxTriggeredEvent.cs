namespace Vessik.Audio;

/// <summary>A UI control asks for the effect of this name (a button's click, a toggle's new state).</summary>
public readonly struct UISfxTriggeredEvent(string sfx) : BaseEvent
{
    public readonly string sfx = sfx;
}
