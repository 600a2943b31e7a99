/*
 * Follows remote values from being read to being stored under the backup key and used as defaults
 * by the next run. The constructor fetches and activates the source JSON, so each test starts with
 * live values. Reads through the Get methods mark what will be stored; losing focus or restarting
 * the run writes it, and the next Init overlays it on the defaults.
 */
using Puddle;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

public sealed class VFirebaseRemoteBackUpTests : IDisposable
{
    private readonly RemoteRun m_run = new("""{"interStageLimit": 30, "on": true, "name": "remote", "mixed": 3, "offer": {"level": 4}}""");

    public VFirebaseRemoteBackUpTests() => Fetch();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Values_handed_out_are_stored_in_the_form_of_their_last_read_when_focus_is_lost()
    {
        Assert.Equal(30, VFirebaseRemote.GetNumberValue("interStageLimit"));
        Assert.True(VFirebaseRemote.GetBoolValue("on"));
        Assert.Equal("remote", VFirebaseRemote.GetStringValue("name"));
        Assert.Equal(3, VFirebaseRemote.GetNumberValue("mixed"));
        // "mixed" is read first as a number and then as text, so the backup holds "3" in quotes
        // and not 3.0.
        Assert.Equal("3", VFirebaseRemote.GetStringValue("mixed"));
        Assert.Equal(4, VFirebaseRemote.GetGenericValue<Dictionary<string, int>>("offer")!["level"]);
        // Reading alone writes nothing; the store waits for the loss of focus.
        Assert.Null(m_run.StoredBackUp);

        m_run.Host.Engine.NotifyFocus(false);
        // Numbers are stored as doubles, so 30 becomes 30.0, and the object read as a dictionary
        // is stored as JSON text inside a string.
        Assert.Equal("""{"interStageLimit":30.0,"on":true,"name":"remote","mixed":"3","offer":"{\"level\":4}"}""", m_run.StoredBackUp);
        Assert.Equal("30.0", VFirebaseRemote.GetBackUpValue("interStageLimit"));
        Assert.Equal("true", VFirebaseRemote.GetBackUpValue("on"));
        Assert.Equal("{\"level\":4}", VFirebaseRemote.GetBackUpValue("offer"));
        Assert.Null(VFirebaseRemote.GetBackUpValue("never_read"));

        // Nothing new was read: neither regaining focus nor losing it again writes.
        App.Preferences.DeleteKey(VFirebaseRemote.BACK_UP_KEY);
        m_run.Host.Engine.NotifyFocus(true);
        Assert.Equal(30, VFirebaseRemote.GetNumberValue("interStageLimit"));
        m_run.Host.Engine.NotifyFocus(false);
        Assert.Null(m_run.StoredBackUp);
    }

    [Fact]
    public void The_next_run_starts_from_the_backup_and_replaces_it_with_what_it_read_itself_at_quit()
    {
        VFirebaseRemote.GetNumberValue("interStageLimit");
        VFirebaseRemote.GetStringValue("name");
        m_run.Restart();
        Assert.Equal("""{"interStageLimit":30.0,"name":"remote"}""", m_run.StoredBackUp);

        // With an empty source, the values of the second run can come only from the backup.
        m_run.Source = "{}";
        Fetch();
        Assert.Equal(30.0, VFirebaseRemote.DefaultData["interStageLimit"]);
        Assert.Equal("remote", VFirebaseRemote.GetStringValue("name"));

        m_run.Restart();
        // Looking into DefaultData does not count as a read, so "interStageLimit" drops out and
        // only "name", read through GetStringValue, is stored.
        Assert.Equal("""{"name":"remote"}""", m_run.StoredBackUp);
    }

    [Theory]
    [InlineData("", "Serialized value is null or empty.")]
    [InlineData("{\"level\":", "Failed to deserialize JSON to type Dictionary`2: ")]
    public void An_empty_or_malformed_text_gives_the_default_and_a_log_line(string text, string line)
    {
        using var logging = new LoggingScope();
        // The default depends on the type asked for: null for the dictionary, 0 for the int.
        Assert.Null(VFirebaseRemote.GetReturnValue<Dictionary<string, int>>(text));
        Assert.Equal(0, VFirebaseRemote.GetReturnValue<int>(text));
        Assert.True(m_run.Host.Logs.Contains(line));
    }

    private void Fetch()
    {
        // With the flag set, Init installs the defaults inside the call; the fetch still needs
        // frames, which Await runs until the activation is seen.
        VFirebase.Initialized = true;
        VFirebaseRemote.Init(new Dictionary<string, object>(), null);
        m_run.Await(() => VFirebaseRemote.Fetched, "the activation");
    }
}
