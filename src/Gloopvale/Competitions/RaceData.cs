namespace Gloopvale.Data;

/// <summary>The race week: its end (local-clock seconds) and its current round.</summary>
public sealed class RaceData
{
    public int endAt;
    public RaceRoundData round = new();
}
