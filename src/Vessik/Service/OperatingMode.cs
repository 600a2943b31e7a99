namespace Vessik.Service;

/// <summary>How the notification manager treats its queue (bit flags).</summary>
[Flags]
public enum OperatingMode
{
    NoQueue = 0,

    /// <summary>Hold notifications while the app runs and hand them to the device when it goes to the background.</summary>
    Queue = 1,

    /// <summary>Cancel what was handed to the device when the app comes back.</summary>
    ClearOnForegrounding = 2,

    /// <summary>After clearing, schedule again the saved entries marked for it.</summary>
    RescheduleAfterClearing = 4,
    QueueAndClear = Queue | ClearOnForegrounding,
    QueueClearAndReschedule = Queue | ClearOnForegrounding | RescheduleAfterClearing,
}
