/*
 * Puts damaged schedule files, or things that are not files, in front of the local notifications
 * and checks what survives. A new instance reads the path in its constructor, and the tests then
 * compare the kept titles, the one warning and the copy set aside. Both damage theories end in a
 * shared helper that runs delivery, schedules one more notification and reopens the folder, so a
 * repair that only worked in memory would be caught.
 */
using Puddle.Logging;
using Puddle.Services.Notifications;
using Puddle.Testing;

namespace Puddle.Services.Tests.Notifications;

/// <summary>A damaged schedule file: what is kept, what the log names, and what the file holds after the next write.</summary>
public sealed class LocalNotificationsDamageTests : IDisposable
{
    /// <summary>
    /// Both entries fire decades after the host's clock, so delivery does not use them up during a
    /// test. Lives comes a day before Gift, which fixes their order when sorted by fire time.
    /// </summary>
    private const string Lives = """{"Title": "Lives full", "FireTime": "2099-01-01T00:00:00+00:00"}""";
    private const string Gift = """{"Title": "Daily gift", "FireTime": "2099-01-02T00:00:00+00:00"}""";

    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TempFolder m_folder = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    private string ScheduleFile => m_folder.File(LocalNotifications.FileName);

    [Theory]
    [InlineData("""{"LastId": 2, "Badge": 1, "Scheduled": null, "Channels": {}}""", "", "\"Scheduled\" is null")]
    [InlineData($$$"""{"LastId": 2, "Badge": 1, "Scheduled": {"1": {{{Lives}}}, "2": null}, "Channels": {}}""", "Lives full", "entry \"2\" of \"Scheduled\" is null")]
    [InlineData($$$"""{"LastId": 2, "Badge": 1, "Scheduled": {"1": {{{Lives}}}, "2": {"Title": "x", "FireTime": "soon"}}, "Channels": {}}""", "Lives full", "entry \"2\" of \"Scheduled\" could not be read")]
    [InlineData($$$"""{"LastId": 2, "Badge": 1, "Scheduled": {"1": {{{Lives}}}, "2": {"Title": "x"}}, "Channels": {}}""", "Lives full", "entry \"2\" of \"Scheduled\" has no fire time")]
    [InlineData($$$"""{"LastId": 2, "Badge": 1, "Scheduled": {"one": {{{Lives}}}, "2": {{{Gift}}}}, "Channels": {}}""", "Daily gift", "entry \"one\" of \"Scheduled\" is not named by a notification id")]
    [InlineData($$$"""{"LastId": 2, "Badge": 1, "Scheduled": {"1": {{{Lives}}}, "2": {{{Gift}}}}, "Channels": {"main": null}}""", "Lives full|Daily gift", "entry \"main\" of \"Channels\" is null")]
    [InlineData($$$"""{"LastId": "two", "Badge": 1, "Scheduled": {"1": {{{Lives}}}, "2": {{{Gift}}}}, "Channels": {}}""", "Lives full|Daily gift", "\"LastId\" is a text, not a whole number")]
    [InlineData($$$"""{"Scheduled": {"1": {{{Lives}}}, "2": {{{Gift}}}}}""", "Lives full|Daily gift", "\"LastId\" is missing; \"Badge\" is missing; \"Channels\" is missing")]
    [InlineData("{}", "", "\"LastId\" is missing")]
    [InlineData("null", "", "it holds null, not an object")]
    [InlineData("", "", "it is empty")]
    [InlineData("""{"LastId": 2, "Sched""", "", "it is not JSON")]
    public void What_reads_is_kept_what_does_not_is_named_and_the_file_is_kept_aside(string stored, string kept, string named)
    {
        File.WriteAllText(ScheduleFile, stored);

        var notifications = new LocalNotifications(m_folder.Path);

        // Sorted by fire time, so the result does not hang on the order in which the schedule
        // hands out its entries.
        Assert.Equal(kept, string.Join("|", notifications.Scheduled.Values.OrderBy(n => n.FireTime).Select(n => n.Title)));
        // One line for the whole file, however many faults it has: the case with only "Scheduled"
        // names three missing members, separated by semicolons.
        var line = Assert.Single(m_host.Logs.Entries, e => e.Message.Contains(LocalNotifications.FileName));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Message);
        Assert.Contains("kept as notification-schedule.json.damaged-1", line.Message);
        // The copy must hold the stored text unchanged, including entries that were dropped from
        // the schedule.
        Assert.Equal(stored, File.ReadAllText(ScheduleFile + ".damaged-1"));
        AfterTheNextWriteTheFileReadsClean(notifications, kept);
    }

    [Theory]
    [InlineData("directory", "it is a directory, not a file")]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    public void Anything_but_a_file_in_its_place_is_named_moved_aside_and_never_opened(string what, string named)
    {
        NotAFile.Put(what, ScheduleFile);

        // The constructor reads the schedule at once, and opening a pipe without a writer could
        // block it for ever, so it runs under the guard.
        var notifications = NamedPipe.Guard(() => new LocalNotifications(m_folder.Path), ScheduleFile);

        Assert.Empty(notifications.Scheduled);
        Assert.Contains(m_host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(named));
        // A directory or pipe has no text to compare, so the test asks only whether something now
        // stands under the new name.
        Assert.NotEqual(Storage.FileKind.Missing, Storage.RegularFile.KindOf(ScheduleFile + ".damaged-1"));
        AfterTheNextWriteTheFileReadsClean(notifications, "");
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        // The first three bytes are the UTF-8 byte order mark, written out because it must come
        // exactly once, before the JSON.
        File.WriteAllBytes(ScheduleFile, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes($$$"""{"LastId": 1, "Badge": 0, "Scheduled": {"1": {{{Lives}}}}, "Channels": {}}""")]);

        var notifications = new LocalNotifications(m_folder.Path);

        Assert.Equal("Lives full", Assert.Single(notifications.Scheduled).Value.Title);
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>Delivery runs without throwing, a new notification gets a fresh id, and the next start reads everything with no line.</summary>
    private void AfterTheNextWriteTheFileReadsClean(LocalNotifications notifications, string kept)
    {
        m_host.Engine.AddModule(new NotificationDeliveryModule(notifications));
        // Nothing falls due in these two seconds; they make the delivery module go over the
        // repaired schedule, where a broken entry left behind could throw.
        m_host.AdvanceSeconds(2);
        Assert.Empty(m_host.Logs.Exceptions());

        // Copied before Schedule runs, as a live view of the keys might already hold the new id.
        var keptIds = notifications.Scheduled.Keys.ToArray();
        var id = notifications.Schedule(new LocalNotification { Title = "New", FireTime = new DateTimeOffset(2099, 2, 1, 0, 0, 0, TimeSpan.Zero) });
        // Matters most when "LastId" was unreadable: with entries 1 and 2 kept, counting afresh
        // from 1 would overwrite one of them.
        Assert.DoesNotContain(id, keptIds);

        m_host.Logs.Clear();
        var reopened = new LocalNotifications(m_folder.Path);
        // With nothing kept the answer is "New" alone, not "|New". The new entry fires after both
        // Lives and Gift, so it comes last.
        var expected = kept.Length == 0 ? "New" : kept + "|New";
        Assert.Equal(expected, string.Join("|", reopened.Scheduled.Values.OrderBy(n => n.FireTime).Select(n => n.Title)));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
