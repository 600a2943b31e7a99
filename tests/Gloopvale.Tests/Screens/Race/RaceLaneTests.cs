/*
 * Tests a single race lane on its own: where its car stands, how it gets there, and how the win
 * count and the name are drawn. SetScore gives the lane a target of score divided by goal, and
 * advancing the host moves the car towards it. Tests sample m_fillAmount between the two, so the
 * amounts of time they advance are part of what they check.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>A lane's car: driven to its share of the goal, eased or placed at once, the wins counting up on the way.</summary>
public sealed class RaceLaneTests
{
    // The text's outline reaches a little past its glyphs.
    private const float OUTLINE = 8f;

    /// <summary>
    /// The car covers the whole lane in about a second, so a share of 1 / 5 = 0.2 takes 0.2
    /// seconds. It is still moving at 0.1 seconds and has arrived at 0.25.
    /// </summary>
    [Fact]
    public void One_win_of_five_drives_a_fifth_of_the_lane_in_a_fifth_of_a_second()
    {
        using var run = new RaceRun();
        var lane = RaceLaneUI.Build(run.RootRect, Vector2.Zero, null);
        lane.SetScore(1, 5);
        run.Host.AdvanceSeconds(0.1);
        Assert.InRange(lane.m_fillAmount, 0.01f, 0.199f);
        run.Host.AdvanceSeconds(0.15);
        Assert.Equal(0.2f, lane.m_fillAmount);
        Assert.Equal("1", lane.m_txtScore!.Text);
        var start = lane.m_carStartPoint!.Position;
        var goal = lane.m_carGoalPoint!.Position;
        // The fill amount is only a number, so this checks that the car itself stands a fifth of
        // the way between the two points.
        Assert.True(Vector3.Distance(Vector3.Lerp(start, goal, 0.2f), lane.m_imgCar!.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// In the second case the share goes from 100 / 200 = 0.5 to 101 / 200 = 0.505, a step too
    /// small to animate.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, 5)] // no wins: back to the start at once
    [InlineData(100, 200, 101, 200)] // half a hundredth of the lane
    [InlineData(0, 5, 3, 0)] // a goal of 0 (a round replaced by a new week) stands at the start, never NaN
    public void Small_changes_no_wins_and_no_goal_place_the_car_at_once(int fromScore, int fromGoal, int score, int goal)
    {
        using var run = new RaceRun();
        var lane = RaceLaneUI.Build(run.RootRect, Vector2.Zero, null);
        lane.SetScore(fromScore, fromGoal);
        // Lets the first drive finish, so that the next score starts from a car at rest. No time
        // passes after the second SetScore, so the asserts accept only an immediate placement.
        run.Host.AdvanceSeconds(1.5);

        lane.SetScore(score, goal);
        var expected = goal > 0 ? score / (float)goal : 0f;
        Assert.Equal(expected, lane.m_fillAmount);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), lane.m_txtScore!.Text);
        Assert.False(float.IsNaN(lane.m_imgCar!.Transform.Position.X));
    }

    [Fact]
    public void The_wins_count_up_through_the_drive_and_end_on_the_score()
    {
        using var run = new RaceRun();
        var lane = RaceLaneUI.Build(run.RootRect, Vector2.Zero, null);
        lane.SetScore(5, 5);
        var shown = new List<string>();
        for (var frame = 0; frame < 80; frame++)
        {
            run.Host.Advance(1);
            // Keeps a text only when it differs from the last one, which reduces 80 frames to the
            // sequence of values shown.
            if (shown.Count == 0 || shown[^1] != lane.m_txtScore!.Text)
            {
                shown.Add(lane.m_txtScore!.Text);
            }
        }

        // Whether "0" was caught on the first frame does not matter: leading zeros are dropped and
        // one is put back. Skipping a number or counting backwards would still fail.
        Assert.Equal(["0", "1", "2", "3", "4", "5"], shown.SkipWhile(t => t == "0").Prepend("0"));
        Assert.Equal(1f, lane.m_fillAmount);
    }

    [Fact]
    public void A_new_score_takes_over_from_where_the_car_is()
    {
        using var run = new RaceRun();
        var lane = RaceLaneUI.Build(run.RootRect, Vector2.Zero, null);
        lane.SetScore(5, 5);
        run.Host.AdvanceSeconds(0.3);
        var midway = lane.m_fillAmount;
        lane.SetScore(1, 5);
        run.Host.AdvanceSeconds(1.1);
        // The car must be past 0.2 when the second score arrives, or the test would not show it
        // turning back from midway.
        Assert.InRange(midway, 0.21f, 0.99f);
        Assert.Equal(0.2f, lane.m_fillAmount);
        Assert.Equal("1", lane.m_txtScore!.Text);
    }

    /// <summary>
    /// The names cover a long Latin one, a right-to-left script, text that looks like markup, and a
    /// script with stacked marks.
    /// </summary>
    [Theory]
    [InlineData("Maximilian Slimy")]
    [InlineData("محمدالعبدالرحمن")]
    [InlineData("<b>Bold</b> <sprite name=\"ic_coin\">")]
    [InlineData("ผู้เล่นที่ยาวมากๆๆๆ")]
    public void A_name_is_drawn_as_typed_on_one_line_inside_its_plate(string name)
    {
        using var run = new RaceRun();
        run.StartRound();
        var lane = RaceLaneUI.Build(run.RootRect, Vector2.Zero, null);
        lane.Init(new LeaderboardRecordData { Id = "#1", Name = name, Rank = 2 }, 5);
        run.Host.Advance(2);
        var label = lane.m_txtPlayerName!;
        Assert.Equal(name, label.Text);
        // Plain mode keeps tags in a name as ordinary characters, so a player cannot style the
        // label or place a sprite in it.
        Assert.Equal(Puddle.Text.TextMode.Plain, label.Mode);
        Assert.Single(label.Layout!.Lines);
        // The width is measured from the outermost glyph edges, as the label's own rectangle would
        // not reveal text running past it.
        var drawn = label.Layout.Quads.Max(q => q.TopRight.X) - label.Layout.Quads.Min(q => q.BottomLeft.X);
        Assert.True(drawn <= label.Rect.Rect.Width + OUTLINE, $"{drawn} wide in {label.Rect.Rect.Width}");
        Assert.Empty(label.Layout.Sprites);
    }
}
