/*
 * Looks up icons the way a caller would, by enum value, task target, pack id or list position, and
 * records each gap. `Run` drives the checks, with `Keyed` serving the plain enum lookups and
 * `Collection` the collection items. Findings go to the shared problem list without stopping the
 * run, so one pass shows them together. Milestone faults are filed under the milestone table,
 * since the wrong index is stored there and not in the catalogue.
 */
using Gloopvale.Config;
using Puddle.Assets;

namespace Gloopvale.Tools.Check;

/// <summary>The rules of the icon catalogue: an icon for everything the screens show, and items for the tables that count them.</summary>
internal sealed class CatalogueRules(AssetsCollection icons, DataConfigCollection config, ProblemList problems)
{
    private const string FILE = "config/assets-collection.json";

    public void Run()
    {
        Keyed("currency", Enum.GetValues<IDs.Currency>(), icons.GetCurrencyIcon);
        Keyed("booster", Enum.GetValues<IDs.Booster>(), icons.GetBoosterIcon);
        Keyed("power-up", Enum.GetValues<IDs.PowerUp>(), icons.GetPowerUpIcon);
        Keyed("reward type", Enum.GetValues<IDs.RwType>(), icons.GetRewardTypeIcon);

        foreach (var type in Enum.GetValues<IDs.TaskType>())
        {
            if (icons.GetTaskIcon(type, 0) is null)
            {
                problems.Add(FILE, $"there is no icon for the task type {type} with any target (target id 0)");
            }
        }

        // Quests with target 0 are left out because the loop above has already asked for each task
        // type with that target. A quest with target 7 is looked up with 7.
        foreach (var quest in config.dailyQuests.Where(q => q.targetId != 0 && icons.GetTaskIcon(q.taskType, q.targetId) is null))
        {
            problems.Add(FILE, $"there is no icon for the task type {quest.taskType} with target id {quest.targetId} (quest {quest.id})");
        }

        Collection();

        foreach (var pack in config.archivePacks)
        {
            // A pack with no entry and an entry lacking either picture both fail this pattern, so
            // they share one message.
            if (icons.archivePackAssets.Find(a => a.id == pack.id) is not { icon: not null, iconMini: not null })
            {
                problems.Add(FILE, $"the archive pack {pack.id} needs an icon and a mini icon");
            }
        }

        // Skins and pictures are paired by position, so one missing or extra picture would shift
        // the pairing and a null would leave a skin without one.
        if (icons.skinIcons.Count != config.skins.Length || icons.skinIcons.Any(s => s is null))
        {
            problems.Add(FILE, $"there must be one skin picture per skin, in skin order ({icons.skinIcons.Count} for {config.skins.Length})");
        }

        var avatar = icons.avatar;
        // The three frame lists describe the same frames in different forms, so their lengths must
        // agree: 8 frame icons need 8 big and 8 small frames.
        if (avatar.avatars.Count == 0 || avatar.frameIcons.Count == 0
            || avatar.bigFrames.Count != avatar.frameIcons.Count || avatar.smallFrames.Count != avatar.frameIcons.Count)
        {
            problems.Add(FILE, "the avatars need at least one picture and one frame, each frame in its big, small and icon form");
        }
    }

    private void Collection()
    {
        var items = icons.collectionItemIcons;
        if (items.Count == 0)
        {
            problems.Add(FILE, "the collection item catalogue is empty: the weekly collection has nothing to draw");
        }

        foreach (var (item, i) in items.Select((item, i) => (item, i)))
        {
            // Only the key's presence in the catalogue is tested; the picture itself is not
            // loaded.
            if (!AssetLibrary.Current.Catalogue.Contains(item.iconRef.reference.key))
            {
                problems.Add(FILE, $"collection item {i}: its icon \"{item.iconRef.reference.key}\" is not in the asset catalogue");
            }

            if (item.edibleDefinition is null || string.IsNullOrEmpty(item.edibleDefinition.id))
            {
                problems.Add(FILE, $"collection item {i}: it names no edible");
            }
        }

        // Indexes count from 0: with 12 items, 0 to 11 pass while -1 and 12 are reported. An empty
        // catalogue therefore reports each milestone as well.
        foreach (var milestone in config.collectionMilestones.Where(m => m.itemIndex < 0 || m.itemIndex >= items.Count))
        {
            problems.Add("config/tables/CollectionMilestonesV2.json", $"milestone {milestone.milestone}: item {milestone.itemIndex} is not in the collection catalogue ({items.Count} items)");
        }
    }

    /// <summary>
    /// Takes the lookup as a delegate so that one loop can serve enums of different types; a null
    /// result means that the icon is missing.
    /// </summary>
    private void Keyed<TKey>(string what, TKey[] keys, Func<TKey, object?> icon)
    {
        foreach (var key in keys.Where(k => icon(k) is null))
        {
            problems.Add(FILE, $"there is no {what} icon for {key}");
        }
    }
}
