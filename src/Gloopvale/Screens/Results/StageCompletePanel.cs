using System.Collections;
using Gloopvale.Analytics;
using Gloopvale.Screens.Widgets;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Screens.Results;

/// <summary>
/// The level result's router on the complete-stage channel: reports the result, then plays the win sequence (the
/// logo, then the win panel) or opens the retry panel. Its screen closes itself once its last panel has closed.
/// </summary>
public partial class StageCompletePanel : Component
{
    public const float LOGO_SECONDS = 2.2f;
    public const float LOGO_FADE_SECONDS = 0.5f;
    public const string WELL_DONE = "Well Done!";

    public SyncText? stageCompleteText;
    public RetryPanel? retryPanel;
    public WinPanel? winPanel;
    public GameplayUI? gameplayUI;

    /// <summary>The logo, with the group it fades by.</summary>
    public UiGroup? logo;
    public AudioLibrary? audioLibrary;

    /// <summary>The channel heard; the router hears it while its screen is hidden too.</summary>
    public EventChannel<CompleteStageParameter>? completeStage;

    private bool m_inSequence;
    private bool m_subscribed;

    /// <summary>Reports a finished level and shows its result.</summary>
    public void OnStageComplete(CompleteStageParameter record)
    {
        ArgumentNullException.ThrowIfNull(record);
        SceneObject.SetActive(true);
        ResultRules.SetHudAlpha(gameplayUI, 0f);
        TrackerManager.TrackEndLevel(record);
        if (!record.isWin)
        {
            retryPanel?.OpenPanel(record.health, record.coinCollected, record.loadStageParameter ?? new LoadStageParameter());
            return;
        }

        StopAllRoutines();
        StartRoutine(IE_Win(record));
    }

    // Heard from the wake on, so a hidden screen still opens for the next result.
    protected override void OnWake()
    {
        if (!m_subscribed)
        {
            completeStage?.Subscribe(OnStageComplete);
            m_subscribed = completeStage is not null;
        }
    }

    protected override void OnDestroy() => completeStage?.Unsubscribe(OnStageComplete);

    // The screen goes once nothing of it is left to show.
    protected override void OnLateFrame()
    {
        if (!m_inSequence && winPanel?.SceneObject.ActiveSelf != true && retryPanel?.SceneObject.ActiveSelf != true)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        m_inSequence = false;
        ResultRules.SetHudAlpha(gameplayUI, 1f);
        stageCompleteText?.SetText("");
    }

    private IEnumerator IE_Win(CompleteStageParameter record)
    {
        m_inSequence = true;
        ResultRules.PlayAtCamera(audioLibrary?.win);
        if (logo is not null)
        {
            logo.SceneObject.SetActive(true);
            logo.Alpha = 1f;
            yield return Wait.Seconds(LOGO_SECONDS);
            yield return logo.FadeTo(0f, LOGO_FADE_SECONDS);
            logo.SceneObject.SetActive(false);
        }

        stageCompleteText?.SetText(WELL_DONE);
        winPanel?.OpenPanel(record);
        m_inSequence = false;
    }
}
