/*
 * Checks the inventory's rules for ids, which Insert gives out, accepts or refuses, and then its
 * lookups, sorts and filters. An item with id 0 asks for an id, while any other value is an id
 * chosen by the caller. The tests follow lastItemId next to the items, because the counter and the
 * freed ids together decide which id comes next.
 */
using Puddle.Testing;
using Vessik.Example.Data.JObject;

namespace Vessik.Example.Tests.Data;

public sealed class DocumentInventoryTests : IDisposable
{
    // The inventory logs through the framework's error line, which needs a running engine.
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    /// <summary>
    /// The host is started by the field initialiser, so it is already running here. The flag is
    /// static and must be switched off again in Dispose.
    /// </summary>
    public DocumentInventoryTests() => Debug.Enabled = true;

    public void Dispose()
    {
        Debug.Enabled = false;
        m_host.Dispose();
    }

    private static InvItemData Item(int id = 0, int fk = 0) => new() { id = id, fk = fk };

    private static List<int> Ids(InventoryData<InvItemData> inventory) => [.. inventory.items.Select(i => i.id)];

    [Fact]
    public void Ids_are_given_in_turn_and_a_freed_one_is_reused_while_the_counter_goes_on()
    {
        var inventory = new InventoryData<InvItemData>();
        Assert.True(inventory.Insert(new[] { Item(), Item(), Item() }));
        Assert.Equal([1, 2, 3], Ids(inventory));
        Assert.Equal(3, inventory.lastItemId);
        Assert.Equal([1, 2, 3], inventory.noticedItemIds);

        // The freed 2 is used before a new number, yet the counter still moves from 3 to 4. The
        // next item therefore gets 5, and 4 is skipped.
        Assert.True(inventory.Delete(2));
        inventory.Insert(Item());
        Assert.Equal(2, inventory.items[^1].id);
        Assert.Equal(4, inventory.lastItemId);
        inventory.Insert(Item());
        Assert.Equal(5, inventory.items[^1].id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_explicit_id_raises_the_counter_alone_or_in_an_array(bool asArray)
    {
        var inventory = new InventoryData<InvItemData>();
        inventory.Insert(new[] { Item(), Item(), Item() });
        // In the array the 7 comes after the 10 and must not pull the counter back down; it keeps
        // the highest id seen.
        Assert.True(asArray ? inventory.Insert(new[] { Item(10), Item(7) }) : inventory.Insert(Item(10)));
        Assert.Equal(10, inventory.lastItemId);
    }

    [Fact]
    public void A_taken_id_is_refused_and_changes_nothing_also_between_items_of_one_insert()
    {
        var inventory = new InventoryData<InvItemData>();
        inventory.Insert(new[] { Item(), Item() });
        Assert.False(inventory.Insert(Item(2)));
        // The two 8s clash with each other, not with a stored item. The whole array is refused,
        // including its first item, which would have been fine alone, and the counter stays at 2.
        Assert.False(inventory.Insert(new[] { Item(), Item(8), Item(8) }));
        Assert.Equal([1, 2], Ids(inventory));
        Assert.Equal(2, inventory.lastItemId);
        Assert.Contains("[H] Id of inventory item must be unique!", m_host.Logs.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_freed_id_taken_again_by_hand_is_not_handed_out_twice()
    {
        var inventory = new InventoryData<InvItemData>();
        inventory.Insert(new[] { Item(), Item(), Item() });
        inventory.Delete(3);
        // Taking 3 by hand must also remove it from the freed ids, or the next insert would give
        // out 3 a second time.
        inventory.Insert(Item(3));
        inventory.Insert(Item());
        Assert.Equal(Ids(inventory).Count, Ids(inventory).Distinct().Count());
    }

    [Fact]
    public void Lookups_sorts_and_filters()
    {
        var inventory = new InventoryRpgData<InvRPGItemData>();
        inventory.Insert(new[] { new InvRPGItemData { id = 3, fk = 30, rarity = 2 }, new InvRPGItemData { id = 1, fk = 10, rarity = 1 }, new InvRPGItemData { id = 2, fk = 20, rarity = 2 } });
        Assert.Null(inventory.GetItemById(0));
        Assert.Null(inventory.GetItemById(-1));
        Assert.True(inventory.Exist(20, out var id) && id == 2);
        // One assertion covers two rules: a missing fk returns false and also leaves the out id at
        // 0.
        Assert.False(inventory.Exist(99, out id) || id != 0);

        inventory.SortById(false);
        Assert.Equal([1, 2, 3], inventory.items.Select(i => i.id));
        inventory.SortById(true);
        Assert.Equal([3, 2, 1], inventory.items.Select(i => i.id));
        // The filters return ids in the current order of the items, here still descending from the
        // sort above.
        Assert.Equal([3, 2], inventory.GetItemsByRarity(2));
        Assert.Equal([3, 2, 1], inventory.GetItemsByMinRarity(1));
        Assert.False(inventory.Update(new InvRPGItemData { id = 9 }));
    }
}
