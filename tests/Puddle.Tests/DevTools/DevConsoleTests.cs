/*
 * Works the developer console inside a UiTestKit scene by feeding keys and tapping rectangles,
 * with a button, BackWatcher and Wallet in the role of the game. The constructor and Dispose set
 * up and clear the kit and the static text layouter around each test. Named, Rect and Field look
 * up console parts by object name or type, so renaming an object in the console's view breaks
 * these tests. They go through DevConsole.View, so the console has to be started or opened before
 * they are used.
 */
using System.Numerics;
using Puddle.DevTools;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Tests.UI;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Tests.DevTools;

/// <summary>A tester with the console: its keys, the pill, the log tab and the options tab, through real taps.</summary>
public sealed class DevConsoleTests : IDisposable
{
    private readonly UiTestKit m_kit;

    public DevConsoleTests()
    {
        UiText.Layouter = UiFonts.Layouter;
        m_kit = new UiTestKit();
    }

    public void Dispose()
    {
        m_kit.Dispose();
        // The layouter is static and would otherwise stay in place for tests that run later.
        UiText.Layouter = null;
    }

    [Fact]
    public void Backquote_toggles_the_console_only_with_developer_keys_and_Escape_closes_it_unseen_by_the_game()
    {
        var game = m_kit.Host.Find("Canvas")!.AddComponent<BackWatcher>();
        Press(Key.Backquote);
        Assert.False(DevConsole.IsOpen, "without developer keys the key does nothing");

        InputModule.Current.DeveloperKeys = true;
        Press(Key.Backquote);
        Assert.True(DevConsole.IsOpen);
        Assert.True(DevConsole.IsStarted, "the key starts the console too");

        Press(Key.Escape);
        Assert.False(DevConsole.IsOpen);
        // The watcher looks at BackPressed in each frame, so 0 means that the Escape which closed
        // the console did not reach the game as a back press.
        Assert.Equal(0, game.backPresses);

        Press(Key.Backquote);
        Press(Key.Backquote);
        Assert.False(DevConsole.IsOpen, "a second press closes it");
        // With the console closed the same key counts. This also proves that the watcher runs,
        // without which the 0 above would mean little.
        Press(Key.Escape);
        Assert.Equal(1, game.backPresses);
    }

    [Fact]
    public void The_pill_shows_the_counts_opens_the_console_and_the_console_takes_the_taps()
    {
        var tapped = 0;
        // The button lies under the point (540, 960), which is tapped twice below: once with the
        // console open, when the tap must not arrive, and once after it has closed.
        var button = UiTestKit.Panel("Game Button", m_kit.Root, 540, 960, 1080, 1920).SceneObject.AddComponent<UiButton>();
        button.Clicked.AddListener(() => tapped++);
        // These lines are logged before the console starts, and the pill must still count them:
        // one warning and two errors.
        Log.Warning("low on coins");
        Log.Error("no save");
        Log.Error("no save again");
        DevConsole.Start();
        m_kit.Frame(2);

        var pill = Named("Pill");
        Assert.True(pill.ActiveInHierarchy);
        Assert.Equal(["1", "2"], pill.GetComponentsInChildren<UiLabel>().Select(l => l.Text));

        m_kit.Tap((UiRect)pill.Transform);
        Assert.True(DevConsole.IsOpen);
        Assert.False(pill.ActiveInHierarchy);

        m_kit.TapAt(new Vector2(540f, 960f));
        Assert.Equal(0, tapped);
        m_kit.Tap((UiRect)Named("Close").Transform);
        Assert.False(DevConsole.IsOpen);
        m_kit.TapAt(new Vector2(540f, 960f));
        Assert.Equal(1, tapped);
    }

    [Fact]
    public void The_log_follows_the_end_filters_by_level_and_stops_following_when_scrolled_up()
    {
        DevConsole.Open();
        // With the warning that follows, 101 lines are logged, but the panel shows no more than
        // MaxRows at a time and keeps to the newest.
        for (var i = 0; i < 100; i++)
        {
            Log.Info($"step {i}");
        }

        Log.Warning("careful");
        m_kit.Frame();
        var panel = DevConsole.View!.LogPanel;
        Assert.EndsWith("careful", panel.ShownTexts.Last());
        Assert.Equal(ConsoleLogPanel.MaxRows, panel.ShownTexts.Count());

        // This filter hides the info lines, which leaves the one warning; the second tap brings
        // them back for the steps below.
        m_kit.Tap((UiRect)Named("Filter 0").Transform);
        Assert.Equal(1, panel.Passing);
        m_kit.Tap((UiRect)Named("Filter 0").Transform);

        // Scrolling up ends the following, so the new line is logged without moving the view, and
        // the Latest button appears to lead back to it.
        panel.ScrollLines(10);
        Log.Info("newest");
        m_kit.Frame();
        Assert.False(panel.Following);
        Assert.True(Named("Latest").ActiveInHierarchy);
        Assert.DoesNotContain(panel.ShownTexts, t => t.EndsWith("newest", StringComparison.Ordinal));

        m_kit.Tap((UiRect)Named("Latest").Transform);
        Assert.True(panel.Following);
        Assert.EndsWith("newest", panel.ShownTexts.Last());
    }

    [Fact]
    public void Options_edit_the_object_refuse_text_that_does_not_parse_and_show_every_value_again()
    {
        var wallet = new Wallet();
        DevConsole.AddOptions(wallet);
        DevConsole.Open(ConsoleTab.Options);
        m_kit.Frame();
        var panel = DevConsole.View!.OptionsPanel;
        // Empty has no category, which is why a second heading is expected.
        Assert.Equal(["Wallet", ConsoleOptions.Uncategorised], panel.Headings);

        var coins = Named("Option Coins");
        // Each tap on Plus adds 1, so 10 becomes 12. Doubled must then show 24 although nobody
        // edited it, so a change to one option has to refresh the others too.
        m_kit.Tap(Rect(coins, "Plus"));
        m_kit.Tap(Rect(coins, "Plus"));
        Assert.Equal(12, wallet.Coins);
        Assert.Equal("24", Field(Named("Option Doubled")).Text);

        var field = Field(coins);
        m_kit.Tap((UiRect)field.Transform);
        // The text is put in without a notification, so it is leaving the field that submits it. A
        // lone minus sign is not a number: the wallet keeps 12 and the field shows 12 again.
        field.SetTextWithoutNotify("-");
        field.Unfocus();
        m_kit.Frame();
        Assert.Equal(12, wallet.Coins);
        Assert.Equal("12", field.Text);

        // A tap empties the field for typing; ending with nothing typed keeps the value.
        m_kit.Tap((UiRect)field.Transform);
        Assert.Equal("", field.Text);
        field.Unfocus();
        m_kit.Frame();
        Assert.Equal((12, "12"), (wallet.Coins, field.Text));

        m_kit.Tap(Rect(Named("Option Rich"), "Switch"));
        Assert.True(wallet.Rich);
        m_kit.Tap(Rect(Named("Option Empty"), "Button"));
        Assert.Equal(0, wallet.Coins);
        // Running an action refreshes the fields as well, not just edits made through them.
        Assert.Equal("0", Field(coins).Text);
    }

    /// <summary>
    /// Down and up each get a frame of their own. Were the key not released, a following Press of
    /// the same key would not be a new press.
    /// </summary>
    private void Press(Key key)
    {
        InputModule.Current.FeedKey(key, true);
        m_kit.Frame();
        InputModule.Current.FeedKey(key, false);
        m_kit.Frame();
    }

    /// <summary>
    /// Looks only below the console's view, so a game object of the same name does not matter.
    /// Single throws if the name is missing or occurs twice there, and inactive objects such as the
    /// hidden pill must still be found.
    /// </summary>
    private SceneObject Named(string name) =>
        m_kit.Host.AllObjects().Single(o => o.Name == name && o.Transform.IsChildOf(DevConsole.View!.Transform));

    /// <summary>
    /// Rows share child names such as Plus, so the search is limited to one row, where the name has
    /// to be unique.
    /// </summary>
    private static UiRect Rect(SceneObject row, string child) =>
        (UiRect)row.GetComponentsInChildren<UiRect>().Single(r => r.SceneObject.Name == child);

    private static UiTextField Field(SceneObject row) => row.GetComponentsInChildren<UiTextField>().Single();

    private sealed class BackWatcher : Component
    {
        public int backPresses;

        protected override void OnFrame()
        {
            if (InputModule.Current.BackPressed)
            {
                backPresses++;
            }
        }
    }

    private sealed class Wallet
    {
        [System.ComponentModel.Category("Wallet")]
        [SortPriority(1)]
        public int Coins { get; set; } = 10;

        /// <summary>
        /// Has no storage of its own and is computed from Coins, so its field goes stale unless the
        /// panel reads it again after each change.
        /// </summary>
        [System.ComponentModel.Category("Wallet")]
        public int Doubled
        {
            get => Coins * 2;
            set => Coins = value / 2;
        }

        [System.ComponentModel.Category("Wallet")]
        public bool Rich { get; set; }

        public void Empty() => Coins = 0;
    }
}
