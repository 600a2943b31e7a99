using System.Diagnostics;
using Gloopvale.Data;
using Puddle;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The simulated leaderboards two years after their epoch: the world and country boards built as a run first asks
/// for them, and the active seconds of every world bot from its start to now summed in closed form against the
/// hour-by-hour walk it replaced (the same spans and hour sets in the same run).
/// </summary>
public sealed class CompetitionBoardsBench : IBenchmark
{
    private static readonly DateTime Now = CompetitionModel.BOARD_EPOCH.AddYears(2);

    public void Run(BenchReport report)
    {
        var provider = Clock.Provider;
        var folder = ToolPaths.NewScratchDataFolder("bench-boards");
        Engine.Start(new EngineOptions { FrameClock = new ManualFrameClock(), DataFolder = folder, ContentFolder = ToolPaths.Content });
        using var quiet = Log.PushFilter(LogLevel.Error);
        try
        {
            Clock.Provider = new ManualTimeProvider(new DateTimeOffset(Now, TimeSpan.Zero), TimeZoneInfo.Utc);
            ModelLoader.Install(AssetLibrary.Start(ToolPaths.Content));
            var player = new PlayerModel { data = new PlayerData { stage = 99 } };

            // A new model each time: the boards are built once a run and then kept.
            report.Figure("leaderboard_world_and_country_two_years", BenchReport.BestMilliseconds(
                () =>
                {
                    var model = new CompetitionModel(player, new RewardModel()) { data = new CompetitionData() };
                    if (model.GetAllLeaderboardRecords("US").world is not { Count: > 1 })
                    {
                        throw new InvalidOperationException("the boards came out empty");
                    }
                },
                repetitions: 1),
                "ms");

            SecondsPassed(report);
        }
        finally
        {
            Clock.Provider = provider;
            Engine.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void SecondsPassed(BenchReport report)
    {
        // One span per world bot: bot b starts b - 1 hours after the epoch and earns until now.
        var hours = (int)(Now - CompetitionModel.BOARD_EPOCH).TotalHours;
        Rng.Seed(CompetitionModel.WORLD_BOARD_SEED);
        var spans = Enumerable.Range(0, hours)
            .Select(b => (Start: CompetitionModel.BOARD_EPOCH.AddHours(b), Days: TimeHelper.GetRandomDayOfWeeks(), Hours: TimeHelper.GetRandomHours(2)))
            .ToArray();

        long closedSum = 0;
        var closedMs = BenchReport.BestMilliseconds(
            () =>
            {
                closedSum = 0;
                foreach (var (start, days, active) in spans)
                {
                    closedSum += TimeHelper.CalcSecondsPassed(start, Now, days, active);
                }
            },
            repetitions: 1);

        // The walk takes seconds, so it runs once.
        long walkSum = 0;
        var started = Stopwatch.GetTimestamp();
        foreach (var (start, days, active) in spans)
        {
            walkSum += TimeHelper.CalcSecondsPassedByWalk(start, Now, days, active);
        }

        var walkMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (walkSum != closedSum)
        {
            throw new InvalidOperationException($"the closed form summed {closedSum} s where the walk summed {walkSum} s");
        }

        report.Figure("seconds_passed_world_spans_walk", walkMs, "ms");
        report.Figure("seconds_passed_world_spans_closed_form", closedMs, "ms");
        report.Figure("seconds_passed_closed_form_speedup", walkMs / closedMs, "x");
    }
}
