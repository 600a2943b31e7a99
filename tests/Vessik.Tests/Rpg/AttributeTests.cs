/*
 * Tests level-based attributes and the collection that turns them into modifiers keyed by id. The
 * first tests check the arithmetic of a single Attribute, and the last combines several at one
 * level or between two levels. The alias picks the game's Attribute over System.Attribute, which
 * has the same short name.
 */
using Vessik.RPGBase;
using Attribute = Vessik.RPGBase.Attribute;

namespace Vessik.Tests.Rpg;

public class AttributeTests
{
    /// <summary>
    /// The value is zero below the unlock level or at level 0, then value + increase * levels
    /// gained since the start. With unlock 3 and level 5 that is 10 + 2 * 2 = 14. A positive max
    /// caps the gain and not the total: at level 10 the gain of 18 is cut to 5, giving 15. A max of
    /// 0 means no cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1, 10f)]
    [InlineData(0, 0f, 5, 18f)]
    [InlineData(3, 0f, 2, 0f)]
    [InlineData(3, 0f, 3, 10f)]
    [InlineData(3, 0f, 5, 14f)]
    [InlineData(0, 5f, 10, 15f)]
    [InlineData(0, 0f, 0, 0f)]
    public void Values_grow_with_level_from_the_unlock_up_to_the_cap(int unlock, float max, int level, float expected)
    {
        var a = new Attribute { value = 10, increase = 2, unlock = unlock, max = max };
        // Index -1 selects the single value and increase fields instead of the arrays.
        Assert.Equal(expected, a.GetValue(level, -1));
    }

    [Fact]
    public void Indexed_entries_read_their_arrays()
    {
        var a = new Attribute { values = [1, 100], increases = [1, 10] };
        Assert.Equal(100f, a.GetValue(1, 1));
        Assert.Equal(120f, a.GetValue(3, 1));
        // An index past the end uses the last entry, so this equals index 1: 100 + 10 * 2 = 120.
        Assert.Equal(120f, a.GetValue(3, 7));
        Assert.Equal([3f, 120f], a.GetValues(3));
        Assert.Equal([0f, 0f], a.GetValues(0));
        // Without arrays there is still one result, taken from the single fields.
        Assert.Equal([0f], new Attribute().GetValues(4));
    }

    [Fact]
    public void Descriptions_show_the_gain_to_the_next_level()
    {
        var a = new Attribute { value = 10, increase = 2.5f };
        Assert.Equal("10 (<color=#299110>+2.5</color>)", a.GetDescription(1, 2, -1));
        // Equal levels bring no gain, so the coloured part is left out.
        Assert.Equal("10", a.GetDescription(1, 1, -1));
        Assert.Equal(2, new Attribute { value = 2.5f }.GetIntValue(1, -1));
        Assert.True(new Attribute { value = 1 }.GetBoolValue(1, -1));
    }

    [Fact]
    public void A_collection_turns_attributes_into_modifiers()
    {
        var c = new AttributesCollection<Attribute>
        {
            Attributes = [new Attribute { id = 1, value = 10, increase = 2 }, new Attribute { id = 1, value = 1 }, new Attribute { id = 2, value = 3 }],
        };
        Assert.Equal(11f, c.AssembleAtts(1)[1]);
        // Attributes with the same id are summed: at level 2 they give 12 and 1. The next check is
        // the difference between levels, 13 - 11 = 2.
        Assert.Equal([13f], c.GetModsDict(2)[1]);
        Assert.Equal([2f], c.GetModsFromToDict(1, 2)[1]);
        // This form keeps one entry per attribute, so the first holds 12 alone, without the 1 of
        // the same id. Level 0 counts as zero.
        Assert.Equal([12f], c.GetModsFromTo(0, 2)[0].values);
        Assert.Equal(3, c.GetAttIntValue(2, 0));
        Assert.Equal(-1f, c.GetAttValue(9, -1f));
        Assert.Equal("Id:1, Value:10/Id:1, Value:1/Id:2, Value:3", c.LogValues());
        Assert.Equal("Id:1, Value:10, Increase:2, Max:0", new List<Attribute> { c.Attributes[0] }.LogValues());

        // Every attribute of an id in the other collection must match, so a repeated id compares unequal.
        Assert.False(c.IsEqual(c));
        var single = new AttributesCollection<Attribute> { Attributes = [c.Attributes[0], c.Attributes[2]] };
        // The extra attribute has no value, and the collections still compare equal.
        var copy = new AttributesCollection<Attribute> { Attributes = [.. single.Attributes, new Attribute { id = 5 }] };
        Assert.True(single.IsEqual(copy));
        copy.Attributes[1] = new Attribute { id = 2, value = 4 };
        Assert.False(single.IsEqual(copy));
    }
}
