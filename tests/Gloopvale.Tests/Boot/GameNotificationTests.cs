/*
 * Sets the host's wall clock, reports pause and focus changes to the engine, and checks which
 * reminders wait in NotificationsManager and which reach the notification centre. A pause fills
 * the queue, losing focus hands it over, and coming back clears both. Event reminders are queued
 * by a direct call instead.
 */
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Notifications;
using Vessik.Service;

namespace Gloopvale.Tests.Boot;

/// <summary>The game's reminders: queued at the pause report, handed to the centre when the window is minimised.</summary>
public sealed class GameNotificationTests : IDisposable
{
    // 2026-03-02 is a Monday; the run's zone is UTC.
    private static readonly DateTime Monday = new(2026, 3, 2);

    private readonly GameRun m_run = new();
    private readonly GameNotification m_game;

    public GameNotificationTests()
    {
        var texts = Gloopvale.Localization.LocalizationsManager.InitAsync(Gloopvale.Localization.LocalizationsManager.DefaultLanguage);
        m_game = new SceneObject("Reminders").AddComponent<GameNotification>();
        // Waits for the texts as well as the component, since the reminders' titles must not be
        // empty.
        m_run.Host.AdvanceUntil(() => m_game.Initialized && texts.IsCompleted, what: "the notification start");
    }

    private LocalNotifications Centre => (LocalNotifications)ServiceSet.Current!.Notifications;

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(19, 0, 0, "2026-03-03 19:00:00", 5)]
    [InlineData(18, 59, 59, "2026-03-02 19:00:00", 4)]
    public void The_pause_queues_the_daily_reminder_at_its_next_hour_and_the_inactivity_ones_days_later(int hour, int minute, int second, string daily, int handedOver)
    {
        SetNow(Monday.AddHours(hour).AddMinutes(minute).AddSeconds(second));

        m_run.Host.Engine.NotifyPause(true);
        var queued = NotificationsManager.Instance.PendingNotifications;
        var times = queued.Select(p => Text(p.DeliveryTime)).ToArray();
        // Both cases lie after noon, so the days count from Tuesday's noon: 1 gives Wednesday at
        // 12:00.
        var firstNoon = hour < 12 ? Monday : Monday.AddDays(1);
        Assert.Equal([daily, .. new[] { 1, 3, 7, 14 }.Select(d => Text(firstNoon.AddDays(d).AddHours(12)))], times);
        Assert.All(queued, p => Assert.NotEqual("", p.Notification.Title));
        Assert.Equal(5, queued.Select(p => p.Notification.Id).Distinct().Count());

        // Minimised: a reminder due within two seconds is dropped rather than handed over.
        m_run.Host.Engine.NotifyFocus(false);
        // At 18:59:59 the daily reminder is one second away and is dropped, leaving 4; at 19:00:00
        // it is a day away and all 5 go.
        Assert.Equal(handedOver, Centre.Scheduled.Count);
    }

    [Fact]
    public void Coming_back_cancels_the_handed_over_reminders_and_empties_the_queue()
    {
        SetNow(Monday.AddHours(10));
        Minimise();
        Assert.NotEmpty(Centre.Scheduled);

        m_run.Host.Engine.NotifyPause(false);
        m_run.Host.Engine.NotifyFocus(true);

        Assert.Empty(Centre.Scheduled);
        Assert.Empty(NotificationsManager.Instance.PendingNotifications);
    }

    [Fact]
    public void An_events_reminders_come_on_each_weekday_after_today_a_week_ahead_on_the_same_weekday()
    {
        SetNow(Monday.AddHours(20));

        m_game.SentNotificationsOfEvent("Race");

        var pending = NotificationsManager.Instance.PendingNotifications.Select(p => p.DeliveryTime).Order().ToArray();
        // Tuesday to Saturday at 18:00, then the next Monday, with nothing on Sunday. Both sides
        // are in time order, so the order of queueing does not matter.
        Assert.Equal([.. new[] { 1, 2, 3, 4, 5 }.Select(d => Monday.AddDays(d).AddHours(18)), Monday.AddDays(7).AddHours(18)], pending);
    }

    private static string Text(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private void SetNow(DateTime utc) => m_run.Host.WallClock.SetUtcNow(new DateTimeOffset(utc, TimeSpan.Zero));

    /// <summary>
    /// The order matters: the pause fills the queue that the loss of focus hands over.
    /// </summary>
    private void Minimise()
    {
        m_run.Host.Engine.NotifyPause(true);
        m_run.Host.Engine.NotifyFocus(false);
    }
}
