/*
 * Checks what a first start leaves in the save, namely the document keys in creation order and the
 * default player, and that a second save manager gives way to the first.
 */
using Gloopvale.Data;
using Puddle.Scenes;
using Vessik.Data.JObject;

namespace Gloopvale.Tests.Data;

public sealed class SaveDataCollectionTests
{
    [Fact]
    public void A_fresh_install_makes_its_documents_in_order_with_the_default_player()
    {
        using var run = new DataRun();

        Assert.Equal(["SessionData", "Player", "DailyReward", "Quest", "Competition"], JObjectDB.GetCollectionKeys());
        Assert.Equal((100, 5, "Skin_00"), (run.Player.hardCurrency, run.Player.softCurrency, run.Player.selectedSkin));
        Assert.Equal(
            [IDs.Booster.b_Navigation, IDs.Booster.b_Freeze, IDs.Booster.b_Magnet, IDs.Booster.b_Size],
            run.Player.boosters.Select(b => b.k));
        Assert.Same(run.Save, run.Manager.DataCollection);
    }

    [Fact]
    public void A_second_save_manager_removes_its_object()
    {
        using var run = new DataRun();
        var second = new SceneObject("Data 2").AddComponent<DataManager>();
        // The duplicate is checked after a frame has run, and the instance must still be the first
        // manager.
        run.Host.Advance();

        Assert.False(second.IsAlive());
        Assert.Same(run.Manager, DataManager.Instance);
    }
}
