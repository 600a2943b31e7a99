namespace Gloopvale.Data;

/// <summary>What every timed competition keeps: its span in local-clock seconds, the player's score and place, a state and the bots' seed.</summary>
public class EventLeaderboardData
{
    public int startAt;
    public int endAt;
    public int score;
    public int rank;
    public int preRank;
    public int state;
    public int randomSeed;

    /// <summary>Seconds left; kept in memory only and worked out again at load.</summary>
    public int Duration { get; set; }
}
