using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Tests.Gameplay;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Input;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens;

/// <summary>
/// The main scene headless with its level screens (the HUD, the menu root with the pause panel and the buy offer)
/// and a mouse that taps through the real hit-testing; a level built and started, in play.
/// </summary>
internal sealed class LevelScreens : IDisposable
{
    public LevelScreens(LevelDefinition? level = null, int stage = 0, bool intro = false)
    {
        Run = new LevelRun(intro);
        Mouse = new ScriptedPointer().Install();
        Player.stage = stage;
        Player.boosterTutorialTriggered = [0, 1, 2, 3];
        Request = Run.Load(level ?? LevelRun.Level(90), stage);
        if (!intro)
        {
            // The loading cover goes half a second after the stage is built; the player starts under it no sooner.
            Run.Host.AdvanceUntil(() => Menu.m_loadingPanel is not { SceneObject.ActiveSelf: true }, 2, "the loading cover to go");
            Run.Start();
            Run.Host.Advance(2);
        }
    }

    public LevelRun Run { get; }

    public ScriptedPointer Mouse { get; }

    public LoadStageParameter Request { get; }

    public LevelChannels Channels => Run.Channels;

    public GameplayUI Hud => Run.Hud;

    public MenuUI Menu => MenuUI.Instance!;

    public PanelInGamePause Pause => Menu.m_panelInGamePause!;

    public PlayerData Player => SaveDataCollection.Instance.player.data;

    public TimeManager Time => TimeManager.instance!;

    public void Seconds(double seconds) => Run.Host.AdvanceSeconds(seconds);

    /// <summary>Taps a rect at its centre on screen: move there, press for a frame, release.</summary>
    public void Tap(UiRect rect)
    {
        Mouse.MoveTo(UiSpace.ScreenCenterOf(rect));
        Run.Host.Advance(1);
        Mouse.Press();
        Run.Host.Advance(1);
        Mouse.Release();
        Run.Host.Advance(1);
    }

    /// <summary>One press of the back key (Escape).</summary>
    public void Back()
    {
        InputModule.Current.FeedKey(Key.Escape, true);
        Run.Host.Advance(1);
        InputModule.Current.FeedKey(Key.Escape, false);
        Run.Host.Advance(1);
    }

    public void Dispose() => Run.Dispose();
}
