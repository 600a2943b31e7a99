using Vessik;

namespace Gloopvale.Data;

/// <summary>A daily task progressed, or a new set was drawn (then without a task).</summary>
public sealed class DailyQuestUpdatedEvent : BaseEvent
{
    public TaskData? data;

    public DailyQuestUpdatedEvent(TaskData? data)
    {
        this.data = data;
    }
}
