using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Tests.Screens.Rewards;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Start;

/// <summary>The menu on a headless run with the shipped levels, its level-start popup under it, opened on its home screen.</summary>
internal sealed class MenuRun : IDisposable
{
    public MenuRun(int stage = 5)
    {
        Run.Player.stage = stage;
        Channels.loadStage.Subscribe(Requests.Add);
        var database = Gloopvale.Scenes.MainGame.LoadDatabase();
        Menu = MenuUI.Build(Channels, null, database);
        Menu.m_popupStartGame = PopupStartGame.Build((UiRect)Menu.Transform, Channels, database);
        Run.Host.AdvanceUntil(() => Menu.HomeVisible && !Menu.IsBusy(true), 20, "the home screen");
        Run.Host.AdvanceSeconds(1);
    }

    public RewardRun Run { get; } = new();

    public LevelChannels Channels { get; } = new();

    public MenuUI Menu { get; }

    public List<LoadStageParameter> Requests { get; } = [];

    public PlayerData Player => Run.Player;

    /// <summary>The level-start popup opened over the menu, as its Play button opens it.</summary>
    public PopupStartGame OpenStart()
    {
        var popup = Menu.PushPanelToTop(ref Menu.m_popupStartGame)!;
        Run.Host.AdvanceSeconds(0.6);
        return popup;
    }

    public void Tap(UiRect rect) => Run.Tap(rect);

    public void Tap(Puddle.Scenes.SceneObject root, string word) => Run.Tap((UiRect)Gloopvale.Tests.Theme.KitStage.ButtonLabelled(root, word).Transform);

    public void Dispose() => Run.Dispose();
}
