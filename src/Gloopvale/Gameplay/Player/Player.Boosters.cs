using Gloopvale;
using Puddle.Scenes;
using Puddle.Timing;

namespace Orvane.Gloopvale;

public partial class Player
{
    /// <summary>Seconds the old body shows while the "in" animation plays, before the slime rolls.</summary>
    public const float ROLL_IN_SECONDS = 0.25f;

    /// <summary>Seconds of the "out" animation, after which the slime stops rolling.</summary>
    public const float ROLL_OUT_SECONDS = 0.5f;

    /// <summary>
    /// Uses a booster by index (0 size, 1 magnet, 2 navigation, 3 freeze); an index outside the list or a booster
    /// already running does nothing, so a second press spends nothing.
    /// </summary>
    public void ActivateBooster(int index)
    {
        if (index < 0 || index >= boosters.Count || activeBoosters.Contains(boosters[index]))
        {
            return;
        }

        useBoosterVFX?.Play();
        var booster = boosters[index];
        activeBoosters.Add(booster);
        booster.TakeEffect();
        boosterActivated?.Invoke(index);
    }

    /// <summary>Uses a power-up at full strength (the pre-level choice).</summary>
    public void ActivatePowerUp(int index) => ActivatePowerUp(index, 1f);

    /// <summary>Uses a power-up by index (0 experience, 1 time) at a strength; it acts at once, however often it is used.</summary>
    public void ActivatePowerUp(int index, float effectiveness)
    {
        if (index < 0 || index >= powerUps.Count)
        {
            return;
        }

        powerUps[index].TakeEffect(effectiveness);
        usePowerUpVFX?.Play();
        powerUpActivated?.Invoke(index);
    }

    /// <summary>
    /// Dismisses every running booster (the win moment, death, a spike, the level's end). They stay in the running list
    /// until the next tick finds them at -1 and removes them.
    /// </summary>
    public void DismissBoosters()
    {
        foreach (var booster in activeBoosters)
        {
            booster.DissmissEffect();
        }
    }

    /// <summary>
    /// The size booster's start: the "in" animation over the old body, then the rolling body. Dismissed within the
    /// wait (the win, a death, the level's end), the booster has already rolled out: the slime keeps its body.
    /// </summary>
    public async Task Roll()
    {
        canInteruptAnimation = false;
        animator?.Play("Slime_Booster_In");
        await Frames.Seconds(ROLL_IN_SECONDS);
        if (!this.IsAlive() || !IsRunning<SizeBooster>())
        {
            return;
        }

        rolling = true;
        baseModel?.SetActive(false);
        boosterModel?.SetActive(true);
    }

    /// <summary>The size booster's end: the old body and the "out" animation; the slime rolls on until it has played.</summary>
    public async Task RollOut()
    {
        baseModel?.SetActive(true);
        boosterModel?.SetActive(false);
        animator?.Play("Slime_Booster_Out");
        await Frames.Seconds(ROLL_OUT_SECONDS);

        // Used again meanwhile: the new use has its own roll.
        if (!this.IsAlive() || IsRunning<SizeBooster>())
        {
            return;
        }

        canInteruptAnimation = true;
        rolling = false;
    }

    /// <summary>True while a booster of this kind is in the running list with time left.</summary>
    public bool IsRunning<TBooster>()
        where TBooster : Booster => activeBoosters.Exists(b => b is TBooster && b.IsRunning);

    // Every running booster ticks; those at or below 0 are dismissed, then removed after the pass.
    private void TickBoosters()
    {
        List<Booster>? expired = null;
        foreach (var booster in activeBoosters)
        {
            booster.Tick();
            if (booster.boosterTimer.Value <= 0f)
            {
                booster.DissmissEffect();
                (expired ??= []).Add(booster);
            }
        }

        if (expired is not null)
        {
            activeBoosters.RemoveAll(expired.Contains);
        }
    }
}
