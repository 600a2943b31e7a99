namespace Gloopvale.Data;

/// <summary>The day's win-streak race against 99 bots: a run of wins toward a goal, ended by the first loss.</summary>
public sealed class WinStreakRaceData : RacingLeaderboardData
{
    /// <summary>Seconds until a new run may start after one ended; 0 when none is waiting.</summary>
    public int newRoundCountdown;
    public int goal;
    public int processedScore;

    /// <summary>Levels played in the current run, the losing one included.</summary>
    public int step;
    public int round;
    public bool completedTut;
}
