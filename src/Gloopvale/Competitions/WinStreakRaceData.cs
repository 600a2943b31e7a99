namespace Gloopvale.Data;

/// <summary>The day's win-streak race against 99 bots: a run of wins toward a goal, ended by the first loss.</summary>
public sealed class WinStreakRaceData : EventLeaderboardData
{
    /// <summary>Seconds until a new run may start after one ended; 0 when none is waiting.</summary>
    public int newRoundCountdown;
    public int goal;
    public int processedScore;

    /// <summary>Levels played in the current run, the losing one included.</summary>
    public int step;
    public int round;
    public bool completedTut;

    /// <summary>The run's states, kept in <see cref="EventLeaderboardData.state"/>.</summary>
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
