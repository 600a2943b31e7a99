using Orvane.Gloopvale;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>Turns the slime into a fast rolling ball that knocks things aside and rolls over bombs.</summary>
public class SizeBooster : Booster
{
    public Player? player;
    public AudioLibrary? audioLibrary;

    public override void TakeEffect()
    {
        base.TakeEffect();
        AudioLibrary.PlayClipAtPoint(audioLibrary?.boosterUse, Transform.Position);
        player?.Roll().Forget();
    }

    public override void DissmissEffect()
    {
        base.DissmissEffect();
        player?.RollOut().Forget();
    }
}
