/*
 * Edits the developer options as a tester would and checks what reaches the live save, the level's
 * channels, the contest and the back end. DataRun supplies the save, the host and a loopback
 * server, and m_options acts on that running game without being handed it. The last test reads the
 * options through ConsoleOptions, as the console groups and labels them.
 */
using Gloopvale.Boot;
using Gloopvale.Data;
using Gloopvale.Tests.Data;
using Gloopvale.Tests.Server;
using Puddle;
using Puddle.DevTools;
using Puddle.Testing;
using Vessik;

namespace Gloopvale.Tests.Boot;

/// <summary>The developer options a tester edits on the console, acting on the live save.</summary>
public sealed class DebugOptionsTests : IDisposable
{
    private readonly DataRun m_run = new();
    private readonly DebugOptions m_options = new();

    private PlayerData Player => m_run.Player;

    private WeeklyContestData Contest => m_run.Save.competition.data.weeklyContest;

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(7, 5, 0)]
    [InlineData(3, 3, Constants.LIVE_REGEN)]
    public void Energy_is_capped_at_full_which_stops_regeneration_and_a_lower_count_starts_it(int set, int lives, int regenSeconds)
    {
        Player.energyRegenTime = 0;

        // 7 is cut to the full count of 5 and leaves the timer at 0; 3 is below full and sets it
        // to LIVE_REGEN.
        m_options.Energy = set;

        Assert.Equal((lives, regenSeconds), (m_options.Energy, Player.energyRegenTime));
    }

    [Fact]
    public void A_lower_stage_lowers_the_progress_keeps_the_stars_beyond_it_and_gives_it_three()
    {
        // Raised first, so that the later 4 is a real step down.
        m_options.Stage = 10;
        Player.stageStars.Clear();
        Player.stageStars.AddRange([new(4, 1), new(9, 2), new(10, 2)]);

        // Going down to 4 turns (4, 1) into (4, 3) in place. Going up to 6 finds no entry and
        // appends (6, 3) at the end, after the untouched 9 and 10.
        m_options.Stage = 4;
        m_options.Stage = 6;

        Assert.Equal(6, Player.stage);
        Assert.Equal([(4, 3), (9, 2), (10, 2), (6, 3)], Player.stageStars.Select(p => (p.k, p.v)));
    }

    [Fact]
    public void Coins_and_boosters_are_saved_and_a_booster_reaches_the_level_variable_at_once()
    {
        // A tester's edits, each a moment apart: the save manager writes at most one save in 0.2 s.
        m_options.Coins = 500;
        m_run.PassSaveThrottle();
        m_options.Magnet = 4;
        m_run.PassSaveThrottle();
        m_options.EnableNoAds = true;
        m_run.PassSaveThrottle();

        Assert.Equal(4, m_run.Channels.magnetBoosterCount.Value);

        // Written at once: the save manager holds its automatic save back during a level.
        m_run.Manager.EnableAutoSave(false);
        // With the automatic save off, the restart can only find what the edits themselves had
        // written.
        m_run.Restart();
        var after = new DebugOptions();
        Assert.Equal((500, 4, true), (after.Coins, after.Magnet, after.EnableNoAds));
    }

    [Fact]
    public void The_contest_actions_end_it_with_22_points_and_add_nothing_once_it_is_over_but_still_tell_the_screens()
    {
        Contest.score = 5;
        using var heard = new Heard<WeeklyContestChangedEvent>();

        m_options.EndWeeklyContest();
        Assert.Equal(22, Contest.score);
        // The end is moved to the present moment, which makes the contest over for the next
        // action.
        Assert.Equal(Vessik.TimeHelper.GetNowTimestamp(false), Contest.endAt);
        Assert.Single(heard.Events);

        // Emptied so that the single event below belongs to the second action, which changes no
        // score.
        heard.Events.Clear();
        m_options.AddWeeklyContestScore();
        Assert.Equal(22, Contest.score);
        Assert.Single(heard.Events);
    }

    [Fact]
    public void With_the_back_end_switched_off_an_upload_writes_nothing_to_the_log()
    {
        // The server is ready to answer, so an empty request list shows that the switch stopped
        // the upload.
        m_run.Server.Respond = _ => new LoopbackServer.Answer(200, "stored");
        GameServer.Active = false;

        m_options.UploadProfile();
        m_run.Host.Advance(5);

        Assert.Empty(m_run.Server.Requests);
        Assert.False(m_run.Host.Logs.Contains("UploadProfile"));
    }

    [Fact]
    public async Task Deleting_the_profile_with_an_unreachable_back_end_keeps_the_data_and_the_game_running()
    {
        // A marker whose survival shows that the preferences were not wiped.
        App.Preferences.SetInt("Sentinel", 7);
        // No server is expected to answer there, so the delete request fails.
        GameServer.TransportOverride = new LoopbackTransport("http://127.0.0.1:1");

        var reset = ProfileReset.DeleteProfileThenQuitAsync();
        // The host moves only when the test steps it, so frames are run until the task ends before
        // it is awaited.
        m_run.Host.AdvanceUntilReal(() => reset.IsCompleted, "the delete request");

        Assert.False(await reset);
        Assert.False(m_run.Host.Engine.IsQuitting);
        Assert.Equal(7, App.Preferences.GetInt("Sentinel", 0));
    }

    [Fact]
    public void The_console_lists_the_options_by_category_with_their_labels_and_leaves_out_the_models()
    {
        var groups = ConsoleOptions.Read(m_options);

        Assert.Equal(["System", "ID", "Common Data", "Reward Data", "Task Data", "Currency", "Ads", "Data", "Competition Data", ConsoleOptions.Uncategorised], groups.Select(g => g.Category));
        Assert.Equal(["PiggyBankMultiplier", "Stage", "Add 1 Day", "Enable NoAds"], groups.Single(g => g.Category == "Common Data").Options.Select(o => o.Label));
        // The uncategorised group comes last, which the index from the end relies on.
        Assert.Equal(["NoIAPDays", "UserAttributionIndex"], groups[^1].Options.Select(o => o.Label));
        Assert.DoesNotContain(groups.SelectMany(g => g.Options), o => o.Name is "DataCollection" or "DataManager" or "DataConfig" or "OnPropertyChanged");
    }
}
