/*
 * Runs each LogEvent overload before and after VFirebaseAnalytics.Init and compares the recorded
 * events and log lines with a table row. Send turns the row's name into a call, so a new row needs
 * a matching case there. RemoteRun supplies the environment and reads the recorded events back
 * through Events. Two further tests cover user properties with the user id, and the values a
 * prepared event holds. Debug.Enabled is static, so it is switched on for each test and put back
 * in Dispose.
 */
using Puddle.Services.Analytics;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The analytics wrapper before and after the backend start: what each overload sends and logs.</summary>
public sealed class VFirebaseAnalyticsTests : IDisposable
{
    private readonly RemoteRun m_run = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting from before
    /// the constructor turns logging on.
    /// </summary>
    private readonly bool m_logging = Debug.Enabled;

    public VFirebaseAnalyticsTests() => Debug.Enabled = true;

    public void Dispose()
    {
        Debug.Enabled = m_logging;
        m_run.Dispose();
    }

    /// <summary>
    /// The columns are the name Send switches on, whether the call is dropped before Init, whether
    /// it writes a log line, and the expected parameters as JSON. Only "doubles" and "backend" go
    /// out before Init, and only "backend" is not logged.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Overloads => new()
    {
        { "name", true, true, "{}" },
        { "text", true, true, """{"p":"v"}""" },
        { "double", true, true, """{"p":1.5}""" },
        { "float", true, true, """{"p":0.25}""" },
        { "long", true, true, """{"p":7}""" },
        { "int", true, true, """{"p":7}""" },
        { "texts", true, true, """{"a":"x","b":"y"}""" },
        { "floats", true, true, """{"a":0.5,"b":2.0}""" },
        { "ints", true, true, """{"a":1,"b":2}""" },
        { "doubles", false, true, """{"a":0.5,"b":2.0}""" },
        { "backend", false, false, """{"raw":"as is"}""" },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Each_overload_sends_and_logs_as_its_row_says(string overload, bool onlyWhenStarted, bool logs, string parameters)
    {
        Send(overload);
        // Calls that need the start are dropped here, while the other two are recorded at once.
        Assert.Equal(onlyWhenStarted ? [] : [("e", parameters)], m_run.Events());

        VFirebaseAnalytics.Init();
        Send(overload);
        // Only the last event is compared, because the first Send or the start itself may have
        // recorded others before it.
        Assert.Equal(("e", parameters), m_run.Events()[^1]);
        var logged = m_run.Host.Logs.Entries.Count(l => l.Message.EndsWith("LogEvent_e", StringComparison.Ordinal));
        // A call that needs the start logs once, for the second Send. "doubles" logs for both,
        // giving 2, and "backend" gives 0.
        Assert.Equal(logs ? (onlyWhenStarted ? 1 : 2) : 0, logged);
    }

    [Fact]
    public void User_properties_and_the_user_id_wait_for_the_start_and_only_the_property_is_logged()
    {
        VFirebaseAnalytics.SetUserProperty("level", "3");
        VFirebaseAnalytics.SetUserId("player-1");
        VFirebaseAnalytics.Init();
        VFirebaseAnalytics.SetUserProperty("level", "4");
        VFirebaseAnalytics.SetUserId("player-2");

        var lines = File.ReadAllText(Puddle.App.Storage.PathOf(Puddle.Services.LocalServices.AnalyticsFileName));
        // The id set before Init is lost rather than queued, or it would show up in the file after
        // the start.
        Assert.DoesNotContain("player-1", lines, StringComparison.Ordinal);
        Assert.Contains("\"value\":\"player-2\"", lines, StringComparison.Ordinal);
        Assert.Contains("\"value\":\"4\"", lines, StringComparison.Ordinal);
        Assert.Single(m_run.Host.Logs.Entries, l => l.Message.EndsWith("SetUserProperty_level_4", StringComparison.Ordinal));
        Assert.DoesNotContain(m_run.Host.Logs.Entries, l => l.Message.Contains("player-2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_prepared_event_keeps_an_int_as_a_float_and_copies_int_lists()
    {
        var one = new VFirebaseAnalytics.AnalyticEvent("e", "p", 3);
        // The int 3 lands in the numeric list as 3f, and the text list stays null.
        Assert.Equal([3f], one.paramValuesNum);
        Assert.Null(one.paramValuesStr);

        List<int> ints = [1, 2];
        var many = new VFirebaseAnalytics.AnalyticEvent("e", ["a", "b"], ints);
        // Changing the source list after construction must not reach the event, which still holds
        // 1 and 2.
        ints[0] = 9;
        Assert.Equal([1f, 2f], many.paramValuesNum);
    }

    private static void Send(string overload)
    {
        // The casts give the collection expressions an element type, and the suffixes in 7L and
        // 0.25f pick the overload in the same way. A name without a case sends nothing.
        switch (overload)
        {
            case "name": VFirebaseAnalytics.LogEvent("e"); break;
            case "text": VFirebaseAnalytics.LogEvent("e", "p", "v"); break;
            case "double": VFirebaseAnalytics.LogEvent("e", "p", 1.5); break;
            case "float": VFirebaseAnalytics.LogEvent("e", "p", 0.25f); break;
            case "long": VFirebaseAnalytics.LogEvent("e", "p", 7L); break;
            case "int": VFirebaseAnalytics.LogEvent("e", "p", 7); break;
            case "texts": VFirebaseAnalytics.LogEvent("e", ["a", "b"], (IList<string>)["x", "y"]); break;
            case "floats": VFirebaseAnalytics.LogEvent("e", ["a", "b"], (IList<float>)[0.5f, 2f]); break;
            case "ints": VFirebaseAnalytics.LogEvent("e", ["a", "b"], (IList<int>)[1, 2]); break;
            case "doubles": VFirebaseAnalytics.LogEvent("e", ["a", "b"], (IList<double>)[0.5, 2.0]); break;
            case "backend": VFirebaseAnalytics.LogEvent("e", [AnalyticsParameter.Of("raw", "as is")]); break;
        }
    }
}
