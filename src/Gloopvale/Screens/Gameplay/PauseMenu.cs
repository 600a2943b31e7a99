using Cindrals.Runtime.UI;
using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// A scene-bound pause box: the level stands still while it is up; quitting asks first, saying it costs a life
/// (unless infinite lives run) and the coins of the level.
/// </summary>
public sealed class PauseMenu : Component
{
    public PlayerModel? m_playerModel;
    public SceneObject? pauseBox;
    public SceneObject? quitAskPopup;
    public EventChannel? endStageEvent;
    public UiLabel? stageLife;
    public UiLabel? stageCoin;
    public Stage? stage;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Opens the box on its pause page.</summary>
    public void OpenPauseMenu(Stage? level)
    {
        stage = level;
        SceneObject.SetActive(true);
        pauseBox?.SetActive(true);
        quitAskPopup?.SetActive(false);
    }

    /// <summary>Turns to the quit question; the life line shows only without infinite lives.</summary>
    public void OnQuitPress()
    {
        pauseBox?.SetActive(false);
        quitAskPopup?.SetActive(true);
        stageLife?.Transform.Parent?.SceneObject.SetActive(Player.infEnergyTime <= 0);
        if (stageLife is not null)
        {
            stageLife.Text = "1";
        }

        if (stageCoin is not null)
        {
            stageCoin.Text = "10";
        }
    }

    /// <summary>Quits: a life is taken when one is held and no infinite lives run, the level ends, the box closes.</summary>
    public void OnQuitYes()
    {
        TakeQuitLife(Player);
        endStageEvent?.Raise();
        OnUnpause();
    }

    /// <summary>Back from the question to the pause page.</summary>
    public void OnStay()
    {
        quitAskPopup?.SetActive(false);
        pauseBox?.SetActive(true);
    }

    /// <summary>Resumes the level and closes the box.</summary>
    public void OnUnpause()
    {
        TimeManager.instance?.ReleasePause(this);
        if (GetComponent<UIEffect>() is { } effect)
        {
            effect.Close();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The quit's price: one life, unless infinite lives run or none is held (lives never go below 0, even when
    /// infinite lives ran out during the level).
    /// </summary>
    public static void TakeQuitLife(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.infEnergyTime <= 0 && player.GetCurrency(IDs.Currency.c_Live) > 0)
        {
            player.AddCurrency(IDs.Currency.c_Live, -1, "quit");
        }
    }

    protected override void OnEnable() => TimeManager.instance?.HoldPause(this);

    protected override void OnDestroy() => TimeManager.instance?.ReleasePause(this);
}
