/*
 * Checks what happens around the start signal of a level: play input opens, analytics lines are
 * written, chosen power-ups fire and the tutorial is requested. Each test loads a level through
 * LevelRun, which has the HUD's intro unhooked, so nothing starts until the test calls Start.
 * Delayed effects are pinned by advancing the headless host in small steps and looking between
 * them.
 */
using Gloopvale.UI;
using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.Services;

namespace Gloopvale.Tests.Gameplay;

public sealed class LevelStartTests : IDisposable
{
    private readonly LevelRun m_run = new();

    /// <summary>
    /// Read through the static instance at each use, which exists once LevelRun has loaded the main
    /// scene.
    /// </summary>
    private static InputManager Input => InputManager.instance!;

    [Fact]
    public void Play_input_is_on_only_from_the_start_of_the_level_to_its_end()
    {
        Assert.True(Input.disableInput);
        m_run.Load(LevelRun.Level(3));
        Assert.True(Input.disableInput);

        m_run.Start();
        Assert.False(Input.disableInput);

        // The level lasts 3 s, so 3.5 s carries it past the time-out, and the loss must switch
        // input off again.
        m_run.Host.AdvanceSeconds(3.5);
        Assert.Single(m_run.Losses);
        Assert.True(Input.disableInput);
    }

    [Fact]
    public void The_start_sends_the_level_start_event_with_the_level_number_and_the_user_properties()
    {
        m_run.Load(LevelRun.Level(90), stageIndex: 4);
        m_run.Start();

        // The analytics file holds one JSON object per line, so each line is parsed on its own.
        var lines = File.ReadLines(App.Storage.PathOf(LocalServices.AnalyticsFileName)).Select(JObject.Parse).ToList();
        var start = Assert.Single(lines, l => (string?)l["name"] == "level_track");
        // The level is sent as text and counted from one: stageIndex 4 becomes "5".
        Assert.Equal(
            new JObject { ["is_view_ads"] = "_0", ["action_name"] = "_start", ["action_type"] = "_start", ["level"] = "5" },
            start["parameters"]);
        Assert.Contains(lines, l => (string?)l["name"] == "unlock_level");
        Assert.Contains(lines, l => (string?)l["name"] == "device_capacity" && (string?)l["value"] == "No Info");
    }

    [Fact]
    public void The_chosen_power_ups_are_used_after_the_start_and_the_tutorial_is_asked_for()
    {
        var used = new List<int>();
        var tutorials = new List<int>();
        m_run.Channels.activePowerUp.Subscribe(used.Add);
        m_run.Channels.triggerTutorial.Subscribe(tutorials.Add);
        var level = LevelRun.Level(90);
        level.boosterTutorialIndex = 2;

        // The experience grows the slime over the cherries around it: a mission it cannot meet keeps the level going.
        level._recipeList = [new RecipeItem("Missing", 1)];
        var request = new LoadStageParameter { levelDefinition = level };
        // Listed as 1 then 0 so that the expected [1, 0] proves the list's order is followed, not
        // the index order.
        foreach (var index in new[] { 1, 0 })
        {
            var button = new SceneObject("PowerUp " + index).AddComponent<PowerUpBtn>();
            (button.powerUpIndex, button.selected, button.count, button.activePowerUp) = (index, true, new IntVariable(1), m_run.Channels.activePowerUp);
            request.powerUpBtnList.Add(button);
        }

        m_run.LoadAndWait(() => m_run.Channels.loadStage.Raise(request));
        m_run.Start();
        // Brackets the delays: nothing at 0.15 s, both power-ups by 0.25 s, and the tutorial after
        // that but by 0.55 s.
        m_run.Host.AdvanceSeconds(0.15);
        Assert.Empty(used);
        m_run.Host.AdvanceSeconds(0.1);
        Assert.Equal([1, 0], used);
        Assert.Empty(tutorials);
        m_run.Host.AdvanceSeconds(0.3);
        Assert.Equal([2], tutorials);
    }

    [Fact]
    public void The_developer_win_key_wins_a_held_level()
    {
        InputModule.Current.DeveloperKeys = true;
        m_run.Load(LevelRun.Level(90));
        m_run.Start();

        // The key press is fed in before the host advances, because the input is handled during
        // that step.
        InputModule.Current.FeedKey(Key.Space, true);
        m_run.Host.Advance(1);

        Assert.True(Assert.Single(m_run.Wins).isWin);
    }

    public void Dispose() => m_run.Dispose();
}
