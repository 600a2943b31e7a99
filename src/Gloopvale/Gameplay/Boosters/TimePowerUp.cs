using Puddle.Channels;

namespace Gloopvale;

/// <summary>Adds seconds to the level timer at once.</summary>
public class TimePowerUp : PowerUp
{
    public int timeToAdd = 5;

    /// <summary>The level timer in seconds.</summary>
    public IntVariable? stageTimer;
    public AudioLibrary? audioLibrary;

    public override void TakeEffect(float effectiveness)
    {
        base.TakeEffect(effectiveness);
        if (stageTimer is not null)
        {
            stageTimer.Value += Scaled(timeToAdd, effectiveness);
        }

        AudioLibrary.PlayClipAtPoint(audioLibrary?.timePowerUp, Transform.Position);
    }
}
