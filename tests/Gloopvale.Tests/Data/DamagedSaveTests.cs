/*
 * Starts the game on saved text that is broken, incomplete or out of range, and checks what the
 * player ends up with. Each test writes the stored document in DataRun's before callback, the one
 * moment when preferences exist but the save manager has not yet read them. The table-driven test
 * then restarts the run, which saves and loads again, to show that the repaired document needs no
 * second repair. The others cover records that cannot be read at all, members that are merely
 * absent, and a level count no player can reach.
 */
using System.Diagnostics;
using Gloopvale.Data;
using Puddle;
using Puddle.Logging;
using Puddle.Testing;

namespace Gloopvale.Tests.Data;

/// <summary>
/// The game starting on damaged saved documents through its save manager: what loads, what the log says, what is
/// kept aside, and that the next save writes a document the start after reads clean.
/// </summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// The value is read by a function because no run exists yet when the rows are built, and the
    /// same function is used again after the restart. Levels are the stage plus one, so stage 36
    /// reads as 37. In the stageStars row the null entry is dropped, level 1 keeps its 2 stars and
    /// level 2, completed without an entry, is given 3, which makes 5. The last row breaks off
    /// inside sfxOn, so stage is the last member that can be kept.
    /// </summary>
    public static TheoryData<string, string, string, Func<DataRun, object>, object> Damaged => new()
    {
        // document, stored text, what the warning names, a value read, its expected value
        { "Player", """{"hardCurrency":4244,"stage":36,"unlockedSkins":null}""", "unlockedSkins", r => string.Join(",", r.Player.unlockedSkins), Constants.DEFAULT_SKIN },
        { "Player", """{"hardCurrency":4244,"stage":2,"stageStars":[null,{"k":1,"v":2}]}""", "stageStars[0]", r => r.Player.GetTotalStars(), 5 },
        { "Player", """{"hardCurrency":4244,"boosters":null,"powerUps":[null]}""", "boosters", r => r.Player.GetBooster(IDs.Booster.b_Size), Constants.DEFAULT_B_SIZE },
        { "DailyReward", """{"piggy":null,"levelChestsClaimed":[3]}""", "piggy", r => r.Save.reward.data.levelChestsClaimed.Single(), 3 },
        { "Quest", """{"collection":null,"dailyQuest":null}""", "collection", r => r.Quest.data.dailyQuest.tasks.Count > 0, true },
        { "Quest", """{"dailyQuest":{"tasks":[null],"claimedRewards":null}}""", "dailyQuest.tasks[0]", r => r.Quest.data.dailyQuest.tasks.All(t => t is not null), true },
        { "Player", """{"hardCurrancy":4244,"hardCurrency":37,"stage":36}""", "unknown members hardCurrancy", r => r.Player.hardCurrency, 37 },
        { "Player", """{"hardCurrency":4244,"stage":36,"zzFuture":{"a":1}}""", "zzFuture", r => r.Player.Level, 37 },
        { "Player", """{"hardCurrency":4244,"stage":"thirty-six","selectedSkin":"Skin_01"}""", "stage (", r => (r.Player.hardCurrency, r.Player.stage, r.Player.selectedSkin), (4244, 0, "Skin_01") },
        { "Player", """{"hardCurrency":4244,"stage":36,"sfxOn":tr""", "after the member \"stage\"", r => (r.Player.hardCurrency, r.Player.Level), (4244, 37) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_document_keeps_what_reads_is_set_aside_named_and_saved_clean(string key, string stored, string named, Func<DataRun, object> read, object expected)
    {
        using var run = new DataRun(before: p => p.SetString(key, stored));

        Assert.Equal(expected, read(run));
        Assert.Contains(run.Host.Logs.Entries, e => e.Level == LogLevel.Warning
            && e.Message.Contains($"\"{key}\" is damaged") && e.Message.Contains(named));
        // The copy set aside must be the stored text unchanged, not the repaired record.
        Assert.Equal(stored, App.Preferences.GetString(key + ".damaged"));
        Assert.Empty(run.Host.Logs.Exceptions());

        // Quitting writes the repaired record over the damaged one, so the second start reads what
        // the first one made of it.
        run.Restart();

        Assert.Equal(expected, read(run));
        Assert.DoesNotContain(run.Host.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains($"\"{key}\""));
        Assert.DoesNotContain("null", App.Preferences.GetString(key));
        // One file after two starts: the second start found nothing more to set aside.
        Assert.Single(Directory.GetFiles(App.Storage.FolderPath, key + ".damaged-*.json"));
    }

    /// <summary>
    /// A null text stands for a record stored under the right key but as an integer. The text "37"
    /// is valid JSON and still no record, since it is not an object.
    /// </summary>
    [Theory]
    [InlineData(null, "it is stored as the number 37")]
    [InlineData("", "its stored text is empty")]
    [InlineData("37", "the text is a number")]
    [InlineData("{\"hardCurrency\":", "breaks off")]
    public void A_player_record_that_cannot_be_read_starts_from_the_fresh_install_record(string? stored, string named)
    {
        using var run = new DataRun(before: p =>
        {
            if (stored is null)
            {
                p.SetInt("Player", 37);
            }
            else
            {
                p.SetString("Player", stored);
            }
        });

        Assert.Equal((Constants.DEFAULT_COIN, Constants.DEFAULT_ENERGY, Constants.DEFAULT_SKIN), (run.Player.hardCurrency, run.Player.softCurrency, run.Player.selectedSkin));
        Assert.Contains(run.Host.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("\"Player\" is damaged") && e.Message.Contains(named));
        // Only the key's presence is checked, as the integer case has no stored text to compare
        // with.
        Assert.True(App.Preferences.HasKey("Player.damaged"));
    }

    [Fact]
    public void A_member_the_stored_player_record_lacks_takes_the_fresh_install_value()
    {
        using var run = new DataRun(before: p => p.SetString("Player", """{"stage":5}"""));

        Assert.Equal((Constants.DEFAULT_COIN, Constants.DEFAULT_ENERGY, 6), (run.Player.hardCurrency, run.Player.softCurrency, run.Player.Level));
        // An absent member is not damage: it takes its default and no copy is set aside.
        Assert.False(App.Preferences.HasKey("Player.damaged"));
    }

    [Theory]
    [InlineData(int.MaxValue, PlayerData.MAX_STAGE)]
    [InlineData(-5, 0)]
    public void A_progress_beyond_any_reachable_count_is_clamped_with_a_warning_and_loads_at_once(int stage, int clamped)
    {
        // Loading gives stars to each completed level that lacks them, so the work and the star
        // list grow with the stage. Unclamped, int.MaxValue would mean over two billion entries;
        // the time limit catches a clamp that comes too late.
        var watch = Stopwatch.StartNew();
        // With two dollar signs a single brace is plain JSON and only the doubled ones insert the
        // stage.
        using var run = new DataRun(before: p => p.SetString("Player", $$"""{"hardCurrency":4244,"stage":{{stage}}}"""));

        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 20);
        Assert.Equal((4244, clamped), (run.Player.hardCurrency, run.Player.stage));
        Assert.Equal(clamped, run.Player.stageStars.Count);
        Assert.True(run.Host.Logs.Contains($"says {stage} levels are completed, beyond any reachable count; it is read as {clamped}"));
    }
}
