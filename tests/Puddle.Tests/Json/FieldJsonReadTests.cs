/*
 * Covers the reading rules of FieldJson on the Slime and Satchel fixtures: former names, enums as
 * numbers, list replacement and the after-read callbacks. The callback tests rely on
 * Satchel.Order, a static list shared between tests, so they clear it before acting.
 */
using Newtonsoft.Json;
using Puddle.Json;

namespace Puddle.Tests.Json;

public sealed class FieldJsonReadTests
{
    [Theory]
    [InlineData("""{"noise":"blub"}""", "blub")]
    [InlineData("""{"squelch":"splat"}""", "splat")]
    [InlineData("""{"sound":"new","noise":"old"}""", "old")]
    [InlineData("""{"noise":"old","sound":"new"}""", "new")]
    public void ReadsFormerNamesAndNeverWritesThem(string json, string expected)
    {
        // Former and current names fill the same field, and whichever comes last in the text wins,
        // even when that is the former one.
        var slime = FieldJson.Deserialize<Slime>(json)!;

        Assert.Equal(expected, slime.sound);
        Assert.DoesNotContain("noise", FieldJson.Serialize(slime));
    }

    [Fact]
    public void ReadsEnumsFromNumbers()
    {
        Assert.Equal(Size.Small, FieldJson.Deserialize<Slime>("""{"size":1}""")!.size);
    }

    [Fact]
    public void ReplacesListsRatherThanAppendingToThem()
    {
        var satchel = FieldJson.Deserialize<Satchel>("""{"spares":[{"coins":1}]}""")!;
        FieldJson.Overwrite("""{"spares":[{"coins":2},{"coins":3}]}""", satchel);

        // The first read left one spare with 1 coin; appending would give 1, 2, 3.
        Assert.Equal([2, 3], satchel.spares.Select(p => p.coins));
    }

    [Fact]
    public void AfterReadRunsOnceForEachObjectReadChildrenFirstOnceEverythingIsIn()
    {
        Satchel.Order.Clear();

        var satchel = FieldJson.Deserialize<Satchel>("""{"left":{"coins":4,"label":"L"},"spares":[{"coins":1}]}""")!;

        Assert.Equal(["read"], satchel.left.calls);
        Assert.Empty(satchel.right.calls);
        Assert.Equal(["read"], satchel.spares[0].calls);
        // "L/4" needs both label and coins, so the callback ran after the pocket's last member was
        // in.
        Assert.Equal("L/4", satchel.left.derived);
        // Satchel's callback quotes left.derived, so finding 'L/4' in it proves the child's
        // callback came first.
        Assert.Equal(["satchel read, left derived 'L/4'"], Satchel.Order);
    }

    [Fact]
    public void BeforeWriteRunsParentsFirst()
    {
        Satchel.Order.Clear();
        var satchel = new Satchel();

        FieldJson.Serialize(satchel);

        Assert.Equal(["satchel write"], Satchel.Order);
        Assert.Equal(["write"], satchel.left.calls);
    }

    [Fact]
    public void AFailedReadCallsNoAfterReadCallback()
    {
        Satchel.Order.Clear();

        // left is complete and valid before right fails, so callbacks have to wait until the whole
        // text has been read.
        Assert.ThrowsAny<JsonException>(() => FieldJson.Deserialize<Satchel>("""{"left":{"coins":4},"right":{"coins":"many"}}"""));

        Assert.Empty(Satchel.Order);
    }
}
