namespace Gloopvale.Data;

/// <summary>A competition run in rounds that race toward a goal: the race round and the win-streak run share its states.</summary>
public abstract class RacingLeaderboardData : EventLeaderboardData
{
    /// <summary>The states, kept in <see cref="EventLeaderboardData.state"/>.</summary>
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
}
