using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// A timed booster on the slime (size, magnet, navigation, freeze): a use sets its timer to its duration, spends one
/// item and shows its name; the slime ticks it down and dismisses it at or below 0. The timer is -1 while idle.
/// </summary>
public class Booster : Component
{
    /// <summary>Seconds left; -1 when not running.</summary>
    public FloatVariable boosterTimer = new(-1f);

    /// <summary>Seconds a use lasts.</summary>
    public FloatVariable duration = new();

    /// <summary>The word shown when used.</summary>
    public string boosterName = "";

    /// <summary>Items of this booster the player holds; the save manager writes every change back.</summary>
    public IntVariable boosterCount = new();
    public EventChannel<string>? playerWordEffectEvent;

    /// <summary>True from a use until the timer runs out or the booster is dismissed.</summary>
    public bool IsRunning => boosterTimer.Value > 0f;

    public virtual void TakeEffect()
    {
        boosterTimer.Value = duration.Value;
        boosterCount.Value -= 1;
        playerWordEffectEvent?.Raise(boosterName);
    }

    public virtual void DissmissEffect() => boosterTimer.Value = -1f;

    public virtual void Tick() => boosterTimer.Value -= GameTime.DeltaTime;

    protected override void OnDestroy() => boosterTimer.Value = -1f;
}
