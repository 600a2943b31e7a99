/*
 * Tests the processing screen and the secret tap pattern that starts the developer console, both
 * run by CanvasMaster, and two menu movers, a spinner and a drifting background. Each class has
 * its own KitStage for frames, time and taps. For the console tests order matters: the developer
 * flag is set before CanvasMaster is built, and frames run before the buttons are used or checked.
 */
using System.Numerics;
using Gloopvale.Screens.Start;
using Gloopvale.Tests.Theme;
using Gloopvale.Theme;
using Puddle.DevTools;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Start;

public sealed class ProcessingScreenTests : IDisposable
{
    private readonly KitStage m_stage = new();
    private readonly CanvasMaster m_master;

    public ProcessingScreenTests()
    {
        // Built first, so this is the instance that a second one must give way to.
        m_master = CanvasMaster.Build();
        m_stage.Frame(2);
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Without_a_time_out_the_screen_stays_until_hidden_and_with_one_it_hides_itself()
    {
        // A time-out of 0 means none: the screen is still up after 5 s and goes only when hidden.
        m_master.ShowProcessingScreen(true, 0f);
        m_stage.Seconds(5);
        Assert.True(m_master.IsProcessing);
        m_master.ShowProcessingScreen(false, 0f);
        Assert.False(m_master.IsProcessing);

        m_master.ShowProcessingScreen(true, 1.5f);
        // 1.3 s and then 0.4 s more put the two checks on either side of the 1.5 s time-out.
        m_stage.Seconds(1.3);
        Assert.True(m_master.IsProcessing);
        m_stage.Seconds(0.4);
        Assert.False(m_master.IsProcessing);
    }

    [Fact]
    public void A_timed_screen_reports_its_start_and_end_and_a_newer_one_replaces_it()
    {
        var notices = new List<bool>();
        var finished = new List<string>();
        m_master.onProcessing = notices.Add;

        m_master.ShowProcessingScreen(1f, () => finished.Add("first"));
        m_stage.Seconds(0.5);
        // Replaces the first screen at 0.5 s. That one would have ended at 1.0 s and the new one
        // ends at 1.5 s, so at 1.3 s the screen must still be up with no callback run.
        m_master.ShowProcessingScreen(1f, () => finished.Add("second"));
        m_stage.Seconds(0.8);
        Assert.True(m_master.IsProcessing);
        Assert.Empty(finished);
        m_stage.Seconds(0.4);

        Assert.False(m_master.IsProcessing);
        Assert.Equal(["second"], finished);
        // Two starts but one end: being replaced is not reported as an end, and the first callback
        // is dropped.
        Assert.Equal([true, true, false], notices);
    }

    [Fact]
    public void A_second_instance_removes_itself()
    {
        var second = CanvasMaster.Build();
        m_stage.Frame(2);

        Assert.False(second.IsAlive());
        Assert.Same(m_master, CanvasMaster.Instance);
    }
}

public sealed class ConsoleTriggerTests : IDisposable
{
    private readonly KitStage m_stage = new();

    public void Dispose()
    {
        // The flag sits on the input module and not on the master, so it is put back here, while
        // the stage still exists.
        InputModule.Current.DeveloperKeys = false;
        m_stage.Dispose();
    }

    [Fact]
    public void Four_taps_on_the_left_and_three_on_the_right_start_the_console_and_take_the_buttons_away()
    {
        var master = Build();

        Taps(master.m_btnTriggerLeft!, 4);
        Taps(master.m_btnTriggerRight!, 2);
        Assert.False(DevConsole.IsStarted);
        Taps(master.m_btnTriggerRight!, 1);

        Assert.True(DevConsole.IsStarted);
        Assert.False(master.m_btnTriggerLeft!.SceneObject.ActiveSelf);
        Assert.False(master.m_btnTriggerRight!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each wrong start breaks off at another point: at the first tap, at a fifth left, within the
    /// right taps, and after too few lefts. The full pattern played next must start the console on
    /// its last tap and not before.
    /// </summary>
    [Theory]
    [InlineData("R", "LLLLRRR")]
    [InlineData("LLLLL", "LLLLRRR")]
    [InlineData("LLLLRL", "LLLLRRR")]
    [InlineData("LLR", "LLLLRRR")]
    public void A_tap_out_of_the_pattern_starts_it_over(string wrong, string pattern)
    {
        var master = Build();

        Play(master, wrong);
        // All but the last tap, LLLLRR; the remaining R follows after the check.
        Play(master, pattern[..^1]);
        Assert.False(DevConsole.IsStarted);
        Play(master, pattern[^1..]);

        Assert.True(DevConsole.IsStarted);
    }

    [Fact]
    public void A_pattern_of_more_than_four_steps_is_counted_to_its_end()
    {
        // The numbers are run lengths that take turns between left and right, beginning on the
        // left: 1 L, 1 R, 2 L, 1 R, 1 L, 1 R, which spells LRLLRLR.
        var master = Build([1, 1, 2, 1, 1, 1]);

        Play(master, "LRLLRLR");

        Assert.True(DevConsole.IsStarted);
    }

    /// <summary>
    /// Each row fails one of the two conditions: no developer keys, or a console already running.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_buttons_are_there_only_on_a_developers_machine_whose_console_is_not_yet_started(bool developerKeys, bool consoleStarted)
    {
        InputModule.Current.DeveloperKeys = developerKeys;
        if (consoleStarted)
        {
            DevConsole.Start();
        }

        // Built directly, because the Build helper would switch the developer keys on.
        var master = CanvasMaster.Build();
        m_stage.Frame(2);

        Assert.False(master.m_btnTriggerLeft!.SceneObject.ActiveSelf);
        Assert.False(master.m_btnTriggerRight!.SceneObject.ActiveSelf);
    }

    // On a developer's machine, with the scene's pattern when given.
    private CanvasMaster Build(int[]? pattern = null)
    {
        InputModule.Current.DeveloperKeys = true;
        var master = CanvasMaster.Build();
        if (pattern is not null)
        {
            // Replaced before the first frames run, so the master starts up with the test's
            // pattern.
            master.m_tapSequence = pattern;
        }

        m_stage.Frame(2);
        return master;
    }

    /// <summary>
    /// Plays one tap per letter: L is the left button, and any other letter the right.
    /// </summary>
    private void Play(CanvasMaster master, string taps)
    {
        foreach (var side in taps)
        {
            Taps(side == 'L' ? master.m_btnTriggerLeft! : master.m_btnTriggerRight!, 1);
        }
    }

    private void Taps(Vessik.UI.JustButton button, int count)
    {
        for (var i = 0; i < count; i++)
        {
            m_stage.Tap((UiRect)button.Transform);
        }
    }
}

public sealed class MenuMoverTests : IDisposable
{
    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, -100f)]
    public void The_spinner_turns_its_speed_each_second_one_way_or_the_other(bool reversed, float degrees)
    {
        var spinner = UiRect.Create("Spinner", Kit.Screen("Test").Rect).SceneObject.AddComponent<Rotate2D>();
        spinner.reversed = reversed;
        m_stage.Frame(1);
        var before = spinner.Transform.LocalRotation;

        m_stage.Seconds(0.5);

        // The turn since the first reading, taken relative to it, so the starting angle does not
        // matter. For a turn about Z, Atan2(Z, W) gives half the angle, hence the factor of 2.
        // Half a second at 100 degrees a second is 50, with the sign giving the direction.
        var turn = Quaternion.Concatenate(Quaternion.Inverse(before), spinner.Transform.LocalRotation);
        var angle = 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
        Assert.Equal(degrees / 2f, angle, 0.5f);
    }

    [Fact]
    public void The_background_drifts_at_its_speed_and_stays_within_its_range()
    {
        var mover = MoveUIBackground.Build(Kit.Screen("Menu").Rect);
        m_stage.Frame(1);
        var start = mover.background!.AnchoredPosition;

        m_stage.Seconds(2);
        var moved = Vector2.Distance(start, mover.background.AnchoredPosition);
        // The upper bound allows about 25 units a second. The distance is measured in a straight
        // line, so a change of direction would shorten it; the lower bound leaves room for that.
        Assert.InRange(moved, 40f, 50.5f);
        m_stage.Seconds(60);

        var at = mover.background.AnchoredPosition;
        // The range holds for each axis, so the larger of the two offsets is checked, with one
        // unit of slack.
        Assert.InRange(Math.Max(Math.Abs(at.X), Math.Abs(at.Y)), 0f, mover.moveRange + 1f);
    }

    [Fact]
    public void Without_a_background_it_logs_and_stays_still()
    {
        // Added by hand and not through Build, so its background stays unset.
        new SceneObject("Mover").AddComponent<MoveUIBackground>();
        m_stage.Frame(2);

        Assert.Contains(m_stage.Host.Logs.Entries, l => l.Message.Contains("Background RectTransform is not assigned.", StringComparison.Ordinal));
    }
}
