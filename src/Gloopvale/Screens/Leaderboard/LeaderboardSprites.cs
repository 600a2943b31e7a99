namespace Gloopvale.Screens.Leaderboard;

/// <summary>The names of the leaderboard screens' pictures in the kit's icon set.</summary>
public static class LeaderboardSprites
{
    /// <summary>The medals of places 1, 2 and 3.</summary>
    public static readonly IReadOnlyList<string> Medals = ["rank_1", "rank_2", "rank_3"];

    public const string TROPHY = "ic_trophy";
    public const string DOT = "ic_dot_alert";
    public const string INFO = "ic_info";
}
