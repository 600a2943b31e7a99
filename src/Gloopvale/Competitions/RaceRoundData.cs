namespace Gloopvale.Data;

/// <summary>One race round against four bots: its number, the wins it takes, when a participant first reached them, the player's pace.</summary>
public sealed class RaceRoundData : RacingLeaderboardData
{
    public int id;
    public int goal;
    public int finishAt;
    public int avrTimePerLvl;

    /// <summary>A place on the podium.</summary>
    public bool Won() => rank is >= 1 and <= 3;
}
