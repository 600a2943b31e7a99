using Orvane.Gloopvale;
using Puddle.Audio;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// Shows the magnet over the slime and switches on its field, which pulls edibles in; the slime takes at most two
/// bites a frame while it runs, so a pulled crowd goes down one gulp at a time.
/// </summary>
public class MagnetBooster : Booster
{
    /// <summary>Bites a frame while the magnet runs, and otherwise.</summary>
    public const int BITES_WHILE_RUNNING = 2;
    public const int BITES_NORMALLY = 5;

    public SceneObject? magnetModel;
    public SceneObject? magnetFieldCollider;
    public SceneObject? magnetFieldAttractor;
    public Player? player;
    public SceneObject? vfx;
    public AudioLibrary? audioLibrary;

    /// <summary>The running magnet sound.</summary>
    public SoundSource? audioSource;

    public override void TakeEffect()
    {
        base.TakeEffect();
        Show(true);
        if (player is { } slime)
        {
            if (slime.canInteruptAnimation)
            {
                slime.SetAnimatorBool("MagnetBooster", true);
            }

            slime.edibleEatenInFrameLimit = BITES_WHILE_RUNNING;
        }

        audioSource = AudioLibrary.PlayClipAtPoint(audioLibrary?.magnetBooster, Transform.Position);
    }

    public override void DissmissEffect()
    {
        base.DissmissEffect();
        Show(false);
        if (player is { } slime)
        {
            slime.SetAnimatorBool("MagnetBooster", false);
            slime.edibleEatenInFrameLimit = BITES_NORMALLY;
        }

        audioSource?.Stop();
    }

    // The field leaves the slime at its first use; it goes with the booster.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (magnetFieldAttractor.IsAlive() && magnetFieldAttractor!.Transform.Parent is null)
        {
            Destroy(magnetFieldAttractor);
        }
    }

    private void Show(bool on)
    {
        magnetModel?.SetActive(on);
        magnetFieldCollider?.SetActive(on);
        magnetFieldAttractor?.SetActive(on);
        vfx?.SetActive(on);
    }
}
