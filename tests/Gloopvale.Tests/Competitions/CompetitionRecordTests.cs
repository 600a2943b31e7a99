/*
 * Pins the JSON form of the competition record by writing a filled record, checking the keys of
 * each object and loading the text into a new record. Names and order are compared exactly, so
 * adding, renaming or moving a stored field fails the test.
 */
using System.Text.Json;
using Gloopvale.Data;

namespace Gloopvale.Tests.Competitions;

public sealed class CompetitionRecordTests
{
    [Fact]
    public void The_document_keeps_its_keys_in_order_never_writes_the_time_left_and_keeps_the_constructors_values_for_absent_keys()
    {
        var record = new CompetitionData();
        record.race.endAt = 7;
        record.race.round.id = 2;
        // A value other than 0 shows the loss: it must not be in the text, and the loaded round
        // reads 0.
        record.race.round.Duration = 99;
        record.winStreakRace.completedTut = true;
        record.winStreakRace.goal = 7;

        var json = record.ToJson(false);
        using var doc = JsonDocument.Parse(json);
        // EnumerateObject walks the properties in document order, so the comparisons below check
        // order as well as names.
        string[] Keys(JsonElement e) => [.. e.EnumerateObject().Select(p => p.Name)];
        string[] leaderboard = ["startAt", "endAt", "score", "rank", "preRank", "state", "randomSeed"];
        Assert.Equal(["race", "weeklyContest", "winStreakRace"], Keys(doc.RootElement));
        Assert.Equal(["endAt", "round"], Keys(doc.RootElement.GetProperty("race")));
        Assert.Equal([.. leaderboard, "id", "goal", "finishAt", "avrTimePerLvl"], Keys(doc.RootElement.GetProperty("race").GetProperty("round")));
        Assert.Equal(leaderboard, Keys(doc.RootElement.GetProperty("weeklyContest")));
        Assert.Equal(
            [.. leaderboard, "newRoundCountdown", "goal", "processedScore", "step", "round", "completedTut"],
            Keys(doc.RootElement.GetProperty("winStreakRace")));
        Assert.DoesNotContain("Duration", json, StringComparison.Ordinal);
        Assert.Contains("\"completedTut\":true", json, StringComparison.Ordinal);

        var loaded = new CompetitionData();
        Assert.True(loaded.Load(json));
        Assert.Equal((7, 2, 0, true, 7), (loaded.race.endAt, loaded.race.round.id, loaded.race.round.Duration, loaded.winStreakRace.completedTut, loaded.winStreakRace.goal));

        var partial = new CompetitionData();
        // Set before the load, whose text has no weeklyContest key: the 5 must survive while
        // race.endAt becomes 3.
        partial.weeklyContest.score = 5;
        Assert.True(partial.Load("{\"race\":{\"endAt\":3}}"));
        Assert.Equal((3, 5, 0), (partial.race.endAt, partial.weeklyContest.score, partial.race.round.id));
    }
}
