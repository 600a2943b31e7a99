using Puddle.Logging;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Config;

/// <summary>
/// The sprites the screens show for currencies, boosters, power-ups, reward types, quest tasks, collection items,
/// archive packs, avatars and frames, and skins. A lookup that finds nothing gives none.
/// </summary>
public sealed class AssetsCollection : Asset
{
    private static readonly RunAsset<AssetsCollection> m_instance = new("AssetsCollection");

    public List<SerializableKeyValue<IDs.Currency, Sprite?>> currencyIcons = [];
    public List<SerializableKeyValue<IDs.Booster, Sprite?>> boosterIcons = [];
    public List<SerializableKeyValue<IDs.PowerUp, Sprite?>> powerUpIcons = [];
    public List<SerializableKeyValue<IDs.RwType, Sprite?>> rwTypeIcons = [];

    /// <summary>The weekly collection's item catalogue; the index here is the collection item index.</summary>
    public List<CollectionItemAsset> collectionItemIcons = [];
    public List<ArchivePackAsset> archivePackAssets = [];
    public List<TaskAsset> taskAssets = [];
    public Avatar avatar = new();

    /// <summary>The skins' pictures, by skin index.</summary>
    public List<Sprite?> skinIcons = [];

    /// <summary>The shipped catalogue, loaded on first use and kept for the run.</summary>
    public static AssetsCollection Instance => m_instance.Value;

    public Sprite? GetCurrencyIcon(IDs.Currency currency) => First(currencyIcons, currency);

    public Sprite? GetBoosterIcon(IDs.Booster booster) => First(boosterIcons, booster);

    public Sprite? GetPowerUpIcon(IDs.PowerUp powerUp) => First(powerUpIcons, powerUp);

    public Sprite? GetRewardTypeIcon(IDs.RwType type) => First(rwTypeIcons, type);

    /// <summary>Currencies, boosters and power-ups by the reward's id (none when absent); every other type by its type.</summary>
    public Sprite? GetRewardIcon(RewardConfig reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.rwType switch
        {
            IDs.RwType.r_Currency => GetCurrencyIcon((IDs.Currency)reward.rwId),
            IDs.RwType.r_Booster => GetBoosterIcon((IDs.Booster)reward.rwId),
            IDs.RwType.r_PowerUp => GetPowerUpIcon((IDs.PowerUp)reward.rwId),
            _ => GetRewardTypeIcon(reward.rwType),
        };
    }

    public Sprite? GetTaskIcon(IDs.TaskType type, int targetId) =>
        taskAssets.Find(t => t.taskType == type && t.targetId == targetId)?.icon;

    /// <summary>The skin's picture; an index out of range gives the first one.</summary>
    public Sprite? GetSkinIcon(int index)
    {
        if (skinIcons.Count == 0)
        {
            Log.Warning("GetSkinIcon: the catalogue has no skin pictures");
            return null;
        }

        return skinIcons[index >= 0 && index < skinIcons.Count ? index : 0];
    }

    /// <summary>
    /// The collection item's icon, loaded when it is not yet; the next item's starts loading without being waited
    /// for. None, with a log line, for an index the catalogue does not hold.
    /// </summary>
    public async Task<Sprite?> GetCollectionItemIcon(int index)
    {
        if (index < 0 || index >= collectionItemIcons.Count)
        {
            Log.Warning($"GetCollectionItemIcon: there is no collection item {index} (the catalogue holds {collectionItemIcons.Count})");
            return null;
        }

        var item = collectionItemIcons[index].iconRef;
        var sprite = item.asset ?? await item.LoadAsync();
        if (index + 1 < collectionItemIcons.Count)
        {
            collectionItemIcons[index + 1].iconRef.LoadAsync().Forget();
        }

        return sprite;
    }

    /// <summary>Makes <paramref name="collection"/> the instance for the rest of the run (tests and tools).</summary>
    internal static void Use(AssetsCollection collection) => m_instance.Set(collection);

    private static Sprite? First<TKey>(List<SerializableKeyValue<TKey, Sprite?>> pairs, TKey key)
        where TKey : struct, Enum =>
        pairs.Find(p => EqualityComparer<TKey>.Default.Equals(p.k, key))?.v;
}
