using System.Collections;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.UI;

/// <summary>A hidden trigger: <see cref="tapCount"/> taps, each within a second of the last, fire <see cref="onMultiTap"/> once.</summary>
public class MultiTapBtn : Component
{
    /// <summary>Seconds after a tap before the count starts again.</summary>
    public const float RESET_SECONDS = 1f;

    public int tapCount = 10;
    public Response onMultiTap = new();
    public int currentTapCount;

    private Routine? m_reset;

    /// <summary>Counts a tap; the last of the run fires.</summary>
    public void OnClick()
    {
        currentTapCount++;
        StopRoutine(m_reset);
        m_reset = null;
        if (currentTapCount >= tapCount)
        {
            currentTapCount = 0;
            OnMultiTap();
            return;
        }

        m_reset = StartRoutine(ResetLater());
    }

    /// <summary>Raises <see cref="onMultiTap"/>.</summary>
    public virtual void OnMultiTap() => onMultiTap.Invoke();

    private IEnumerator ResetLater()
    {
        yield return Wait.RealSeconds(RESET_SECONDS);
        currentTapCount = 0;
        m_reset = null;
    }
}
