using Orvane.Gloopvale;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A power-up pickup: woken as a dynamic body, and swallowing it starts its power-up on the slime.</summary>
public abstract class PowerUpPickup : Edible
{
    public float effectivness = 0.3333333f;

    /// <summary>Which of the slime's power-ups it starts (0 experience, 1 time).</summary>
    protected abstract int PowerUpIndex { get; }

    public override void Start()
    {
        base.Start();
        if (rb)
        {
            rb!.IsKinematic = false;
        }
    }

    public override float OnEaten(Transform mouth, Player eater, bool moveToMouth)
    {
        ArgumentNullException.ThrowIfNull(eater);
        eater.ActivatePowerUp(PowerUpIndex, effectivness);
        return base.OnEaten(mouth, eater, moveToMouth);
    }
}
