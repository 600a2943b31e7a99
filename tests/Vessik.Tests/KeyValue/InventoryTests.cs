/*
 * Checks an inventory that hands out item ids, keeps freed ids for reuse and notes newly added
 * items. Each test starts with an empty inventory of id 5 loaded into "example", inserts items
 * through the Item helper and reads the order back through Ids. An item with id 0 asks for an
 * automatic id, any other id is taken as given, and the rule behind most tests is that an id
 * occurs once.
 */
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class InventoryTests : IDisposable
{
    private readonly StoreRun m_run = new();
    private readonly InventoryRPGData m_inventory = new(5);

    public InventoryTests()
    {
        KeyValueDB.CreateCollection("example");
        m_inventory.Load("", "example");
    }

    public void Dispose() => m_run.Dispose();

    private int[] Ids => Enumerable.Range(0, m_inventory.Count).Select(i => m_inventory[i].id).ToArray();

    private static InvRPGItemData Item(int id = 0, int fk = 0, int rarity = 0) => new() { id = id, fk = fk, rarity = rarity };

    [Fact]
    public void Automatic_ids_count_up_and_reuse_freed_ones_last_first()
    {
        for (var i = 0; i < 3; i++)
        {
            Assert.True(m_inventory.Insert(Item()));
        }

        Assert.Equal([1, 2, 3], Ids);
        Assert.Equal(3, m_inventory.LastItemId);
        Assert.Equal([1, 2, 3], m_inventory.GetNoticedItems().Select(x => x.id));

        m_inventory.Delete(2);
        m_inventory.Insert(Item());
        Assert.Equal([1, 3, 2], Ids);
        // The item took the freed id 2, yet the counter still moved from 3 to 4. The next insert
        // therefore gets 5, and 4 is passed over.
        Assert.Equal(4, m_inventory.LastItemId);
        m_inventory.Insert(Item());
        Assert.Equal(5, Ids[^1]);

        m_inventory.Delete(1);
        m_inventory.Delete(3);
        // Freed ids come back like a stack: 1 was freed before 3, so 3 is handed out first.
        m_inventory.Insert(Item());
        m_inventory.Insert(Item());
        Assert.Equal([3, 1], Ids[^2..]);
    }

    [Fact]
    public void An_explicit_id_raises_the_counter_and_a_present_one_is_refused()
    {
        Assert.True(m_inventory.Insert(Item(10)));
        m_inventory.Insert(Item());
        Assert.Equal([10, 11], Ids);

        Assert.False(m_inventory.Insert(Item(10)));
        Assert.Equal([10, 11], Ids);
        Assert.True(m_run.Logged("Id of inventory item must be unique!"));

        // In a batch the items are numbered in order: the counter stands at 11, so the first gets
        // 12, and the explicit 20 then raises the counter to 20.
        Assert.True(m_inventory.Insert(new[] { Item(), Item(20) }));
        Assert.Equal([10, 11, 12, 20], Ids);
        Assert.Equal(20, m_inventory.LastItemId);
    }

    [Fact]
    public void No_two_items_ever_share_an_id()
    {
        m_inventory.Insert(new[] { Item(), Item(), Item() });
        m_inventory.Delete(2);

        // The freed id 2 is taken again explicitly: the next automatic id must pass it by.
        m_inventory.Insert(Item(2));
        m_inventory.Insert(Item());
        Assert.Equal(Ids.Length, Ids.Distinct().Count());

        // Two equal ids within one batch are refused just like a clash with an item already
        // present.
        Assert.False(m_inventory.Insert(new[] { Item(30), Item(30) }));
        var before = Ids;
        // Id 3 is taken, so the whole batch fails; the automatic item ahead of it must not stay
        // behind.
        Assert.False(m_inventory.Insert(new List<InvRPGItemData> { Item(), Item(3) }));
        Assert.Equal(before, Ids);
    }

    [Fact]
    public void Updates_deletes_and_lookups()
    {
        m_inventory.Insert(new[] { Item(fk: 7), Item(fk: 8) });
        Assert.True(m_inventory.Update(new InvRPGItemData { id = 2, fk = 9 }));
        Assert.Equal(9, m_inventory.GetItemById(2)!.fk);
        Assert.False(m_inventory.Update(Item(42)));
        Assert.True(m_run.Logged("Could not update item, because Id is not found!"));
        Assert.False(m_inventory.Delete(42));
        Assert.True(m_run.Logged("Could not delete item, because Id is not found!"));
        Assert.Null(m_inventory.GetItemById(0));

        // Exist searches by fk and hands out the id of the item found, or 0 when there is none.
        Assert.True(m_inventory.Exist(7, out var id));
        Assert.Equal(1, id);
        Assert.False(m_inventory.Exist(99, out id));
        Assert.Equal(0, id);

        m_inventory.RemoveNoticedId(1);
        Assert.Equal([2], m_inventory.GetNoticedItems().Select(x => x.id));
    }

    [Fact]
    public void Sorts_and_rarity_filters()
    {
        m_inventory.Insert(new[] { Item(3, rarity: 1), Item(1, rarity: 2), Item(2, rarity: 3) });
        m_inventory.SortById(false);
        Assert.Equal([1, 2, 3], Ids);
        m_inventory.SortById(true);
        Assert.Equal([3, 2, 1], Ids);
        m_inventory.SortByRarity(false);
        // Ids 3, 1 and 2 have the rarities 1, 2 and 3, so ascending rarity gives this order. The
        // filters below return ids: a minimum of 2 matches 1 and 2, exactly 2 matches 1.
        Assert.Equal([3, 1, 2], Ids);
        Assert.Equal([1, 2], m_inventory.GetItemsByMinRarity(2));
        Assert.Equal([1], m_inventory.GetItemsByRarity(2));
    }

    [Fact]
    public void The_inventory_is_stored_in_four_pairs_and_read_back()
    {
        m_inventory.Insert(new[] { Item(fk: 4), Item(fk: 5) });
        m_inventory.Delete(1);
        m_inventory.Save(false);
        var c = KeyValueDB.GetCollection("example")!;
        Assert.Equal("[{\"id\":2,\"fk\":5,\"quantity\":0,\"level\":0,\"rarity\":0}]", c.Get("5.0", out _));
        // The pairs after the items hold the id counter, the freed ids and the noticed ids.
        // Deleting item 1 leaves its id among the noticed ones.
        Assert.Equal(("2", "[1]", "[1,2]"), (c.Get("5.1", out _), c.Get("5.2", out _), c.Get("5.3", out _)));

        var again = new InventoryRPGData(5);
        again.Load("", "example");
        again.Insert(Item());
        // The freed id 1 was read back with the rest, so the reloaded inventory hands it out
        // before counting on.
        Assert.Equal(1, again.GetItemById(1)!.id);
    }
}
