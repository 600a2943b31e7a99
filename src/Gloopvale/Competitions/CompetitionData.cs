using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>The competitions' record, the document "Competition": the race week, the weekly contest and the win-streak race.</summary>
public sealed class CompetitionData : JObjectData
{
    public RaceData race = new();
    public WeeklyContestData weeklyContest = new();
    public WinStreakRaceData winStreakRace = new();
}
