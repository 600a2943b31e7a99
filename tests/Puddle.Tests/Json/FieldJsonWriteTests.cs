/*
 * Checks the text FieldJson.Serialize produces from a Slime: which fields appear, in what order,
 * and how nulls are written. Two tests read the text back to show what survives a round trip.
 */
using Puddle.Json;

namespace Puddle.Tests.Json;

public sealed class FieldJsonWriteTests
{
    [Fact]
    public void WritesStoredFieldsOnlyBaseFirstInDeclarationOrder()
    {
        // Age goes through the private m_age, which is written under its field name because it
        // carries Serialized.
        var slime = new Slime { name = "Gloop", Age = 5, size = Size.Large, tricks = ["roll"], sound = "plop", counts = [1, 2] };
        slime.pocket.coins = 2;

        var json = FieldJson.Serialize(slime);

        // No properties, delegates, non-stored or read-only fields; the private stored field sits where it is declared;
        // the enum is a number; the before-write callback ran before the pocket's fields were taken.
        Assert.Equal(
            """{"name":"Gloop","m_age":5,"size":2,"tricks":["roll"],"sound":"plop","pocket":{"coins":2,"label":"coins:2"},"counts":[1,2]}""",
            json);
    }

    [Fact]
    public void WritesNullTextAsEmptyAndNullListsAsEmptyArrays()
    {
        var slime = new Slime { name = null!, tricks = null, sound = null, counts = null };

        var json = FieldJson.Serialize(slime);

        Assert.Contains("\"name\":\"\"", json);
        Assert.Contains("\"tricks\":[]", json);
        Assert.Contains("\"sound\":\"\"", json);
        Assert.Contains("\"counts\":[]", json);
        // The empty array exists only in the text; writing must not fill in the object's own null
        // list.
        Assert.Null(slime.tricks);
    }

    [Fact]
    public void RoundTripsPrivateStoredFieldsAndLeavesUnstoredOnesAtTheirDefaults()
    {
        var slime = new Slime { Age = 9, cache = 11, Legs = 1 };

        var copy = FieldJson.Deserialize<Slime>(FieldJson.Serialize(slime))!;

        Assert.Equal(9, copy.Age);
        Assert.Equal(0, copy.cache);
        // Legs was set to 1 but is a property, so it is not written and the copy shows its initial
        // 4. In the same way cache falls back to 0.
        Assert.Equal(4, copy.Legs);
        Assert.Equal(7, copy.Unstored);
    }

    [Fact]
    public void PrettyTextReadsBackTheSame()
    {
        var slime = new Slime { tricks = ["a", "b"] };

        var pretty = FieldJson.Serialize(slime, pretty: true);

        Assert.Contains('\n', pretty);
        // Slime has no value equality, so the two objects are compared through their compact
        // texts.
        Assert.Equal(FieldJson.Serialize(slime), FieldJson.Serialize(FieldJson.Deserialize<Slime>(pretty)!));
    }
}
