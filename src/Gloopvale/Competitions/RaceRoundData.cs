namespace Gloopvale.Data;

/// <summary>One race round against four bots: its number, the wins it takes, when a participant first reached them, the player's pace.</summary>
public sealed class RaceRoundData : EventLeaderboardData
{
    public int id;
    public int goal;
    public int finishAt;
    public int avrTimePerLvl;

    /// <summary>The round's states, kept in <see cref="EventLeaderboardData.state"/>.</summary>
    public enum State_
    {
        None = 0,
        Racing = 1,
        Finished = 2,
        Rewarded = 3,
    }

    public State_ State
    {
        get => (State_)state;
        set => state = (int)value;
    }

    /// <summary>A place on the podium.</summary>
    public bool Won() => rank is >= 1 and <= 3;
}
