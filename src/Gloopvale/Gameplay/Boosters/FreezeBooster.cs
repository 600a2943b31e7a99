using Puddle.Audio;
using Puddle.Channels;

namespace Gloopvale;

/// <summary>
/// Holds the level timer where it was while it runs: every change of the timer, by the level's countdown or a time
/// pick-up, is set back at once. Setting the timer to the value it holds notifies nobody, so the handler ends there.
/// </summary>
public class FreezeBooster : Booster
{
    /// <summary>The level timer in seconds.</summary>
    public IntVariable? levelTimer;

    /// <summary>The HUD's frost overlay, on and off.</summary>
    public EventChannel<bool>? showEffect;
    public AudioLibrary? audioLibrary;
    public int freezedTime;
    public SoundSource? audioSource;
    private bool m_holding;

    public override void TakeEffect()
    {
        base.TakeEffect();
        if (levelTimer is not null)
        {
            freezedTime = levelTimer.Value;
            if (!m_holding)
            {
                levelTimer.Subscribe(Hold);
                m_holding = true;
            }
        }

        showEffect?.Raise(true);
        audioSource = AudioLibrary.PlayClipAtPoint(audioLibrary?.freezeBooster, Transform.Position);
    }

    public override void DissmissEffect()
    {
        base.DissmissEffect();
        if (m_holding)
        {
            levelTimer?.Unsubscribe(Hold);
            m_holding = false;
        }

        showEffect?.Raise(false);
        audioSource?.Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_holding)
        {
            levelTimer?.Unsubscribe(Hold);
            m_holding = false;
        }
    }

    private void Hold(int value)
    {
        if (levelTimer is not null && value != freezedTime)
        {
            levelTimer.Value = freezedTime;
        }
    }
}
