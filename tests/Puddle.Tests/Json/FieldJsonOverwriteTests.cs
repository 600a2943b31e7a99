/*
 * Checks that overwriting an existing object is all or nothing. On success, named members change,
 * the rest stay, and nested objects are filled in place. On failure, TryOverwrite returns false
 * with an error, Overwrite throws, and neither leaves a trace on the target.
 */
using Newtonsoft.Json;
using Puddle.Json;

namespace Puddle.Tests.Json;

public sealed class FieldJsonOverwriteTests
{
    private static Slime Stored()
    {
        var slime = new Slime { name = "Gloop", Age = 3, size = Size.Small, tricks = ["roll"], sound = "plop", counts = [5] };
        slime.pocket.coins = 10;
        slime.pocket.label = "purse";
        // Emptied so that a test sees only the callbacks its own read causes.
        slime.pocket.calls.Clear();
        return slime;
    }

    [Fact]
    public void OverwritesNamedMembersInPlaceAndKeepsTheRest()
    {
        var slime = Stored();
        var pocket = slime.pocket;

        FieldJson.Overwrite("""{"m_age":4,"pocket":{"coins":12}}""", slime);

        Assert.Equal(4, slime.Age);
        Assert.Equal("Gloop", slime.name);
        Assert.Equal(["roll"], slime.tricks!);
        Assert.Same(pocket, slime.pocket);
        Assert.Equal(12, pocket.coins);
        Assert.Equal("purse", pocket.label);
        Assert.Equal(["read"], pocket.calls);
    }

    [Theory]
    [InlineData("""{"name":"Blob","m_age":""", "cut off")]
    [InlineData("""{"name":"Blob"} trailing""", "text after the object")]
    [InlineData("""{"name":"Blob","m_age":8,"size":"huge"}""", "wrong type on the third member")]
    [InlineData("""{"name":"Blob","pocket":{"coins":99,"label":"x"},"counts":{"a":1}}""", "wrong type after a nested object was read")]
    [InlineData("""{"name":"Blob","tricks":["a"],"pocket":{"coins":[1]}}""", "wrong type inside the nested object")]
    [InlineData("""[1,2]""", "not an object")]
    [InlineData("", "empty")]
    public void LeavesTheTargetUnchangedOnAnyError(string json, string why)
    {
        var slime = Stored();
        var pocket = slime.pocket;
        var tricks = slime.tricks;
        // Serialize runs OnBeforeWrite, which sets the pocket's label to "coins:10" and adds
        // "write" to calls. The snapshot must therefore come first and calls be cleared after it,
        // or the emptiness check below would fail.
        var before = FieldJson.Serialize(slime);
        pocket.calls.Clear();

        var ok = FieldJson.TryOverwrite(json, slime, out var error);

        Assert.False(ok, why);
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Same(pocket, slime.pocket);
        Assert.Same(tricks, slime.tricks);
        Assert.Empty(pocket.calls);
        // Only OnAfterRead sets derived, so an empty value shows that no callback ran on the
        // half-read pocket.
        Assert.Equal("", pocket.derived);
        Assert.Equal(before, FieldJson.Serialize(slime));
        Assert.ThrowsAny<JsonException>(() => FieldJson.Overwrite(json, slime));
        Assert.Equal(before, FieldJson.Serialize(slime));
    }
}
