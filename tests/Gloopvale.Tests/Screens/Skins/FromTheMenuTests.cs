/*
 * Plays whole journeys by mouse through the main scene: buying a skin, editing the profile, a
 * settings switch that outlives a restart, and the way from the settings to the rating popup. The
 * constructor seeds the player and calls OpenMenu, which has to run before a test uses Tap,
 * because it installs the pointer and clears the home screen. Player and Menu look up the current
 * singletons at each use and hold nothing, so the restart test can go on using them after the game
 * has been started again.
 */
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Profile;
using Gloopvale.Screens.Settings;
using Gloopvale.Screens.Skins;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.Skins;

/// <summary>The game's main scene opened on the menu, played by mouse: the Skin tab, the profile and the settings.</summary>
public sealed class FromTheMenuTests : IDisposable
{
    private readonly GameRun m_game = new(scenes: [MainGame.Definition]);
    /// <summary>
    /// Set by OpenMenu, which installs a new pointer each time, also after a restart.
    /// </summary>
    private ScriptedPointer m_mouse = null!;

    public FromTheMenuTests() => OpenMenu(prepare: p =>
    {
        p.stage = 6;
        // Enough for Skin_01 at 1500 coins: 2000 - 1500 leaves the 500 asserted after the
        // purchase.
        p.hardCurrency = 2000;
    });

    public void Dispose() => m_game.Dispose();

    private static PlayerData Player => SaveDataCollection.Instance.player.data;

    private static MenuUI Menu => MenuUI.Instance!;

    [Fact]
    public void A_coin_skin_is_bought_and_selected_on_the_skin_tab()
    {
        Tap(Menu.PageSkin!.toggle!);
        m_game.Host.AdvanceSeconds(1);
        var page = (PageSkin)Menu.PageSkin!.content!;
        Assert.True(page.Showing);

        // Touching the cell only brings up its action button; the coins are spent by the second
        // tap, on that button.
        Tap(page.m_skinItems.Single(c => c.skin?.skinID == "Skin_01"));
        Assert.True(page.purchaseBtn!.SceneObject.ActiveInHierarchy);
        Tap(page.purchaseBtn);

        Assert.Equal(500, Player.hardCurrency);
        Assert.Equal("Skin_01", Player.selectedSkin);
        Assert.Contains("Skin_01", Player.unlockedSkins);
        Assert.False(page.selectBtn!.Enabled);
    }

    [Fact]
    public void The_profile_edited_from_the_avatar_says_the_changes_are_saved()
    {
        Tap(Menu.m_avatar.btn!);
        m_game.Host.AdvanceSeconds(0.6);
        var panel = (PanelEditProfile)Menu.m_panelEditProfile!;
        Assert.True(panel.Displayed);

        // The place in the selection list is also the avatar number stored, so entry 6 must save
        // as 6.
        Tap(panel.m_avatarSelections[6]);
        Tap(panel.m_btnSave!);

        Assert.Equal(6, Player.avatar);
        Assert.Contains(Menu.messagesManager!.ActiveToasts, t => t.Text == "Changes Saved!");
    }

    [Fact]
    public void A_settings_switch_holds_after_a_restart()
    {
        Tap(Menu.m_btnSetting!);
        m_game.Host.AdvanceSeconds(0.6);
        var panel = (PanelSetting)Menu.m_panelSetting!;
        Tap(panel.m_togMusic!);
        Assert.False(Player.musicOn);

        m_game.Restart();
        // No prepare callback here: writing to the player now would hide whether the switch came
        // back from the save.
        OpenMenu();
        Assert.False(Player.musicOn);
        Tap(Menu.m_btnSetting!);
        m_game.Host.AdvanceSeconds(0.6);
        // Fetched again, because the variable still holds the panel from before the restart.
        panel = (PanelSetting)Menu.m_panelSetting!;
        Assert.False(panel.m_togMusic!.IsOn);
        // The effects switch was not touched, so it shows that the two are stored apart.
        Assert.True(panel.m_togSfx!.IsOn);
    }

    [Fact]
    public void Rate_us_in_the_settings_opens_the_rating_popup()
    {
        Tap(Menu.m_btnSetting!);
        m_game.Host.AdvanceSeconds(0.6);
        var settings = (PanelSetting)Menu.m_panelSetting!;
        Tap(settings.m_btnRate!);
        m_game.Host.AdvanceSeconds(0.6);

        Assert.False(settings.Displayed);
        Assert.True(Menu.m_popupRating!.Displayed);
        Assert.Contains(AnalyticsFile.Events("live_ops"), e => (string?)e["view_from"] == "button");
    }

    // Opens on the menu (from the third level the game waits there rather than starting the level) and waits until
    // the home screen says it is ready and nothing has popped up over it.
    private void OpenMenu(Action<PlayerData>? prepare = null)
    {
        m_game.Host.Advance(1);
        prepare?.Invoke(Player);
        m_mouse = new ScriptedPointer().Install();
        var ready = false;
        // Subscribed before the frames that bring the menu up. The handler only ever turns ready
        // on, so a later report of false cannot undo an earlier true.
        Menu.onMainMenuReady += r => ready |= r;

        // What the menu opens by itself at start (an offer, the calendar) holds the home screen back until closed.
        m_game.RunUntil(() => ready || CloseWhatOpened(), "the home screen");
        m_game.Host.AdvanceSeconds(1);
        Assert.Null(Menu.TopPanel);
    }

    /// <summary>
    /// Returns false in every case, so the wait in OpenMenu can end only through ready; closing
    /// panels is a side effect of each check. Once ready is true the || no longer calls it.
    /// </summary>
    private static bool CloseWhatOpened()
    {
        // Walks a copy, because the loop removes entries from the queue it reads.
        foreach (var waiting in Menu.PanelsInQueue.ToList())
        {
            Menu.RemovePanelInQueue(waiting);
        }

        if (Menu.TopPanel is not null)
        {
            Menu.PopAllPanels();
        }

        return false;
    }

    private void Tap(Puddle.Scenes.Component control) => Gloopvale.Tests.Theme.KitStage.Tap(m_game.Host, m_mouse, (UiRect)control.Transform);
}
