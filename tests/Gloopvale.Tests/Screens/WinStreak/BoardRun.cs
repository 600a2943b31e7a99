using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Tests.Competitions;
using Newtonsoft.Json.Linq;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>The competition screens' run for the boards: a player in Vietnam, with an analytics sender.</summary>
internal sealed class BoardRun : CompetitionScreenRun
{
    public static readonly DateTime WEDNESDAY = new(2026, 3, 4, 15, 30, 0);

    public BoardRun(int level = 50, DateTime? local = null)
        : base(level, local ?? WEDNESDAY, online: true, "Boards")
    {
        Vessik.WebRequestHelper.UseIpInfo(new Vessik.IPInfo { country = "VN" });
        new SceneObject("Trackers").AddComponent<TrackerController>();
        Host.AdvanceUntil(() => TrackerController.Instance!.firebaseIsReady, 1, "the sender's dependency answer");
    }

    public WinStreakRaceData Race => Competition.Data.winStreakRace;

    /// <summary>The "live_ops" records of one competition screen.</summary>
    public static List<JObject> LiveOps(string eventName) =>
        [.. AnalyticsFile.Events("live_ops").Where(e => (string?)e["event_name"] == eventName)];

    /// <summary>A seed whose win-streak bots put exactly that many at the goal (the seed's first draw).</summary>
    public static int SeedWithWinners(int winners) =>
        Enumerable.Range(0, 10000).First(seed =>
        {
            Rng.Seed(seed);
            return Rng.Range(8, 13) == winners;
        });

    /// <summary>Starts the day's run and sets where it stands.</summary>
    public void StartRun(int step, int score, int processed = 0, bool tutorialDone = true, int? botWinners = null)
    {
        Model.LoadWinStreakRace();
        Model.StartNewWinStreakRace();
        if (botWinners is { } winners)
        {
            Race.randomSeed = SeedWithWinners(winners);
        }

        Race.step = step;
        Race.score = score;
        Race.processedScore = processed;
        Race.completedTut = tutorialDone;
    }
}
