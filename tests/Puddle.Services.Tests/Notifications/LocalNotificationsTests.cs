/*
 * Checks the ordinary life of a scheduled notification: stored, cancelled, read again by a second
 * instance on the same folder, and delivered once its time has come. Delivery needs the module
 * added to the engine and frames that move the host's wall clock, against which the fire times are
 * set.
 */
using Puddle.Services.Notifications;
using Puddle.Testing;

namespace Puddle.Services.Tests.Notifications;

public sealed class LocalNotificationsTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TempFolder m_folder = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void The_schedule_survives_a_restart_and_cancelling_removes_only_one()
    {
        var first = new LocalNotifications(m_folder.Path);
        var a = first.Schedule(new LocalNotification { Title = "Lives full", FireTime = HeadlessHost.DefaultStart.AddHours(2) });
        var b = first.Schedule(new LocalNotification { Title = "Daily gift", FireTime = HeadlessHost.DefaultStart.AddDays(1) });
        first.Cancel(a);

        var second = new LocalNotifications(m_folder.Path);
        // The first instance is never closed or told to save, so Schedule and Cancel must each
        // have written the file themselves.
        Assert.Equal([b], second.Scheduled.Keys);
        Assert.Equal("Daily gift", second.Scheduled[b].Title);
        // A cancelled id is not given out again, even after a restart, though no entry in the
        // schedule mentions it any more.
        Assert.NotEqual(a, second.Schedule(new LocalNotification { Title = "again" }));
    }

    [Fact]
    public void What_falls_due_while_running_is_received_and_dropped()
    {
        var notifications = new LocalNotifications(m_folder.Path);
        m_host.Engine.AddModule(new NotificationDeliveryModule(notifications));
        var received = new List<string>();
        notifications.Received += n => received.Add(n.Title);
        notifications.Schedule(new LocalNotification { Title = "soon", FireTime = HeadlessHost.DefaultStart.AddSeconds(2) });
        notifications.Schedule(new LocalNotification { Title = "later", FireTime = HeadlessHost.DefaultStart.AddHours(1) });

        // Four seconds pass the first fire time, at two, and stay far short of the second, an hour
        // away.
        m_host.AdvanceSeconds(4);

        Assert.Equal(["soon"], received);
        Assert.Single(notifications.Scheduled);
        Assert.True(m_host.Logs.Contains("soon"));
    }
}
