/*
 * Covers two files of the local remote config: the activated values, read when an instance is
 * made, and the data folder's own remote values, read on a fetch. Damaged activated values must
 * lose only their bad entries, with one warning and a copy set aside. Something odd in place of
 * the other file must not stop the fetch, which falls back to the shipped values. Served turns the
 * current values into one line of text for comparison.
 */
using Puddle.Logging;
using Puddle.Services.RemoteConfig;
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Services.Tests.RemoteConfig;

/// <summary>A damaged file of activated values, or something odd in place of the data folder's remote values.</summary>
public sealed class LocalRemoteConfigDamageTests : IDisposable
{
    /// <summary>
    /// Must match the name that LocalRemoteConfig uses; otherwise the tests would write a file that
    /// it does not read.
    /// </summary>
    private const string ActiveFileName = "remote-config.active.json";

    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TempFolder m_folder = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    private string ActiveFile => m_folder.File(ActiveFileName);

    /// <summary>
    /// Only the last test writes this file. In the others it is absent, so whatever is served comes
    /// from the activated values.
    /// </summary>
    private string Shipped => m_folder.File("shipped.json");

    [Theory]
    [InlineData("""{"lives": "7", "name": 8, "skin": "mint"}""", "lives=7 skin=mint", "entry \"name\" is a number, not a text")]
    [InlineData("""{"lives": "7", "name": null}""", "lives=7", "entry \"name\" is null")]
    [InlineData("""{"lives": "7", "name": {"deep": [[[["x"]]]]}}""", "lives=7", "entry \"name\" is an object, not a text")]
    [InlineData("null", "", "it holds null, not an object")]
    [InlineData("", "", "it is empty")]
    [InlineData("[\"lives\"]", "", "it holds a list, not an object")]
    public void Activated_values_that_read_are_kept_and_the_damaged_file_kept_aside(string stored, string kept, string named)
    {
        File.WriteAllText(ActiveFile, stored);

        var config = new LocalRemoteConfig(Shipped, m_folder.Path);

        // Values are kept only if they are texts: "7" stays, while the number 8 is dropped and
        // named rather than converted.
        Assert.Equal(kept, Served(config));
        var line = Assert.Single(m_host.Logs.Entries, e => e.Message.Contains(ActiveFileName));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Message);
        Assert.Equal(stored, File.ReadAllText(ActiveFile + ".damaged-1"));

        // The file in place already holds what was kept: the next start reads it with no line.
        m_host.Logs.Clear();
        Assert.Equal(kept, Served(new LocalRemoteConfig(Shipped, m_folder.Path)));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("\uFEFF{\"lives\": \"7\"}")]
    public void An_empty_set_or_a_byte_order_mark_is_no_damage(string stored)
    {
        File.WriteAllText(ActiveFile, stored);

        var config = new LocalRemoteConfig(Shipped, m_folder.Path);

        // The empty object serves nothing and the marked one gives "lives=7"; neither may be set
        // aside as damage.
        Assert.Equal(stored.Contains("lives") ? "lives=7" : "", Served(config));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);
        Assert.False(File.Exists(ActiveFile + ".damaged-1"));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("named pipe")]
    public void Anything_but_a_file_in_place_of_the_data_folder_values_is_named_and_the_shipped_ones_served(string what)
    {
        File.WriteAllText(Shipped, """{"lives": 5}""");
        var overridden = m_folder.File("remote-config.json");
        NotAFile.Put(what, overridden);

        var config = new LocalRemoteConfig(Shipped, m_folder.Path);
        var fetch = config.FetchAsync(TimeSpan.Zero);
        // The guard covers the frames in which the fetch finishes, not just the call that starts
        // it. A fetch still open after one second of game time, 60 frames, fails the test.
        NamedPipe.Guard(() => m_host.AdvanceUntil(() => fetch.IsCompleted, 1), overridden);
        var activate = config.ActivateAsync();
        m_host.AdvanceUntil(() => activate.IsCompleted, 1);

        // Values are served only after activation, so the 5 shows that the shipped file went
        // through the whole path.
        Assert.Equal(5, config.GetValue("lives").Number);
        // The kind is taken from the path after the fetch, so the warning is compared with what
        // stands there now.
        Assert.Contains(m_host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"remote-config.json {RegularFile.Describe(RegularFile.KindOf(overridden))}"));
    }

    /// <summary>
    /// Ordinal sorting gives the same text whatever order the keys come in or culture the machine
    /// uses.
    /// </summary>
    private static string Served(LocalRemoteConfig config) =>
        string.Join(" ", config.Keys.Order(StringComparer.Ordinal).Select(k => $"{k}={config.GetValue(k).Text}"));
}
