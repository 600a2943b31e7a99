using System.Diagnostics;
using Gloopvale.Tools.Play;
using Gloopvale.UI;
using Puddle.Scenes;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The HUD's share of a level frame: the same level frames timed with the HUD shown (four mission cards, 20 icons
/// always in flight into them) and with the HUD's canvas switched off, in the same run.
/// </summary>
public sealed class HudBench : IBenchmark
{
    private const int Frames = 240;
    private const int InFlight = 20;

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        using var session = new LevelSession(9);
        var waited = Stopwatch.StartNew();
        while ((session.Slime is not { initialized: true } || !session.Manager.inPlay) && waited.Elapsed.TotalSeconds < 30)
        {
            session.Frame();
        }

        var slime = session.Slime ?? throw new InvalidOperationException("the level did not start");
        var hud = GameplayUI.Instance ?? throw new InvalidOperationException("the level has no HUD");
        var edibles = SceneObject.FindAll<Edible>().Where(e => e.edibleDefinition is not null).ToList();
        var ids = edibles.Select(e => e.edibleDefinition!.id).Distinct().Take(4).ToList();
        while (ids.Count < 4)
        {
            ids.Add(ids[0]);
        }

        // Targets no flight can reach, so the cards keep counting.
        session.Channels.loadMission.Raise(new MissionSet { missions = [.. ids.Select(id => new RecipeItem(id, 100_000))] });
        for (var i = 0; i < 180; i++)
        {
            session.Frame();
        }

        var cards = hud.missionBox!.spawnedMissionUIElements;
        var idle = Time(session, static () => { });
        var withHud = Time(session, () => KeepFlying(cards, edibles, slime));
        hud.SceneObject.SetActive(false);
        var without = Time(session, static () => { });

        report.Figure("hud_level_frame_median", withHud, "ms");
        report.Figure("hud_off_level_frame_median", without, "ms");
        report.Figure("hud_share_of_level_frame", withHud - without, "ms");
        report.Figure("hud_idle_share_of_level_frame", idle - without, "ms");
    }

    // Launches icons until 20 are on their way, one per swallowed edible, spread over the four cards.
    private static void KeepFlying(List<MissionUIElement> cards, List<Edible> edibles, Orvane.Gloopvale.Player slime)
    {
        var flying = cards.Sum(c => c.InFlight);
        for (var i = 0; flying < InFlight && i < edibles.Count; i++)
        {
            var card = cards[flying % cards.Count];
            var edible = edibles.Find(e => e.edibleDefinition!.id == card.targetEdible);
            if (edible is null)
            {
                return;
            }

            edible.mouthTransform = slime.mouthPosition;
            card.CheckMission(edible);
            flying++;
        }
    }

    private static double Time(LevelSession session, Action beforeFrame)
    {
        var times = new List<double>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            beforeFrame();
            var watch = Stopwatch.StartNew();
            session.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }
}
