using Puddle.Scenes;
using Puddle.UI.Controls;
using Vessik;

namespace Gloopvale.Screens.Shop;

/// <summary>Keeps a popup's close button away for a while after it opens, on the scene's timer host in game time.</summary>
public sealed class BackButtonDelay
{
    private CountdownEvent? m_pending;

    /// <summary>Takes <paramref name="back"/> away and brings it back after <paramref name="seconds"/>; 0 or less shows it at once.</summary>
    public void Hide(UiButton? back, float seconds)
    {
        if (m_pending is not null)
        {
            TimerEventsInScene.Instance.RemoveCountdownEvent(m_pending);
            m_pending = null;
        }

        if (back is null)
        {
            return;
        }

        back.SceneObject.SetActive(seconds <= 0f);
        if (seconds > 0f)
        {
            m_pending = TimerEventsInScene.Instance.WaitForSeconds(seconds, () =>
            {
                m_pending = null;
                if (back.IsAlive())
                {
                    back.SceneObject.SetActive(true);
                }
            });
        }
    }
}
