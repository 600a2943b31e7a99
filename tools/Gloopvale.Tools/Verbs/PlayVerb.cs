using System.Globalization;
using Gloopvale.Tools.Play;
using Orvane.Gloopvale;

namespace Gloopvale.Tools;

/// <summary>
/// Plays levels headless with a bot on the joystick, each from a profile at its stage, and prints a line a level:
/// won or lost and why, the seconds left, the stars, the slime's level and the level's difficulty score; then the share
/// won. Exits non-zero when a level is lost.
/// </summary>
public sealed class PlayVerb : IVerb
{
    // A level runs at most its time limit; this bounds a level that never ends.
    private const double MaxLevelSeconds = 600;

    public string Name => "play";

    public string Usage => "[FROM TO]";

    public string Summary => "plays levels FROM to TO (1 to 100) with a bot on the joystick, a line a level, and the share won";

    public int Run(IReadOnlyList<string> args)
    {
        var (from, to) = (1, 100);
        if (args.Count == 2 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a)
            && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) && a >= 1 && b >= a)
        {
            (from, to) = (a, b);
        }
        else if (args.Count != 0)
        {
            Console.Error.WriteLine("play: give FROM and TO, two level numbers from 1 with FROM <= TO");
            return 2;
        }

        var lost = 0;
        for (var number = from; number <= to; number++)
        {
            var line = PlayLevel(number, out var won);
            Console.WriteLine(line);
            lost += won ? 0 : 1;
        }

        var played = to - from + 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"won {played - lost} of {played} levels ({100.0 * (played - lost) / played:0}%)"));
        return lost == 0 ? 0 : 1;
    }

    /// <summary>Plays one level to its result.</summary>
    public static string PlayLevel(int number, out bool won)
    {
        using var session = new LevelSession(number - 1);
        CompleteStageParameter? result = null;
        session.Channels.completeStage.Subscribe(r => result ??= r);
        session.Channels.loseStage.Subscribe(r => result ??= r);
        var bot = new LevelBot();
        var slimeLevel = 0;
        var left = 0;
        var score = 0;
        while (result is null && session.Seconds < MaxLevelSeconds)
        {
            bot.Play(session.Manager, (float)LevelSession.FrameSeconds);
            if (session.Slime is { } slime)
            {
                slimeLevel = slime.playerLevel.Value;
                left = slime.missions.Sum(m => Math.Max(0, m.Count));
            }

            score = session.Manager.currentLevel?.levelDefinition?.hardnessScore ?? score;
            session.Frame();
        }

        won = result is { isWin: true };
        if (result is null)
        {
            return string.Create(CultureInfo.InvariantCulture, $"level {number}: no result after {MaxLevelSeconds:0} s");
        }

        var how = result.isWin ? "won" : $"lost ({result.loseReason}, {left} still to eat)";
        return string.Create(CultureInfo.InvariantCulture,
            $"level {number}: {how}, {result.timeLeft.Value} s left, {(result.isWin ? result.CalcStar() : 0)} stars, slime level {slimeLevel}, difficulty score {score}");
    }
}
