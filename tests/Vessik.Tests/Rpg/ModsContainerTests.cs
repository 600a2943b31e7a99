/*
 * Tests a container that keeps running sums of modifier values by id, fed by plain, linked and
 * timed modifiers. Timed ones depend on Update, which counts down durations and cooldowns by the
 * seconds passed and adds or subtracts values as they start and end. Every test has its own
 * container and mostly checks the first element of a sum.
 */
using Vessik.RPGBase;

namespace Vessik.Tests.Rpg;

public class ModsContainerTests
{
    private readonly ModsContainer m_mods = new();

    /// <summary>
    /// The lookup still works after the last modifier of an id has gone, because its entry stays
    /// with a sum of 0.
    /// </summary>
    private float Sum(int id) => m_mods.mods[id][0];

    [Fact]
    public void Timed_mods_of_one_id_sum_and_expire_one_by_one()
    {
        m_mods.AddTimedMod(1, 7, 5f, 1f, 0f);
        m_mods.AddTimedMod(2, 7, 3f, 3f, 0f);
        Assert.Equal(8f, Sum(7));

        // 1.5 seconds outlast the first duration of 1 but not the second of 3, so 8 drops to 3.
        m_mods.Update(1.5f);
        Assert.Equal(3f, Sum(7));
        Assert.Equal(3f, Assert.Single(m_mods.timedMods).value);
    }

    [Fact]
    public void A_timed_mod_leaves_when_its_duration_runs_down_to_exactly_zero()
    {
        m_mods.AddTimedMod(1, 7, 5f, 2f, 0f);
        m_mods.Update(1.5f);
        Assert.Equal(5f, Sum(7));
        m_mods.Update(1f);
        Assert.Equal(0f, Sum(7));
        Assert.Empty(m_mods.timedMods);

        // The first case overshoots its 2 seconds. Here four steps of 0.5, exact in binary, land
        // on zero, which must also count as expired.
        m_mods.AddTimedMod(1, 8, 4f, 2f, 0f);
        for (var i = 0; i < 4; i++)
        {
            m_mods.Update(0.5f);
        }

        Assert.Equal(0f, Sum(8));
        Assert.Empty(m_mods.timedMods);
    }

    [Fact]
    public void A_mod_of_no_duration_stays_and_one_with_a_cooldown_comes_back()
    {
        m_mods.AddTimedMod(1, 7, 5f, 0f, 1f);
        m_mods.AddTimedMod(2, 8, 2f, 1f, 1f);
        // The first modifier has duration 0 and never runs out. The second ends after one second
        // and, with its cooldown of one second, returns at the next update.
        m_mods.Update(1f);
        Assert.Equal((5f, 0f), (Sum(7), Sum(8)));
        m_mods.Update(1f);
        Assert.Equal((5f, 2f), (Sum(7), Sum(8)));
        Assert.True(m_mods.RemoveTimedMod(1, 7));
        Assert.Equal(0f, Sum(7));
        Assert.False(m_mods.RemoveTimedMod(1, 7));
    }

    [Fact]
    public void A_refreshed_timed_mod_is_out_of_the_sums_until_the_next_update()
    {
        m_mods.AddTimedMod(1, 7, 5f, 10f, 0f);
        // Adding the same pair again takes the old 5 out of the sum at once, but the new 6 goes in
        // only during Update.
        m_mods.AddTimedMod(1, 7, 6f, 10f, 0f);
        Assert.Equal(0f, Sum(7));
        m_mods.Update(0.1f);
        Assert.Equal(6f, Sum(7));
    }

    [Fact]
    public void A_linked_mod_replaced_then_removed_leaves_the_sum_as_before()
    {
        var changes = new List<Mod>();
        m_mods.onModChanged = changes.Add;
        m_mods.AddMod(7, [1f]);
        m_mods.AddLinkedMod(3, 7, 5f);
        m_mods.AddLinkedMod(3, 7, 7f);
        Assert.Equal(8f, Sum(7));
        Assert.True(m_mods.RemoveLinkedMod(3, 7));
        Assert.Equal(1f, Sum(7));
        // Adding the plain and the linked modifier raises one event each, the replacement two (old
        // out, new in) and the removal one.
        Assert.Equal(5, changes.Count);
    }

    [Fact]
    public void Sums_are_copies_and_batches_raise_one_event()
    {
        var own = new[] { 2f, 3f };
        List<Mod>? batch = null;
        m_mods.onModsChanged = l => batch = l;
        m_mods.AddMods(new Dictionary<int, float[]> { [1] = own, [2] = [1f] });
        m_mods.AddMod(1, [1f, 1f, 1f], false);
        // A longer array extends the sum: [2, 3] plus [1, 1, 1] gives [3, 4, 1]. The caller's own
        // array stays as it was, so the sum is kept in a separate one.
        Assert.Equal([3f, 4f, 1f], m_mods.mods[1]);
        Assert.Equal([2f, 3f], own);
        Assert.Equal(2, batch!.Count);
        m_mods.RemoveMods([new Mod(1, own)]);
        Assert.Equal([1f, 1f, 1f], m_mods.mods[1]);
    }
}
