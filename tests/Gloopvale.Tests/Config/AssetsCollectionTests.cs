/*
 * Checks how AssetsCollection picks icons for rewards, tasks, skins and collection items, and how
 * TaskAsset entries sort. A GameRun is held for the length of each test, and the icons the
 * collection returns are compared with sprites loaded by key from the current AssetLibrary.
 */
using Gloopvale.Config;
using Puddle.Assets;
using Puddle.Rendering.Sprites;
using Puddle.Testing;

namespace Gloopvale.Tests.Config;

public sealed class AssetsCollectionTests : IDisposable
{
    private readonly GameRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>The result of a task that has completed.</summary>
    private static T ResultOf<T>(Task<T> task) => task.Result;

    /// <summary>
    /// Waits for the load on the spot. Assert.Same on the result needs the library to hand out one
    /// shared instance per key, so it also shows that the collection does not hold a copy.
    /// </summary>
    private static Sprite? Loaded(string key) => AssetLibrary.Current.LoadAsync<Sprite>(key).WaitForCompletion();

    [Fact]
    public void Reward_icons_come_by_id_for_counted_rewards_and_by_type_for_the_others()
    {
        var icons = AssetsCollection.Instance;
        Assert.Same(Loaded("ic_booster_magnet"), icons.GetRewardIcon(new RewardConfig(IDs.RwType.r_Booster, IDs.b_Magnet, 1)));
        Assert.Same(Loaded("ic_heart"), icons.GetRewardIcon(new RewardConfig(IDs.RwType.r_Currency, IDs.c_Live, 1)));
        Assert.Same(Loaded("ic_no_ads"), icons.GetRewardIcon(new RewardConfig(IDs.RwType.r_NoAds, 0, 1)));
        Assert.Same(Loaded("ic_heart_infinite"), icons.GetRewardIcon(new RewardConfig(IDs.RwType.r_InfLiveDuration, 0, 60)));

        // No fall-back to the type's icon for an id without one.
        Assert.Null(icons.GetRewardIcon(new RewardConfig(IDs.RwType.r_PowerUp, 9, 1)));
        Assert.Same(Loaded("ic_booster_size"), icons.GetTaskIcon(IDs.TaskType.Task_Use_Booster, IDs.b_Size));
        Assert.Null(icons.GetTaskIcon(IDs.TaskType.Task_Win, 3));
    }

    [Fact]
    public void A_skin_index_out_of_range_gives_the_first_picture()
    {
        // Both edges are tried, -1 and Count, the first index past the end. A collection without
        // skins has no first picture to fall back on and gives null.
        var icons = AssetsCollection.Instance;
        Assert.Same(Loaded("skin_00"), icons.GetSkinIcon(-1));
        Assert.Same(Loaded("skin_00"), icons.GetSkinIcon(icons.skinIcons.Count));
        Assert.Same(Loaded("skin_03"), icons.GetSkinIcon(3));
        Assert.Null(new AssetsCollection().GetSkinIcon(0));
    }

    [Fact]
    public void A_collection_icon_loads_on_demand_and_starts_the_next_one()
    {
        var icons = AssetsCollection.Instance;
        var task = icons.GetCollectionItemIcon(1);
        // Frames are run until the load completes, because ResultOf reads Task.Result, which would
        // block on an unfinished task.
        m_run.RunUntil(() => task.IsCompleted, "the icon");
        Assert.NotNull(ResultOf(task));
        Assert.True(AssetLibrary.Current.IsLoaded("piece_gem"));
        // Asking for item 1 also starts loading its neighbour in the background, so this needs a
        // wait of its own. The acorn stays unloaded, which shows that the whole list is not
        // fetched.
        m_run.RunUntil(() => AssetLibrary.Current.IsLoaded("piece_feather"), "the next icon");
        Assert.False(AssetLibrary.Current.IsLoaded("piece_acorn"));

        var missing = icons.GetCollectionItemIcon(icons.collectionItemIcons.Count);
        Assert.True(missing.IsCompletedSuccessfully);
        Assert.Null(ResultOf(missing));
        Assert.True(m_run.Host.Logs.Contains("there is no collection item"));
    }

    [Fact]
    public void Task_assets_know_the_enumeration_of_their_target_and_sort_by_type()
    {
        var assets = new List<TaskAsset>
        {
            new() { taskType = IDs.TaskType.Task_Use_PowerUp },
            new() { taskType = IDs.TaskType.Task_Play_Hours },
            new() { taskType = IDs.TaskType.Task_Use_Booster },
        };
        assets.Sort();
        // After sorting, the play-hours task comes first and has no target enumeration; it is
        // appended last here so that its null ends the expected list.
        Assert.Equal([typeof(IDs.Booster), typeof(IDs.PowerUp), null], assets.Skip(1).Select(a => a.GetEnumType()).Append(assets[0].GetEnumType()));
    }
}
