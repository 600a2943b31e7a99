using System.Globalization;
using Newtonsoft.Json.Linq;
using Puddle.Logging;
using Puddle.Services.Common;
using Puddle.Timing;

namespace Puddle.Services.Notifications;

/// <summary>
/// Notifications on the desktop: the schedule is kept in the data folder and survives restarts. Nothing is
/// delivered while the game is closed; what falls due while it runs is logged and reported as received.
/// </summary>
public sealed class LocalNotifications : INotificationService
{
    /// <summary>The provider's own schedule file (not the framework's queue file).</summary>
    public const string FileName = "notification-schedule.json";

    private readonly string m_file;
    private readonly State m_state;

    public LocalNotifications(string dataFolder)
    {
        m_file = Path.Combine(dataFolder, FileName);
        m_state = Load(m_file);
    }

    public IReadOnlyDictionary<int, LocalNotification> Scheduled => m_state.Scheduled;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => m_state.Channels;

    public LocalNotification? LastResponded => null;

    public int Badge => m_state.Badge;

    public event Action<LocalNotification>? Received;

    public void Initialize(NotificationChannel channel)
    {
        m_state.Channels[channel.Id] = channel;
        Save();
    }

    public void RequestPermission(Action<bool> answer) => Later.Call(() => answer(true));

    public int Schedule(LocalNotification notification)
    {
        var id = ++m_state.LastId;
        m_state.Scheduled[id] = notification with { Id = id };
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (m_state.Scheduled.Remove(id))
        {
            Save();
        }
    }

    public void CancelAll()
    {
        m_state.Scheduled.Clear();
        Save();
    }

    public void Dismiss(int id)
    {
    }

    public void DismissAll()
    {
    }

    public void ClearBadge()
    {
        m_state.Badge = 0;
        Save();
    }

    /// <summary>Reports and drops the notifications that have come due; call once in a while from the main loop.</summary>
    public void DeliverDue()
    {
        var now = Clock.UtcNow;
        var due = m_state.Scheduled.Where(p => p.Value.FireTime <= now).OrderBy(p => p.Value.FireTime).ToArray();
        if (due.Length == 0)
        {
            return;
        }

        foreach (var (id, notification) in due)
        {
            m_state.Scheduled.Remove(id);
            Log.Info($"notification due while running: \"{notification.Title}\" {notification.Text}");
            Received?.Invoke(notification);
        }

        Save();
    }

    private void Save() => StateFile.Write(m_file, m_state);

    /// <summary>The stored schedule: every entry that reads is kept; a bad one is dropped and named, and the file kept aside.</summary>
    private static State Load(string path)
    {
        var file = StateFile.Open(path);
        var state = new State
        {
            LastId = file.Int(nameof(State.LastId)),
            Badge = file.Int(nameof(State.Badge)),
            Scheduled = file.Map(nameof(State.Scheduled), ParseId, ReadNotification),
            Channels = file.Map(nameof(State.Channels), id => id, ReadChannel),
        };

        // An id is never given twice, even when the counter was lost.
        state.LastId = Math.Max(state.LastId, state.Scheduled.Keys.DefaultIfEmpty().Max());
        if (file.Finish())
        {
            StateFile.Write(path, state);
        }

        return state;
    }

    private static int ParseId(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0
            ? id
            : throw new InvalidDataException("is not named by a notification id");

    private static LocalNotification ReadNotification(JToken token)
    {
        var notification = StateFile.As<LocalNotification>(token);
        return notification.FireTime == default ? throw new InvalidDataException("has no fire time") : notification;
    }

    private static NotificationChannel ReadChannel(JToken token)
    {
        var channel = StateFile.As<NotificationChannel>(token);
        return channel.Id is null || channel.Name is null || channel.Description is null
            ? throw new InvalidDataException("lacks its id, name or description")
            : channel;
    }

    /// <summary>The file's shape.</summary>
    private sealed class State
    {
        public int LastId { get; set; }

        public int Badge { get; set; }

        public Dictionary<int, LocalNotification> Scheduled { get; set; } = [];

        public Dictionary<string, NotificationChannel> Channels { get; set; } = [];
    }
}
