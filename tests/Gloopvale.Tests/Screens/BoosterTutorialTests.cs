/*
 * Drives the booster lesson through a level's HUD. A test raises the tutorial channel or calls
 * OnTutorialTriggered directly, steps the host clock, then reads the veil, the Showing flag, the
 * player's list of taught boosters and the global GameTime.TimeScale. Tests that trigger a lesson
 * set that list first, because an id already in it is ignored. The last test needs no lesson and
 * checks the level data against the booster locks.
 */
using Gloopvale.UI;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens;

public sealed class BoosterTutorialTests : IDisposable
{
    private readonly LevelScreens m_screens = new(stage: 12);

    public void Dispose() => m_screens.Dispose();

    private BoosterTutorial Tutorial => m_screens.Hud.boosterTutorial!;

    [Fact]
    public void The_tutorial_pauses_gives_4_and_the_lifted_button_runs_the_booster_and_resumes()
    {
        var used = new List<int>();
        m_screens.Channels.activeBooster.Subscribe(used.Add);
        m_screens.Player.boosterTutorialTriggered = [];
        var magnet = m_screens.Hud.btnBoosterMagnet!;
        // Emptied so that the 4 read below can come only from the lesson's gift.
        magnet.itemData!.count.Value = 0;

        m_screens.Channels.triggerTutorial.Raise(1);
        m_screens.Seconds(0.5);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(Tutorial.blackPanel!.ActiveSelf);
        Assert.Equal(("Magnet Booster", "4"), (Tutorial.boosterNameText!.Text, Tutorial.boosterCountText!.Text));
        Assert.Equal(4, magnet.Count!.Value);
        Assert.Equal([1], m_screens.Player.boosterTutorialTriggered);

        // The veil takes taps everywhere but on the lifted button.
        m_screens.Tap((UiRect)m_screens.Hud.btnBoosterSize!.Transform);
        Assert.Empty(used);
        m_screens.Tap((UiRect)magnet.Transform);

        // One entry means the tap on the size button never got through, while the lifted magnet
        // button ran its booster once.
        Assert.Equal([1], used);
        Assert.False(Tutorial.blackPanel.ActiveSelf);
        m_screens.Run.Host.Advance(2);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_ending_under_the_lesson_ends_it_so_the_result_screens_are_not_held_paused(bool won)
    {
        m_screens.Player.boosterTutorialTriggered = [];
        m_screens.Channels.triggerTutorial.Raise(0);
        m_screens.Seconds(0.5);
        Assert.True(Tutorial.Showing);

        // A win goes through the manager; the other case hides the HUD while the lesson is still
        // up. Both must put the time scale back to 1.
        if (won)
        {
            m_screens.Run.Manager.OnMissionSetComplete();
        }
        else
        {
            // The HUD hidden with the lesson up.
            m_screens.Hud.SceneObject.SetActive(false);
        }

        m_screens.Run.Host.Advance(2);

        Assert.False(Tutorial.Showing);
        Assert.False(Tutorial.blackPanel!.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>
    /// The lessons use ids 0 to 3, so -1 and 4 fall just outside; 2 is a real id that the list
    /// below marks as taught.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(2)]
    public void Unknown_ids_and_tutorials_already_shown_are_ignored(int id)
    {
        m_screens.Player.boosterTutorialTriggered = [2];

        Tutorial.OnTutorialTriggered(id);

        Assert.False(Tutorial.blackPanel!.ActiveSelf);
        Assert.False(Tutorial.Showing);
    }

    [Fact]
    public void A_booster_still_locked_is_not_taught_so_the_level_never_waits_on_a_button_that_cannot_be_pressed()
    {
        m_screens.Player.boosterTutorialTriggered = [];
        m_screens.Player.stage = 0;

        Tutorial.OnTutorialTriggered(3);
        m_screens.Run.Host.Advance(2);

        Assert.False(Tutorial.Showing);
        // The id must stay out of the list, or the lesson would count as taught and be ignored
        // once the booster opens.
        Assert.Empty(m_screens.Player.boosterTutorialTriggered);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Each_booster_opens_at_the_stage_whose_level_teaches_it()
    {
        // Maps booster id to the stage that teaches it. A negative index means the level has no
        // lesson, and ToDictionary throws if two levels teach the same booster.
        var lessons = m_screens.Run.Database.allLevels
            .Select((level, stage) => (level.boosterTutorialIndex, stage))
            .Where(l => l.boosterTutorialIndex >= 0)
            .ToDictionary(l => l.boosterTutorialIndex, l => l.stage);

        Assert.Equal([0, 1, 2, 3], lessons.Keys.Order());
        Assert.Equal(BoosterItems.StageLocks, lessons.OrderBy(l => l.Key).Select(l => l.Value));
    }
}
