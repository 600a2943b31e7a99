using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>The quest record, the document "Quest": the weekly collection and today's daily quests.</summary>
public sealed class QuestData : JObjectData
{
    public CollectionData collection = new();
    public DailyQuestData dailyQuest = new();

    /// <summary>
    /// Adds to every unfinished task of the type whose target is any (0) or <paramref name="targetId"/>; a task that
    /// becomes finished is listed once in the finished tasks. The amount is not capped.
    /// </summary>
    public void AddDailyQuestProgress(IDs.TaskType type, int targetId, int amount) =>
        Progress(type, targetId, task => task.progress += amount);

    /// <summary>As <see cref="AddDailyQuestProgress"/>, setting the progress; a finished task keeps its own.</summary>
    public void SetDailyQuestProgress(IDs.TaskType type, int targetId, int value) =>
        Progress(type, targetId, task => task.progress = value);

    /// <summary>The points of the finished tasks.</summary>
    public int GetDailyQuestPoint() => dailyQuest.tasks.Where(t => t.IsCompleted).Sum(t => t.point);

    /// <summary>Adds pieces of an item (counted also after the collection has ended).</summary>
    public void AddCollectionItem(int itemIndex, int amount) => ChangeCollectionItem(itemIndex, amount, add: true);

    /// <summary>Adds pieces of the current item.</summary>
    public void AddCollectionItem(int amount) => AddCollectionItem(collection.itemIdx, amount);

    public void SetCollectionItem(int itemIndex, int amount) => ChangeCollectionItem(itemIndex, amount, add: false);

    private void Progress(IDs.TaskType type, int targetId, Action<TaskData> change)
    {
        foreach (var task in dailyQuest.tasks)
        {
            if (task.taskType != type || (task.targetId != 0 && task.targetId != targetId) || task.IsCompleted)
            {
                continue;
            }

            change(task);
            if (task.IsCompleted)
            {
                dailyQuest.finishedTasks.Add(task.id);
            }

            DispatchEvent(new DailyQuestUpdatedEvent(task), 0f);
        }
    }

    private void ChangeCollectionItem(int itemIndex, int amount, bool add)
    {
        var pair = collection.items.Find(p => p.k == itemIndex);
        if (pair is null)
        {
            collection.items.Add(new SerializableKeyValue<int, int>(itemIndex, amount));
        }
        else
        {
            pair.v = add ? pair.v + amount : amount;
        }

        DispatchEvent(new CollectionUpdatedEvent(itemIndex), 0f);
    }
}
