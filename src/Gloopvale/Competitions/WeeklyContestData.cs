namespace Gloopvale.Data;

/// <summary>The weekly contest against nine bots, Monday to Monday; its state is whether it was rewarded.</summary>
public sealed class WeeklyContestData : EventLeaderboardData
{
    public bool Rewarded
    {
        get => state == 1;
        set => state = value ? 1 : 0;
    }
}
