/*
 * Checks the static Debug logger: its stored on/off switch, the text and level of its lines, and
 * the files it writes. Debug keeps its state between tests, so the constructor sets a known
 * culture and reloads the switch from the new host's preferences, and Dispose turns logging off
 * again. Tests that expect output switch Debug.Enabled on first, then read what reached the host's
 * log through Entries or the Lines shorthand.
 */
using System.Globalization;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Testing;

namespace Vessik.Tests.Logging;

public sealed class DebugTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time
    /// Debug.Reload reads the preferences, and the current culture is saved before it is replaced.
    /// </summary>
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    public DebugTests()
    {
        CultureInfo.CurrentCulture = Configuration.CreateCulture();
        Debug.Reload();
    }

    public void Dispose()
    {
        // Setting the switch writes to the preferences, so this comes before the host is disposed.
        Debug.Enabled = false;
        CultureInfo.CurrentCulture = m_culture;
        m_host.Dispose();
    }

    private IEnumerable<string> Lines => m_host.Logs.Entries.Select(e => e.Message);

    /// <summary>
    /// Calls the logging methods one after another with the switch off; a single entry from any of
    /// them, errors and exceptions included, fails the last assertion.
    /// </summary>
    [Fact]
    public void With_no_switch_stored_nothing_reaches_the_log_errors_included()
    {
        Assert.False(Debug.Enabled);
        Debug.Log("info");
        Debug.Log("info", true);
        Debug.LogWarning("warning");
        Debug.LogError("error");
        Debug.LogException(new InvalidOperationException("exception"));
        Debug.Log("tinted", Color.Red);
        Debug.Log("title", "message", Color.Red);
        Debug.LogArray(new[] { 1 });
        Debug.LogList(new List<int> { 1 });
        Debug.LogDictionary(new Dictionary<int, int> { [1] = 1 });
        Debug.LogNull(1, null);
        Debug.LogJson(new Sample(), default);
        Assert.Empty(m_host.Logs.Entries);
    }

    [Fact]
    public void Switching_on_stores_1_and_raises_once_and_the_next_start_reads_it()
    {
        var raised = 0;
        // Kept in a variable so that the same delegate can be removed in the finally block; the
        // event is static and would otherwise hold on to it after the test.
        Action counter = () => raised++;
        Debug.OnEnabled += counter;
        try
        {
            Debug.Enabled = true;
            Debug.Enabled = true;
            Assert.Equal(1, raised);
            Assert.Equal(1, Puddle.App.Preferences.GetInt("EnabledLog"));

            // Reload stands in for the next start. It must find the stored 1 without raising the
            // event, since the count reaches only 2 once the switch goes off.
            Debug.Reload();
            Assert.True(Debug.Enabled);
            Debug.Enabled = false;
            Assert.Equal(2, raised);
            // The fallback of -1 tells a stored 0 from a key that is missing.
            Assert.Equal(0, Puddle.App.Preferences.GetInt("EnabledLog", -1));
        }
        finally
        {
            Debug.OnEnabled -= counter;
        }
    }

    [Fact]
    public void Lines_start_with_the_prefix_or_the_local_time_at_their_level()
    {
        Debug.Enabled = true;
        Debug.Log("plain");
        Debug.LogWarning("careful");
        Debug.LogError("x", pShowTime: true);
        Debug.LogException(new InvalidOperationException("broken"));

        var entries = m_host.Logs.Entries;
        Assert.Equal((LogLevel.Info, "[H] plain"), (entries[0].Level, entries[0].Message));
        Assert.Equal((LogLevel.Warning, "[H] careful"), (entries[1].Level, entries[1].Message));
        // Showing the time replaces the [H] prefix instead of adding to it. The date format
        // depends on the culture set in the constructor.
        Assert.Equal((LogLevel.Error, "[02-03-2026 09:00:00] x"), (entries[2].Level, entries[2].Message));
        Assert.Equal(LogLevel.Error, entries[3].Level);
        // Only the start is compared, which leaves room for whatever follows the exception's type
        // and message.
        Assert.StartsWith("[H] System.InvalidOperationException: broken", entries[3].Message);
    }

    /// <summary>
    /// Null is treated differently by each form: an array prints the word null, whereas a list and
    /// LogNull leave the place between the commas empty. The second argument of LogList goes in
    /// front of the braces.
    /// </summary>
    [Fact]
    public void Collections_are_dumped_in_their_own_forms()
    {
        Debug.Enabled = true;
        Debug.LogArray(new[] { "a", null, "c" });
        Debug.LogList(new List<string?> { "a", null, "c" }, "list ");
        Debug.LogDictionary(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 });
        Debug.LogNull("a", null, 3);
        Assert.Equal(["[H] {a, null, c}", "[H] list {a,,c}", "[H] {{a:1},{b:2},{c:3}}", "[H] {a,,3}"], Lines);
    }

    /// <summary>
    /// Channels are clamped to 0..1 and then scaled to a byte: 2 becomes FF, -1 becomes 00, and 0.5
    /// gives 127.5, which rounds to 128, or 80 in hex. In the form with a title only the title is
    /// coloured and bold.
    /// </summary>
    [Fact]
    public void Coloured_lines_wrap_the_message_and_no_colour_means_yellow()
    {
        Debug.Enabled = true;
        Debug.Log("hello", new Color(1f, 0f, 0f, 1f));
        Debug.Log("Title", "body", default);
        Debug.Log("over", new Color(2f, -1f, 0.5f, 1f));
        Assert.Equal(
            [
                "[H] <color=\"#FF0000FF\">hello</color>",
                "[H] <b><color=\"#FFEB04FF\">Title</color></b> body",
                "[H] <color=\"#FF0080FF\">over</color>",
            ],
            Lines);
    }

    /// <summary>
    /// Three calls must give one line: an object without fields and a null are both dropped. The
    /// plus sign in the name is how .NET writes a nested type.
    /// </summary>
    [Fact]
    public void An_object_is_dumped_as_its_type_and_json_unless_it_has_nothing_to_show()
    {
        Debug.Enabled = true;
        Debug.LogJson(new Sample { level = 3 }, Color.Green);
        Debug.LogJson(new Empty(), Color.Green);
        Debug.LogJson<Sample?>(null, Color.Green);
        Assert.Equal(["[H] <color=\"#00FF00FF\">Vessik.Tests.Logging.DebugTests+Sample</color>{\"level\":3}"], Lines);
    }

    /// <summary>
    /// Logging is on here, so the empty log comes from the methods themselves and not from the
    /// switch.
    /// </summary>
    [Fact]
    public void Asserts_and_the_older_dumps_do_nothing()
    {
        Debug.Enabled = true;
        Debug.Assert(false, "never examined");
        Debug.LogNewtonJson(new Sample(), Color.Red);
        Debug.LogToFile(new Sample(), "trace", true);
        Assert.Empty(m_host.Logs.Entries);
    }

    [Fact]
    public void Files_are_written_to_the_exports_only_while_logging_is_on()
    {
        var exports = Puddle.App.Storage.PathOf("exports");
        Debug.WriteFile("written while off", "before");
        // The folder itself is made only by a real write, so its absence proves that the call did
        // nothing while logging was off.
        Assert.False(Directory.Exists(exports));

        Debug.Enabled = true;
        // The content comes first and the name second; the .txt ending is added to the name.
        Debug.WriteFile("dump", "text");
        Debug.WriteJsonObject(new Sample { level = 2 }, "json");
        Assert.Equal("dump", File.ReadAllText(Path.Combine(exports, "text.txt")));
        Assert.Equal("{\"level\":2}", File.ReadAllText(Path.Combine(exports, "json.txt")));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/name")]
    [InlineData("sub\\name")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_file_name_that_could_leave_the_exports_is_refused(string name)
    {
        // Logging has to be on, because with it off nothing is written whatever the name is.
        Debug.Enabled = true;
        Debug.WriteFile("nothing", name);
        Assert.Contains(m_host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("refused", StringComparison.Ordinal));
        var folder = Puddle.App.Storage.FolderPath;
        Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(folder)!, "*.txt", SearchOption.TopDirectoryOnly));
        Assert.False(Directory.Exists(Path.Combine(folder, "exports", "sub")));
    }

    /// <summary>
    /// The JSON dumps take the public field under its own name, so renaming it changes the expected
    /// text.
    /// </summary>
    public sealed class Sample
    {
        public int level;
    }

    public sealed class Empty
    {
    }
}
