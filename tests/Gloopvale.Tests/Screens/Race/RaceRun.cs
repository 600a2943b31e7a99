using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Race;
using Gloopvale.Tests.Competitions;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>
/// The competition screens' run for the race: a named player, online unless told otherwise, with views standing over
/// the menu's canvas.
/// </summary>
internal sealed class RaceRun : CompetitionScreenRun
{
    /// <summary>A Tuesday noon: five and a half days left in the race week.</summary>
    public static readonly DateTime TUESDAY_NOON = new(2026, 3, 3, 12, 0, 0);

    /// <summary>The player's name in the run: the race asks for a name before it opens.</summary>
    public const string PLAYER_NAME = "Slimy";

    // Views built on the run's own root stand over the menu's canvas and its loading cover.
    private const int ROOT_SORTING_ORDER = 300;

    public RaceRun(int level = 50, DateTime? local = null, bool online = true)
        : base(level, local ?? TUESDAY_NOON, online, "Race", ROOT_SORTING_ORDER) => Player.userName = PLAYER_NAME;

    /// <summary>The menu root with its messenger, built on first use.</summary>
    public MenuUI Menu => MenuUI.Instance ?? OpenMenu();

    /// <summary>The texts of the toasts showing now.</summary>
    public IEnumerable<string> Toasts => Menu.messagesManager!.ActiveToasts.Select(t => t.Text);

    public RaceRoundData Round => Competition.Data.race.round;

    /// <summary>Opens the race week and starts its first round.</summary>
    public void StartRound()
    {
        Model.LoadRace();
        Model.StartNewRound();
    }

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
}
