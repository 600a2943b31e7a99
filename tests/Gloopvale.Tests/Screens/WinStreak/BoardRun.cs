using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Tests.Competitions;
using Gloopvale.Theme;
using Newtonsoft.Json.Linq;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>
/// A headless run of the save with the competitions at a level, the theme, an analytics sender and a panel root the
/// boards' screens are pushed on, with a mouse that taps through the real hit-testing.
/// </summary>
internal sealed class BoardRun : IDisposable
{
    public static readonly DateTime WEDNESDAY = new(2026, 3, 4, 15, 30, 0);

    private readonly Vessik.IPInfo m_location = Vessik.WebRequestHelper.ipInfo;

    public BoardRun(int level = 50, DateTime? local = null)
    {
        Vessik.WebRequestHelper.SetOnlineStatus(true);
        Vessik.WebRequestHelper.UseIpInfo(new Vessik.IPInfo { country = "VN" });
        Competition = new CompetitionRun(level, local ?? WEDNESDAY);
        new SceneObject("Trackers").AddComponent<TrackerController>();
        Host.AdvanceUntil(() => TrackerController.Instance!.firebaseIsReady, 1, "the sender's dependency answer");
        Gloopvale.Tests.Theme.KitAssets.Install();
        Host.Advance(1);
        Root = Kit.Root("Boards");
        Mouse = new ScriptedPointer().Install();
        Host.Advance(1);
    }

    public CompetitionRun Competition { get; }

    public HeadlessHost Host => Competition.Host;

    public CompetitionModel Model => Competition.Model;

    public WinStreakRaceData Race => Competition.Data.winStreakRace;

    public PlayerData Player => Competition.Player;

    public KitRoot Root { get; }

    public UiRect RootRect => (UiRect)Root.Transform;

    public ScriptedPointer Mouse { get; }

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

    /// <summary>
    /// The menu root with its home screen, settled on its Main page (it takes no taps in its first second) with the
    /// popups that greet the player closed as a player would.
    /// </summary>
    public Gloopvale.Screens.Menu.MenuUI OpenMenu()
    {
        var menu = Gloopvale.Screens.Menu.MenuUI.Build(new LevelChannels(), null);
        Host.AdvanceSeconds(1);
        while (menu.TopPanel is { } greeting)
        {
            greeting.Back();
            Host.AdvanceSeconds(1);
        }

        return menu;
    }

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    public void Dispose()
    {
        Vessik.WebRequestHelper.UseIpInfo(m_location);
        Vessik.WebRequestHelper.SetOnlineStatus(true);
        Competition.Dispose();
    }
}
