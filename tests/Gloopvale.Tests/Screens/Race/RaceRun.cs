using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Race;
using Gloopvale.Tests.Competitions;
using Gloopvale.Theme;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Vessik;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>
/// A run of the save with the competitions' model at a level, the wall clock set by hand, the theme and a panel root
/// the race's views are pushed on, online unless told otherwise, with a mouse that taps through the hit-testing.
/// </summary>
internal sealed class RaceRun : IDisposable
{
    /// <summary>A Tuesday noon: five and a half days left in the race week.</summary>
    public static readonly DateTime TUESDAY_NOON = new(2026, 3, 3, 12, 0, 0);

    // Views built on the run's own root stand over the menu's canvas and its loading cover.
    private const int ROOT_SORTING_ORDER = 300;

    /// <summary>The player's name in the run: the race asks for a name before it opens.</summary>
    public const string PLAYER_NAME = "Slimy";

    private readonly CompetitionRun m_run;

    public RaceRun(int level = 50, DateTime? local = null, bool online = true)
    {
        m_run = new CompetitionRun(level, local ?? TUESDAY_NOON);
        Player.userName = PLAYER_NAME;
        Gloopvale.Tests.Theme.KitAssets.Install();
        WebRequestHelper.SetOnlineStatus(online);
        Host.Advance(1);
        Root = Kit.Root("Race", ROOT_SORTING_ORDER);
        Mouse = new ScriptedPointer().Install();
        Host.Advance(1);
    }

    public HeadlessHost Host => m_run.Host;

    /// <summary>The menu root with its messenger, built on first use.</summary>
    public MenuUI Menu => MenuUI.Instance ?? BuildMenu();

    /// <summary>The texts of the toasts showing now.</summary>
    public IEnumerable<string> Toasts => Menu.messagesManager!.ActiveToasts.Select(t => t.Text);

    public CompetitionModel Model => m_run.Model;

    public RaceRoundData Round => m_run.Data.race.round;

    public PlayerData Player => m_run.Player;

    public KitRoot Root { get; }

    public UiRect RootRect => (UiRect)Root.Transform;

    public ScriptedPointer Mouse { get; }

    /// <summary>Opens the race week and starts its first round.</summary>
    public void StartRound()
    {
        Model.LoadRace();
        Model.StartNewRound();
    }

    public void SetLocal(DateTime local) => m_run.SetLocal(local);

    /// <summary>
    /// A round an hour in, when its keeper has reached the goal and the other bots stand at their caps, with the
    /// player at <paramref name="score"/> and a seed that puts the player in <paramref name="place"/>.
    /// </summary>
    public void RaceToPlace(int place, int score)
    {
        StartRound();
        SetLocal(TUESDAY_NOON.AddHours(1));
        for (var seed = 0; seed < 10000; seed++)
        {
            Round.randomSeed = seed;
            var bots = Model.CreateRaceBotRecords();

            // Bots #1 and #2 run before the player in lane order, so they win a tie.
            var ahead = bots.Select((bot, k) => bot.Score > score || (bot.Score == score && k < 2)).Count(a => a);
            if (ahead + 1 == place)
            {
                Round.score = score;
                return;
            }
        }

        throw new InvalidOperationException($"no seed puts a score of {score} in place {place}");
    }

    /// <summary>Pushes a race panel on the root and lets its cars drive.</summary>
    public PanelRace OpenPanel()
    {
        PanelRace? panel = PanelRace.Build(RootRect);
        Root.PushPanelToTop(ref panel);
        Host.AdvanceSeconds(1.5);
        return panel!;
    }

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    private MenuUI BuildMenu()
    {
        // The home screen gets ready behind its blocker; the daily reward it offers by itself is closed again.
        var menu = MenuUI.Build(new LevelChannels(), null);
        Host.AdvanceSeconds(3);
        menu.PopAllPanels();
        Host.AdvanceSeconds(1);
        return menu;
    }

    public void Dispose()
    {
        WebRequestHelper.SetOnlineStatus(false);
        m_run.Dispose();
    }
}
