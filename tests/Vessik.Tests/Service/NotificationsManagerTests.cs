/*
 * Tests NotificationsManager from queueing to the hand-over to the platform's centre and back,
 * along with the DefaultSerializer that stores the queue. The constructor starts a ServiceRun and
 * a manager for each test and waits until the manager is ready. Tests then queue entries, simulate
 * leaving or returning through the engine's pause and focus signals, and look at three places: the
 * manager's queue, the local centre and the file. Times are taken from the simulated clock, so
 * expiry is reached by moving that clock.
 */
using Puddle.Scenes;
using Puddle.Services.Notifications;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The framework's notification queue: its file, the hand-over when the app leaves and the return.</summary>
public sealed class NotificationsManagerTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the services are installed by the
    /// time the manager component is added.
    /// </summary>
    private readonly ServiceRun m_run = new();
    private readonly NotificationsManager m_manager;

    public NotificationsManagerTests()
    {
        m_manager = new SceneObject("Notifications").AddComponent<NotificationsManager>();
        m_manager.StartRoutine(m_manager.IEInit());
        // The start routine runs over several frames. Waiting for the queue, the flag and a
        // registered channel keeps a test from using a manager that is only half started.
        m_run.Host.AdvanceUntil(() => m_manager.PendingNotifications is not null && m_manager.Initialized && Centre.Channels.Count > 0, what: "the start");
        m_run.Host.Advance(2);
    }

    private LocalNotifications Centre => (LocalNotifications)m_run.Services.Notifications;

    private DateTime Now => Puddle.Timing.Clock.Now.DateTime;

    private string FilePath => m_run.File(NotificationsManager.DEFAULT_FILENAME);

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void The_file_holds_the_version_the_count_and_each_entry_in_its_bytes()
    {
        var serializer = new DefaultSerializer(FilePath);
        serializer.Serialize([]);
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0 }, File.ReadAllBytes(FilePath));

        var ticks = new DateTime(2026, 3, 4, 18, 30, 0).Ticks;
        var entry = new PendingNotification(new GameNotification { Id = 5, Title = "A" }, new DateTime(ticks), scheduled: true);
        serializer.Serialize([entry]);
        // Version 1 and count 1 each take four bytes, low byte first. The id 5 and the title "A"
        // (0x41) follow, and the delivery time in ticks closes the entry.
        byte[] expected = [1, 0, 0, 0, 1, 0, 0, 0, 1, 5, 0, 0, 0, 1, 0x41, 0, 0, 0, 0, 0, 0, .. BitConverter.GetBytes(ticks)];
        Assert.Equal(expected, File.ReadAllBytes(FilePath));

        var read = Assert.Single(serializer.Deserialize(m_manager.Platform!)!);
        Assert.Equal((5, "A", "", "", 0, ticks), (read.Notification.Id, read.Notification.Title, read.Notification.Body, read.Notification.Data, read.Notification.BadgeNumber, read.DeliveryTime.Ticks));
        // The entry was written with scheduled set to true, so reading false shows that the flag
        // was dropped and not merely left at its default.
        Assert.False(read.Scheduled || read.Reschedule, "the flags are not stored");
    }

    /// <summary>
    /// The first row promises one entry and ends in the middle of it. The other two hold the counts
    /// 2147483647 and -1. The result is null, not an empty list, and the exception is logged
    /// instead of reaching the caller.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, 5, 0 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F })]
    [InlineData(new byte[] { 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void A_truncated_file_or_an_impossible_count_gives_no_entries_and_one_logged_exception(byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        // Taken first, so exceptions logged during the start do not disturb the check for exactly
        // one more.
        var before = m_run.Host.Logs.Entries.Count(e => e.Exception is not null);

        Assert.Null(new DefaultSerializer(FilePath).Deserialize(m_manager.Platform!));
        Assert.Equal(before + 1, m_run.Host.Logs.Entries.Count(e => e.Exception is not null));
    }

    [Fact]
    public void Leaving_numbers_the_badges_by_time_hands_everything_over_and_keeps_the_badges_at_0()
    {
        // Queued in reverse order of time, so badges 1 and 2 can only come from sorting by
        // delivery time. The entry one second ahead is neither handed over nor saved.
        var late = m_manager.SendNotification("late", "", Now.Date.AddDays(1).AddHours(20), reschedule: true)!;
        var early = m_manager.SendNotification("early", "", Now.Date.AddDays(1).AddHours(18), reschedule: true)!;
        m_manager.SendNotification("too soon", "", Now.AddSeconds(1));

        Leave();

        var handed = Centre.Scheduled.Values.OrderBy(n => n.FireTime).ToArray();
        Assert.Equal([("early", 1), ("late", 2)], handed.Select(n => (n.Title, n.BadgeNumber)));
        // The numbering shows only in what the centre received. The manager's own entries and the
        // saved file keep 0, so a later hand-over does not start from old numbers.
        Assert.Equal(0, early.Notification.BadgeNumber);
        Assert.Equal(0, late.Notification.BadgeNumber);
        var saved = new DefaultSerializer(FilePath).Deserialize(m_manager.Platform!)!;
        Assert.Equal([("early", 0), ("late", 0)], saved.Select(p => (p.Notification.Title, p.Notification.BadgeNumber)).OrderBy(p => p.Title));
    }

    [Fact]
    public void Notifications_queued_in_one_instant_get_distinct_ids_and_cancelling_hits_the_one_named()
    {
        // The clock stands still between the three calls, so an id made from the time alone would
        // repeat.
        var first = m_manager.SendNotification("first", "", Now.AddDays(1))!;
        var second = m_manager.SendNotification("second", "", Now.AddDays(1))!;
        var third = m_manager.SendNotification("third", "", Now.AddDays(1))!;

        Assert.Equal(3, new[] { first, second, third }.Select(p => p.Notification.Id).Distinct().Count());
        m_manager.CancelNotification(second.Notification.Id!.Value);
        Assert.Equal(["first", "third"], m_manager.PendingNotifications.Select(p => p.Notification.Title));
    }

    [Fact]
    public void Coming_back_cancels_what_was_handed_over_empties_the_queue_and_restores_only_the_marked()
    {
        m_manager.SendNotification("kept", "", Now.AddDays(1), reschedule: true);
        m_manager.SendNotification("dropped", "", Now.AddDays(1));
        Leave();
        Assert.Equal(2, Centre.Scheduled.Count);

        // Undoes Leave with the opposite signals in the same order, pause first and then focus.
        m_run.Host.Engine.NotifyPause(false);
        m_run.Host.Engine.NotifyFocus(true);

        Assert.Empty(Centre.Scheduled);
        var restored = Assert.Single(m_manager.PendingNotifications);
        Assert.Equal("kept", restored.Notification.Title);
        Assert.True(restored.Reschedule && !restored.Scheduled);
    }

    [Fact]
    public void Use_before_the_start_is_refused_and_entries_whose_time_passes_expire()
    {
        // Its IEInit is never run, so it stays unstarted. Adding it must not replace the first
        // manager as Instance.
        var idle = new SceneObject("Idle").AddComponent<NotificationsManager>();
        Assert.Same(m_manager, NotificationsManager.Instance);
        var error = Assert.Throws<InvalidOperationException>(() => idle.CancelAllNotifications());
        Assert.Equal("Must call Initialize() first.", error.Message);

        var expired = new List<string>();
        m_manager.LocalNotificationExpired += p => expired.Add(p.Notification.Title);
        m_manager.SendNotification("soon", "", Now.AddSeconds(1));
        // Moves the clock past the due time of one second; the following advance gives the manager
        // a frame in which to notice and drop the entry.
        m_run.Host.PassTime(2);
        m_run.Host.Advance();
        Assert.Equal(["soon"], expired);
        Assert.Empty(m_manager.PendingNotifications);
    }

    /// <summary>
    /// Sends pause and then loss of focus, the pair these tests use for the app going to the
    /// background.
    /// </summary>
    private void Leave()
    {
        m_run.Host.Engine.NotifyPause(true);
        m_run.Host.Engine.NotifyFocus(false);
    }
}
