using System.Globalization;
using System.Text;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>The background and foreground steps, delivery while running, and the queue's identifiers.</summary>
public sealed partial class NotificationsManager
{
    /// <summary>Hands the queue to the device, then saves what is to be restored (the file is rewritten even when empty).</summary>
    private void OnBackgrounding()
    {
        if (m_mode.HasFlag(OperatingMode.Queue))
        {
            var soonest = Clock.Now.DateTime + MinimumNotificationTime;
            PendingNotifications.RemoveAll(p => !p.Scheduled && p.DeliveryTime < soonest);

            var numbered = m_autoBadging && PendingNotifications.All(p => p.Notification.BadgeNumber == 0);
            if (numbered)
            {
                // Stable, so entries due at the same time keep their queue order.
                PendingNotifications = [.. PendingNotifications.OrderBy(p => p.DeliveryTime)];
                var badge = 1;
                foreach (var pending in PendingNotifications.Where(p => !p.Scheduled))
                {
                    pending.Notification.BadgeNumber = badge++;
                }
            }

            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            {
                var pending = PendingNotifications[i];
                if (!pending.Scheduled)
                {
                    Platform!.ScheduleNotification(pending.Notification, pending.DeliveryTime);
                    pending.Schedule();
                }
            }

            if (numbered)
            {
                foreach (var pending in PendingNotifications)
                {
                    pending.Notification.BadgeNumber = 0;
                }
            }
        }

        List<PendingNotification> kept = m_mode.HasFlag(OperatingMode.ClearOnForegrounding)
            ? m_mode.HasFlag(OperatingMode.RescheduleAfterClearing) ? [.. PendingNotifications.Where(p => p.Scheduled && p.Reschedule)] : []
            : [.. PendingNotifications.Where(p => p.Scheduled)];
        Serializer?.Serialize(kept);
    }

    /// <summary>Empties the queue and clears the badge, then restores the saved entries the mode asks for.</summary>
    private void OnForegrounding()
    {
        PendingNotifications.Clear();
        Platform?.OnForeground();
        var saved = Platform is null ? null : Serializer?.Deserialize(Platform);
        var now = Clock.Now.DateTime;
        if (m_mode.HasFlag(OperatingMode.ClearOnForegrounding))
        {
            Platform?.CancelAllScheduledNotifications();
            if (saved is not null && m_mode.HasFlag(OperatingMode.RescheduleAfterClearing))
            {
                foreach (var entry in saved.Where(e => e.DeliveryTime > now))
                {
                    if (ScheduleNotification(entry.Notification, entry.DeliveryTime) is { } again)
                    {
                        again.Reschedule = true;
                    }
                }
            }
        }
        else if (saved is not null)
        {
            PendingNotifications.AddRange(saved.Where(e => e.DeliveryTime > now));
        }
    }

    /// <summary>A notification the device delivered: in the foreground its pending entry is reported and dropped.</summary>
    private void OnNotificationReceived(GameNotification delivered)
    {
        if (!m_inForeground)
        {
            return;
        }

        var index = PendingNotifications.FindIndex(p => p.Notification.Id == delivered.Id);
        if (index < 0)
        {
            return;
        }

        var pending = PendingNotifications[index];
        LocalNotificationDelivered?.Invoke(pending);
        PendingNotifications.Remove(pending);
    }

    /// <summary>The identifier of a local time: its digits (yyMMddHHmmss and six of the second's fraction), hashed, sign dropped.</summary>
    public static int TimeId(DateTime localTime)
    {
        var digits = localTime.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture);

        // FNV-1a over the UTF-8 bytes: the same text gives the same id on every run and machine.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(digits))
        {
            hash = (hash ^ b) * 16777619u;
        }

        return (int)(hash & 0x7FFF_FFFF);
    }

    // The next identifier from this one that no pending entry holds.
    private int FreeId(int id)
    {
        while (PendingNotifications.Any(p => p.Notification.Id == id))
        {
            id = id == int.MaxValue ? 0 : id + 1;
        }

        return id;
    }
}
