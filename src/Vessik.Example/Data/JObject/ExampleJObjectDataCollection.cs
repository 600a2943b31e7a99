/*
 * Names the sample save documents and, in Load, creates each one together with its handler. The
 * document and handler fields are null until Load has run, so code that reads them must come after
 * it. The base class loads first, then the four documents follow in a fixed order.
 */
using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The sample documents in the older arrangement: each document beside its handler, after the session record.</summary>
public class ExampleJObjectDataCollection : JObjectDataCollection
{
    /// <summary>
    /// These strings are the keys the documents are created under, and
    /// ExampleJObjectModelCollection uses them too. Changing one makes both collections ask for a
    /// different document, leaving data saved under the old key unread.
    /// </summary>
    public const string INVENTORY = "Inventory";
    public const string INVENTORY_RPG = "InventoryRPG";
    public const string ACHIEVEMENT = "Achievement";
    public const string DAILY_REWARD = "DailyReward";

    // Model assets an application may point at; loading does not use them.
    public InventoryModel? inventoryModel;
    public InventoryRpgModel? inventoryRpgModel;
    public AchievementModel? achievementModel;
    public DailyRewardModel? dailyRewardModel;

    public InventoryData<InvItemData>? inventory;
    public InventoryHandler? inventoryHandler;
    public InventoryRpgData<InvRPGItemData>? inventoryRpg;
    public InventoryRPGHandler? inventoryRpgHandler;
    public AchievementData? achievement;
    public AchievementHandler? achievementHandler;
    public DailyRewardData? dailyReward;
    public DailyRewardHandler? dailyRewardHandler;

    public override void Load()
    {
        base.Load();
        (inventory, inventoryHandler) = CreateModel<InventoryData<InvItemData>, InventoryHandler>(INVENTORY, null);
        inventoryRpg = CreateJObjectData<InventoryRpgData<InvRPGItemData>>(INVENTORY_RPG, null);
        inventoryRpgHandler = CreateJObjectHandler<InventoryRPGHandler>();
        achievement = CreateJObjectData<AchievementData>(ACHIEVEMENT, null);
        achievementHandler = CreateJObjectHandler<AchievementHandler>();
        (dailyReward, dailyRewardHandler) = CreateModel<DailyRewardData, DailyRewardHandler>(DAILY_REWARD, null);
    }
}
