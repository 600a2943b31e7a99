using Puddle.Timing;

namespace Puddle.Services.Notifications;

/// <summary>Checks once a real second whether a scheduled notification has come due while the game runs.</summary>
public sealed class NotificationDeliveryModule(LocalNotifications notifications) : EngineModule
{
    private double m_next;

    public override void OnFrameEnd()
    {
        var now = GameTime.RealtimeSinceStartup;
        if (now < m_next)
        {
            return;
        }

        m_next = now + 1.0;
        notifications.DeliverDue();
    }
}
