/*
 * Loads a stage with the intro switched on and samples it at set moments, from the level's name
 * through Start! to the start event, with the HUD transparent until play begins. A subscriber
 * attached before loading records when the event comes.
 */
using Gloopvale.Tests.Gameplay;
using Puddle.Timing;

namespace Gloopvale.Tests.Screens;

public sealed class LevelIntroTests : IDisposable
{
    private readonly LevelRun m_run = new(intro: true);

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(0, "", "Level 1")]
    [InlineData(6, "", "Level 7")]
    [InlineData(0, "3", "Custom Level")]
    public void The_intro_names_the_level_then_says_Start_and_starts_it_after_2_9_s(int stage, string custom, string name)
    {
        var starts = new List<double>();
        m_run.Channels.startStage.Subscribe(() => starts.Add(GameTime.Time));
        var request = new LoadStageParameter { stageIndex = stage, levelDefinition = LevelRun.Level(90), customLoadParameter = custom };
        m_run.LoadAndWait(() => m_run.Channels.loadStage.Raise(request));
        var loaded = GameTime.Time;
        var intro = m_run.Hud.startStagePanel!;
        Assert.Equal(0f, m_run.Hud.hidablePanel!.Alpha);

        m_run.Host.AdvanceSeconds(1.5);
        Assert.Equal(name, intro.stageName!.Text);
        m_run.Host.AdvanceSeconds(1.0);
        Assert.Equal("Start!", intro.stageName.Text);
        Assert.Empty(starts);

        // Only 2.5 seconds have passed so far, so the start is still ahead. Single rejects a
        // second start, and the range allows 0.05 either side of 2.9.
        m_run.Host.AdvanceSeconds(1.5);
        Assert.InRange(Assert.Single(starts) - loaded, 2.85, 2.95);
        Assert.True(m_run.Manager.inPlay);
        Assert.Equal(1f, m_run.Hud.hidablePanel.Alpha);
    }
}
