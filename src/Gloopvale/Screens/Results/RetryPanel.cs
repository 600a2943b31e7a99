using System.Globalization;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>
/// After a recorded loss: "Level N" with the power-ups to take into a replay, Retry and close. Each costs the life
/// the loss took, unless infinite lives run; a retry that leaves no life ends the level as the close does.
/// </summary>
public partial class RetryPanel : Component
{
    public const string RETRY_PLACEMENT = "retry";

    public PlayerModel? m_playerModel;

    /// <summary>The power-ups the replay starts with.</summary>
    public List<PowerUpBtn> powerUpBtnList = [];

    /// <summary>Replays a level.</summary>
    public EventChannel<LoadStageParameter>? retryStage;

    /// <summary>Ends the level (the close).</summary>
    public EventChannel? endStage;
    public AudioLibrary? audioLibrary;
    public UiLabel? stageTitle;
    public LoadStageParameter? loadStageParameter;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Opens on the lost level's request; the two counts are not shown.</summary>
    public void OpenPanel(int healthLost, int coinLost, LoadStageParameter request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _ = (healthLost, coinLost);
        SceneObject.SetActive(true);
        ResultRules.PlayAtCamera(audioLibrary?.lose);
        if (stageTitle is not null)
        {
            stageTitle.Text = "Level " + (Player.stage + 1).ToString(CultureInfo.InvariantCulture);
        }

        loadStageParameter = request;
    }

    /// <summary>The close: the level ends and the life is taken.</summary>
    public void Close()
    {
        if (!Hide())
        {
            return;
        }

        TakeLife();
        endStage?.Raise();
    }

    /// <summary>Replays the level with the chosen power-ups; with no life left after it, ends the level instead.</summary>
    public void Retry()
    {
        if (loadStageParameter is not { } request || !Hide())
        {
            return;
        }

        TakeLife();
        if (Player.infEnergyTime <= 0 && Player.GetCurrency(IDs.Currency.c_Live) <= 0)
        {
            endStage?.Raise();
            return;
        }

        request.powerUpBtnList = [.. powerUpBtnList];
        retryStage?.Raise(request);
    }

    // False when the panel was already left: a second tap during its hide does nothing.
    private bool Hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            return false;
        }

        SceneObject.SetActive(false);
        return true;
    }

    // The loss costs a life only when one is held and no infinite lives run.
    private void TakeLife()
    {
        if (Player.infEnergyTime <= 0 && Player.GetCurrency(IDs.Currency.c_Live) > 0)
        {
            Player.AddCurrency(IDs.Currency.c_Live, -1, RETRY_PLACEMENT);
        }
    }
}
