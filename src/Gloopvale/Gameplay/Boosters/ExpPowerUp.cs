/*
 * Announces the power-up through its base class, then plays the effect and sound before granting
 * the player scaled experience.
 */
using Puddle.Particles;

namespace Gloopvale;

/// <summary>Gives the slime experience at once.</summary>
public class ExpPowerUp : PowerUp
{
    public int expAmount = 150;
    public Emitter? effect;
    public AudioLibrary? audioLibrary;

    public override void TakeEffect(float effectiveness)
    {
        base.TakeEffect(effectiveness);
        effect?.Play();
        AudioLibrary.PlayClipAtPoint(audioLibrary?.expPowerUp, Transform.Position);
        // At a strength of one third, 150 gives 50; without a player, no experience is granted.
        player?.AddExp(Scaled(expAmount, effectiveness), GameSettings.FallingItemSetType.POWER_UP);
    }
}
