using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Tests.Screens.Rewards;
using Gloopvale.Tests.Theme;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Quests;

/// <summary>A reward run with the menu root over it: its messenger, its panels and its reward popups.</summary>
internal sealed class HomeRun : IDisposable
{
    public HomeRun()
    {
        Rewards = new RewardRun();

        // A player past the first levels, whose menu opens on its home screen; what it opens by itself at start is
        // closed again, so each test starts on a quiet home screen.
        Player.stage = 30;
        Menu = MenuUI.Build(new LevelChannels(), null);
        Host.AdvanceSeconds(3);
        foreach (var waiting in Menu.PanelsInQueue.ToList())
        {
            Menu.RemovePanelInQueue(waiting);
        }

        Menu.PopAllPanels();
        Host.AdvanceSeconds(1);
    }

    public RewardRun Rewards { get; }

    /// <summary>The week's collection of the save.</summary>
    public CollectionData Collection => Quest.data.collection;

    public MenuUI Menu { get; }

    public Puddle.Testing.HeadlessHost Host => Rewards.Host;

    public PlayerData Player => Rewards.Player;

    public QuestsModel Quest => SaveDataCollection.Instance.quest;

    public UiRect MenuRect => (UiRect)Menu.Transform;

    public void Tap(UiRect rect) => Rewards.Tap(rect);

    public void Tap(Component control) => Rewards.Tap((UiRect)control.Transform);

    /// <summary>The texts showing under an object, in tree order.</summary>
    public static List<string> Texts(SceneObject root) => [.. KitStage.VisibleTexts(root)];

    /// <summary>A run with the player past the collection's unlock level and a fresh week of it.</summary>
    public static HomeRun WithCollection()
    {
        var run = new HomeRun();
        run.Player.stage = Constants.LEVEL_UNLOCK_COLLECTION + 3;
        run.Quest.ResetCollection();
        return run;
    }

    public void Dispose() => Rewards.Dispose();
}
