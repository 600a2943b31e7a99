using Puddle.Channels;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Sends a level's missions to the HUD.</summary>
public class MissionManager : Component
{
    /// <summary>The mission channel the HUD's mission box hears.</summary>
    public EventChannel<MissionSet>? loadMissionEvent;

    /// <summary>Raises the mission channel with a copy of the list; an empty list clears the HUD's missions.</summary>
    public void LoadMission(List<RecipeItem> missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        loadMissionEvent?.Raise(new MissionSet { missions = [.. missions] });
    }

    /// <summary>Shuffles in place: for each index i, swaps it with a draw in [i, count) of the shared generator.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
