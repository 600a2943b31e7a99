using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Messages;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Place = Gloopvale.Screens.Widgets.Place;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the login calendar, the online rewards and the daily home buttons, and of the messenger's toast, bubbles
/// and dialog, each on a screen of its own over the lit test scene.
/// </summary>
public static class DailyShots
{
    private const int TODAY = 10;

    /// <summary>The shots drawn on their own screen over the lit test scene.</summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("daily-calendar-day3", 60, () => Calendar(claimedDays: 2)),
        ("daily-calendar-day7", 60, () => Calendar(claimedDays: 6)),
        ("online-rewards", 70, OnlineRewards),
        ("daily-home-buttons", 40, HomeButtons),
        ("toast", 45, Toast),
        ("bubble-message", 30, () => Bubbles(rewards: false)),
        ("bubble-rewards", 30, () => Bubbles(rewards: true)),
        ("message-dialog", 40, Dialog),
    ];

    private static void Calendar(int claimedDays)
    {
        var root = Root(level: 11, claimedDays);
        var popup = PopupDailyReward.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
    }

    // The free gift ready, the first rung claimed and the second waiting for its advert cooldown.
    private static void OnlineRewards()
    {
        var root = Root(level: 20, claimedDays: 0);
        var online = SaveDataCollection.Instance.reward.data.onlineRw;
        online.Countdown = 15 * 3600;
        online.CountdownFree = 0;
        online.lastRwIdx = 1;
        online.CountdownAd = 2400;
        var popup = PopupOnlineRewards.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
    }

    // The daily button locked, ready and counting down, and the online button with its count.
    private static void HomeButtons()
    {
        Root(level: 8, claimedDays: 0);
        var screen = Ground("Home Buttons");
        var scenario = ABTestManager.Scenario;
        scenario.free_coin_bonus_enable = 1;
        var online = SaveDataCollection.Instance.reward.data.onlineRw;
        online.Countdown = 15 * 3600;
        online.CountdownFree = 0;
        online.CountdownAd = 0;
        SaveDataCollection.Instance.session.secondsTillNextDay = 5 * 3600 + 1240;

        // Each button reads the save as it is enabled: locked below level 11, then ready, then claimed for today.
        var save = SaveDataCollection.Instance;
        save.player.data.stage = 8;
        DailyRewardButton.Build(screen, new Vector2(-250f, 500f));
        Caption(screen, "Locked", new Vector2(150f, 500f));
        save.player.data.stage = 10;
        DailyRewardButton.Build(screen, new Vector2(-250f, 150f));
        Caption(screen, "Ready", new Vector2(150f, 150f));
        save.reward.data.dailyRw.dayClaimed = TODAY;
        DailyRewardButton.Build(screen, new Vector2(-250f, -200f));
        Caption(screen, "Claimed today", new Vector2(150f, -200f));
        OnlineRewardButton.Build(screen, new Vector2(-250f, -550f), screen);
        Caption(screen, "Online gifts", new Vector2(150f, -550f));
    }

    private static void Toast()
    {
        Root(level: 11, claimedDays: 0);
        var manager = MessagesManager.Build(Ground("Toast"));
        manager.m_displayDuration = 30f;
        manager.ShowToast("Changes Saved!");
        manager.ShowToast("Unlock at Lv 11", manager.Rect.TransformPoint(new Vector3(420f, -400f, 0f)));
    }

    private static void Bubbles(bool rewards)
    {
        Root(level: 11, claimedDays: 0);
        var screen = Ground("Bubbles");
        var manager = MessagesManager.Build(screen);
        var target = Place.Image(screen, "Target", Sprites.Chest, new Vector2(0f, rewards ? 300f : -250f), new Vector2(200f)).Rect;
        if (rewards)
        {
            manager.ShowRewardsInfoBox(
                [
                    new RewardConfig(IDs.RwType.r_Currency, IDs.c_Coin, 2500),
                    new RewardConfig(IDs.RwType.r_Booster, IDs.b_Magnet, 2),
                    new RewardConfig(IDs.RwType.r_InfLiveDuration, 0, 3600),
                ],
                target,
                upOrDown: false);
        }
        else
        {
            manager.ShowMessageInfoBox("Win 5 more levels in a row to fill the chest and open it!", target, upOrDown: true, manualDisable: true);
        }
    }

    private static void Dialog()
    {
        var root = Root(level: 11, claimedDays: 0);
        var popup = PopupMessage.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
        popup!.InitMessage(new PopupMessage.Message
        {
            title = "Leave Level?",
            content = "You will lose a life and the coins you have eaten in this level.",
            yesAction = () => { },
            noAction = () => { },
            yesText = "Leave",
            noText = "Stay",
            lockTillAction = true,
        });
    }

    // The save, the texts and the kit, with the player at a level and the week's bonuses claimed up to yesterday.
    private static KitRoot Root(int level, int claimedDays)
    {
        var save = SaveDataCollection.Instance;
        if (save.player.data is null)
        {
            save.Load();
        }

        LocalizationsManager.Init(LocalizationsManager.DefaultLanguage);
        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        save.player.data!.stage = level - 1;
        save.session.data.days = TODAY;
        save.session.data.daysStreak = 3;
        save.session.secondsTillNextDay = 7 * 3600 + 1520;
        var daily = save.reward.data.dailyRw;
        daily.days = claimedDays;
        daily.group = 1;
        daily.dayClaimed = claimedDays == 0 ? 0 : TODAY - 1;
        return Kit.Root("Daily Popups");
    }

    private static UiRect Ground(string name)
    {
        var screen = Kit.Screen(name);
        var ground = UiRect.Create("Ground", screen.Rect).Stretch().SceneObject.AddComponent<UiImage>();
        ground.Color = Palette.BlueLight;
        return screen.Rect;
    }

    private static void Caption(UiRect parent, string text, Vector2 at) =>
        Place.Label(parent, text, TextStyle.Heading, text, at, new Vector2(460f, 100f));
}
