/*
 * Writes sample values into the shared save, builds the menu's root over them and opens the one
 * widget, popup or panel a shot is about. The setups in Sheets go through Menu, then Collection,
 * and only then build or open what reads those values. The entry in Level works on a running game
 * window instead and clears away whatever is open there. The save outlives a setup, so a field
 * that one shot writes stays as it is for the next unless that one writes it again.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.Rewards;
using Gloopvale.Theme;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the home screen's daily features on the menu's root: the collection bar and the quest button locked and
/// live with the star chest, both chest infos, the collection's album and introduction, the quest panel with a chest
/// to claim and with every chest claimed, and the quests' introduction.
/// </summary>
public static class HomeFeatureShots
{
    /// <summary>
    /// A stage is one less than the level it shows. The claimed arrays hold chest indexes: [0]
    /// leaves later chests unclaimed, while an array as long as the reward table also makes Open
    /// complete all the tasks.
    /// </summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("home-features", 90, Widgets),
        ("chest-info-level", 60, () => Open(stage: 7, menu => Build(menu).level.Open())),
        ("chest-info-star", 60, () => Open(stage: 30, menu => Build(menu).star.Open(), stars: 26)),
        ("collection-album", 60, () => Open(stage: 20, menu => menu.ShowPanelCollection(), milestone: 3)),
        ("collection-intro", 60, () => Open(stage: 20, menu => menu.ShowPanelCollection(), milestone: 1)),
        ("quest-panel-claimable", 70, () => Open(stage: 30, menu => menu.ShowPanelWeeklyQuest(), claimed: [0])),
        ("quest-panel-claimed", 70, () => Open(stage: 30, menu => menu.ShowPanelWeeklyQuest(), claimed: [0, 1, 2])),
        ("quest-intro", 180, () => Open(stage: 30, menu => menu.ShowPanelWeeklyQuest(), introduction: true)),
    ];

    /// <summary>The game's own Main page at level 31 once what it opened by itself is closed: every home button live.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] Level =
    [
        ("home-main-level-31", 30, Quiet),
    ];

    private static SaveDataCollection Saves => SaveDataCollection.Instance;

    /// <summary>
    /// Empties the queue before popping the open panels, so no waiting panel is left to take a
    /// popped one's place.
    /// </summary>
    private static void Quiet(WindowRun run)
    {
        var menu = MenuShots.UntilReady(run);
        // Walks a copy, because the loop's own removals would otherwise change the collection
        // being enumerated.
        foreach (var waiting in menu.PanelsInQueue.ToList())
        {
            menu.RemovePanelInQueue(waiting);
        }

        menu.PopAllPanels();
        // Gives the closing panels frames to go before the picture is taken.
        run.Advance(60);
    }

    // The bar and the button locked on the left of each row and live on the right, with the star chest under them.
    private static void Widgets()
    {
        // Two stages past the quest unlock, so the first row is built live.
        var menu = Menu(stage: Constants.LEVEL_UNLOCK_TASK + 2);
        Collection(milestone: 2, pieces: 5);
        Saves.player.data.stageStars = [new(1, 28)];
        Saves.reward.data.starChestsClaimed = [15];
        Saves.quest.data.dailyQuest.tasks.ForEach(t => t.progress = t.targetNumber);
        var root = (UiRect)menu.Transform;
        var ground = UiRect.Create("Ground", root).Stretch().SceneObject.AddComponent<UiImage>();
        ground.Color = Palette.BlueLight;
        // The menu's root already has children, so the ground goes first among them to lie behind
        // them rather than over them.
        ground.Transform.SetAsFirstSibling();

        Screens.Widgets.Place.Label(root, "Live", TextStyle.Heading, "Unlocked", new Vector2(0f, 820f), new Vector2(900f, 100f));
        CollectionItemProgressBar.Build(root, new Vector2(0f, 640f));
        DailyQuestButton.Build(root, new Vector2(-300f, 340f));
        StarChestButton.Build(root, new Vector2(60f, 340f), null);
        LevelChestButton.Build(root, new Vector2(360f, 340f), null);

        Screens.Widgets.Place.Label(root, "Locked", TextStyle.Heading, "Locked", new Vector2(0f, 60f), new Vector2(900f, 100f));
        // This pair is built at the same unlocked stage as the row above; Locker turns it to the
        // locked look when it starts.
        var locked = CollectionItemProgressBar.Build(root, new Vector2(0f, -120f));
        var button = DailyQuestButton.Build(root, new Vector2(-300f, -420f));
        new SceneObject("Lock").AddComponent<Locker>().Set(locked, button);
    }

    /// <summary>
    /// Fills the save completely before calling open, so the panel is built from the values given
    /// here.
    /// </summary>
    private static void Open(int stage, Action<MenuUI> open, int milestone = 2, int stars = 0, int[]? claimed = null, bool introduction = false)
    {
        var menu = Menu(stage);
        Collection(milestone, pieces: 3);
        Saves.player.data.stageStars = [new(1, stars)];
        Saves.reward.data.levelChestsClaimed = [5];
        Saves.reward.data.starChestsClaimed = [15];
        var day = Saves.quest.data.dailyQuest;
        for (var i = 0; i < day.tasks.Count; i++)
        {
            // The first three tasks are complete and the others a third done, rounded down: a
            // target of 10 gives 3, a target of 2 gives 0.
            day.tasks[i].progress = i < 3 ? day.tasks[i].targetNumber : day.tasks[i].targetNumber / 3;
        }

        if (claimed is not null)
        {
            day.claimedRewards = [.. claimed];
            // With every chest claimed the tasks are all completed too, so the progress agrees
            // with the claims.
            if (claimed.Length == DataConfigCollection.Instance.dailyQuestRewards.Length)
            {
                day.tasks.ForEach(t => t.progress = t.targetNumber);
            }
        }

        open(menu);
        if (introduction)
        {
            // Presses the quest panel's info button, so open must already have created that panel.
            menu.m_panelDailyQuest!.m_btnInfo!.Clicked.Invoke();
        }
    }

    /// <summary>
    /// Builds both chest buttons and hands each its info popup, then returns them so the caller can
    /// open one.
    /// </summary>
    private static (LevelChestButton level, StarChestButton star) Build(MenuUI menu)
    {
        var root = (UiRect)menu.Transform;
        var level = LevelChestButton.Build(root, new Vector2(-300f, -700f), menu);
        level.m_popupLevelChestInfo = PopupLevelChestInfo.Build(root);
        var star = StarChestButton.Build(root, new Vector2(300f, -700f), menu);
        star.m_popupStarChestInfo = PopupStarChestInfo.Build(root);
        return (level, star);
    }

    /// <summary>
    /// Loads the save only when it has no player data, and sets the theme, stage and quests before
    /// the menu is built on them.
    /// </summary>
    private static MenuUI Menu(int stage)
    {
        if (Saves.player.data is null)
        {
            Saves.Load();
        }

        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        var player = Saves.player.data!;
        player.stage = stage;
        player.userName = "Gloop";
        Saves.quest.ResetDailyQuests();
        Saves.session.secondsTillNextDay = (5 * 3600) + (42 * 60);
        return MenuUI.Build(new LevelChannels(), null);
    }

    /// <summary>
    /// Resets first, so the values below are not overwritten. The end lies 2 days and 5 hours
    /// ahead, 190800 seconds.
    /// </summary>
    private static void Collection(int milestone, int pieces)
    {
        var quest = Saves.quest;
        quest.ResetCollection();
        var collection = quest.data.collection;
        collection.endTime = TimeHelper.GetNowTimestamp(false) + (2 * 86400) + (5 * 3600);
        collection.milestone = milestone;
        // The row is looked up from the milestone just set, which must exist. Its itemIndex is a
        // position in the pool, and the pool's entry there is the item stored.
        var row = quest.GetCurCollectionMilestone()!;
        collection.itemIdx = collection.itemsPool[row.itemIndex];
        collection.items = [new(collection.itemIdx, pieces)];
    }

    /// <summary>Shows the locked looks: the level is lowered once the live ones have read theirs, and the locked ones read it again.</summary>
    private sealed class Locker : Component
    {
        private CollectionItemProgressBar? m_bar;
        private DailyQuestButton? m_button;

        /// <summary>
        /// Must be called before OnStart, which uses both fields without a null check.
        /// </summary>
        public void Set(CollectionItemProgressBar bar, DailyQuestButton button) => (m_bar, m_button) = (bar, button);

        protected override void OnStart()
        {
            var player = Saves.player.data;
            var stage = player.stage;
            // Three below the lower threshold locks both: thresholds of 9 and 12 would give 6. The
            // real stage is put back afterwards because the live widgets share this save.
            player.stage = Math.Min(Constants.LEVEL_UNLOCK_COLLECTION, Constants.LEVEL_UNLOCK_TASK) - 3;
            m_bar!.CheckUnlock();
            m_button!.Refresh();
            player.stage = stage;
        }
    }
}
