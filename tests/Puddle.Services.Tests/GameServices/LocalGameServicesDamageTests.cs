/*
 * Feeds damaged state files to the local game services and checks that only the faulty entries are
 * lost. Each case is loaded by a new instance, and Shown reduces what survived to one line of
 * text. The tests also look at the warning, at the copy kept aside, and at a second start, which
 * must find nothing left to complain about.
 */
using Puddle.Logging;
using Puddle.Services.GameServices;
using Puddle.Testing;

namespace Puddle.Services.Tests.GameServices;

/// <summary>A damaged file of saved games, scores and achievements: each entry that reads is kept.</summary>
public sealed class LocalGameServicesDamageTests : IDisposable
{
    /// <summary>
    /// The Data text reads back as the bytes 1, 2, 3, which Shown looks for to tell that the save
    /// survived whole.
    /// </summary>
    private const string Save = """{"Name": "slot", "Data": "AQID", "PlayedTime": "00:10:00", "Description": "", "LastModified": "2026-03-01T00:00:00+00:00"}""";

    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TempFolder m_folder = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    private string StateFile => m_folder.File(LocalGameServices.FileName);

    [Theory]
    [InlineData($$$"""{"Saves": {"slot": {{{Save}}}}, "Scores": {"best": 12, "odd": "x"}, "Achievements": ["first", null]}""",
        "slot; best=12; first", "entry \"odd\" of \"Scores\" is not a whole number; item 1 of \"Achievements\" is null")]
    [InlineData($$$"""{"Saves": {"slot": {{{Save}}}, "bad": {"Name": "bad"}}, "Scores": {}, "Achievements": []}""",
        "slot; ; ", "entry \"bad\" of \"Saves\" lacks its name or data")]
    [InlineData("""{"Saves": null, "Scores": {"best": 12}, "Achievements": ["first"]}""", "; best=12; first", "\"Saves\" is null")]
    [InlineData("{}", "; ; ", "\"Saves\" is missing")]
    [InlineData("null", "; ; ", "it holds null, not an object")]
    public void What_reads_is_kept_and_the_damaged_file_kept_aside(string stored, string kept, string named)
    {
        File.WriteAllText(StateFile, stored);

        var services = new LocalGameServices(m_folder.Path, "Player");

        // In the first case "odd" holds a text and is dropped, while "best" beside it stays, which
        // gives "slot; best=12; first".
        Assert.Equal(kept, Shown(services));
        // All the faults of one file must share a single line; the filter leaves out lines about
        // other things.
        var line = Assert.Single(m_host.Logs.Entries, e => e.Message.Contains(LocalGameServices.FileName));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Message);
        Assert.Equal(stored, File.ReadAllText(StateFile + ".damaged-1"));

        m_host.Logs.Clear();
        // A quiet second start with the same content shows that the first one had already put a
        // clean file in place of the damaged one.
        Assert.Equal(kept, Shown(new LocalGameServices(m_folder.Path, "Player")));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_file_from_before_achievement_progress_was_kept_reads_clean_and_bad_progress_is_named()
    {
        // Has no "Progress" at all, which is accepted without a warning, whereas a missing "Saves"
        // counts as damage.
        File.WriteAllText(StateFile, $$$"""{"Saves": {"slot": {{{Save}}}}, "Scores": {"best": 12}, "Achievements": ["first"]}""");
        Assert.Equal("slot; best=12; first", Shown(new LocalGameServices(m_folder.Path, "Player")));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);

        File.WriteAllText(StateFile, """{"Saves": {}, "Scores": {}, "Achievements": [], "Progress": {"first": 50, "odd": "x"}}""");
        var services = new LocalGameServices(m_folder.Path, "Player");
        // The number is kept and the text beside it dropped, so one bad entry does not cost the
        // rest of its section.
        Assert.Equal(50, Assert.Single(services.Progress).Value);
        Assert.Contains(m_host.Logs.Entries, e => e.Message.Contains("entry \"odd\" of \"Progress\" is not a number", StringComparison.Ordinal));
    }

    /// <summary>The saved game "slot" (its name when its bytes read back), the scores and the achievements.</summary>
    private string Shown(LocalGameServices services)
    {
        SavedGame? slot = null;
        services.ReadSavedGame("slot", s => slot = s);
        // The saved game is handed over in a later frame; without these frames the slot would
        // still be null.
        m_host.Advance(2);
        // Nothing kept gives three empty parts, "; ; ". A slot whose bytes differ also leaves the
        // first part empty.
        return string.Join("; ",
            slot is { Data: [1, 2, 3] } ? slot.Name : "",
            string.Join(" ", services.Scores.Select(p => $"{p.Key}={p.Value}")),
            string.Join(" ", services.Achievements));
    }
}
