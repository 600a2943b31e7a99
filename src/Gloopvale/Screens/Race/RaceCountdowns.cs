using System.Collections;
using Gloopvale.Data;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Race;

/// <summary>The routines behind the race views' countdowns.</summary>
public static class RaceCountdowns
{
    /// <summary>Below an hour left a round's countdown ticks every second, else every minute.</summary>
    public const int FINE_BELOW = 3600;

    /// <summary>Runs <paramref name="tick"/> at once and then once a second of real time, for as long as the routine lives.</summary>
    public static IEnumerator EverySecond(Action tick)
    {
        ArgumentNullException.ThrowIfNull(tick);
        while (true)
        {
            tick();
            yield return Wait.RealSeconds(1f);
        }
    }

    /// <summary>The seconds left in the race week, now (negative once it has ended).</summary>
    public static int WeekLeft() => SaveDataCollection.Instance.competition.data.race.endAt - TimeHelper.GetNowTimestamp(false);

    /// <summary>
    /// One tick of a race-week countdown: <paramref name="shown"/> (the week's seconds when none) on
    /// <paramref name="text"/> at most two units, empty at 0 or less; then the week counts one second down, never below 0.
    /// </summary>
    public static void TickWeek(UiLabel? text, ref int weekLeft, int? shown = null)
    {
        if (text is not null)
        {
            text.Text = TimeHelper.FormatDHMs(shown ?? weekLeft, 2);
        }

        if (weekLeft > 0)
        {
            weekLeft--;
        }
    }

    /// <summary>
    /// The running round's time left on <paramref name="text"/>, at most two units, ticking each second in its last
    /// hour and each minute before (game time); once the round stops racing, <paramref name="stopped"/> runs and the routine ends.
    /// </summary>
    public static IEnumerator Round(UiLabel? text, Action stopped)
    {
        ArgumentNullException.ThrowIfNull(stopped);
        while (true)
        {
            var round = SaveDataCollection.Instance.competition.data.race.round;
            if (round.State != RacingLeaderboardData.State_.Racing)
            {
                stopped();
                yield break;
            }

            if (text is not null)
            {
                text.Text = TimeHelper.FormatDHMs(round.Duration, 2);
            }

            yield return Wait.Seconds(round.Duration < FINE_BELOW ? 1f : 60f);
        }
    }
}
