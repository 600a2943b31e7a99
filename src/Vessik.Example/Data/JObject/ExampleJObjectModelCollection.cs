/*
 * Holds a model for each sample document and ties it to its key in Load, after the base class has
 * loaded. The models exist from construction, but Load must run before they are bound to their
 * documents.
 */
using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The sample documents as models, after the session model.</summary>
public class ExampleJObjectModelCollection : JObjectModelCollection
{
    public AchievementModel achievement = new();
    public DailyRewardModel dailyReward = new();
    public InventoryModel inventory = new();
    public InventoryRpgModel inventoryRPG = new();

    public override void Load()
    {
        base.Load();
        CreateModel(achievement, ExampleJObjectDataCollection.ACHIEVEMENT, null);
        CreateModel(dailyReward, ExampleJObjectDataCollection.DAILY_REWARD, null);
        CreateModel(inventory, ExampleJObjectDataCollection.INVENTORY, null);
        CreateModel(inventoryRPG, ExampleJObjectDataCollection.INVENTORY_RPG, null);
    }
}
