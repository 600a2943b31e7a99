/*
 * Feeds JSON holding nulls through Deserialize, Overwrite and ReadMembers and checks what lands in
 * a Ledger. A null member falls back to its starting value in all three reads. A null list element
 * is where they part: ReadMembers drops it, while Deserialize keeps its place.
 */
using Puddle.Json;

namespace Puddle.Tests.Json;

/// <summary>
/// A null never reaches a text, list, dictionary or object member in a by-field read, and never a list of them in a
/// stored document's read.
/// </summary>
public sealed class FieldJsonNullTests
{
    [Theory]
    [InlineData("""{"skins":null}""")]
    [InlineData("""{"purse":null}""")]
    [InlineData("""{"marks":null}""")]
    [InlineData("""{"pockets":[{"label":null}]}""")]
    public void ANullMemberReadsAsItsFirstUseValue(string json)
    {
        var ledger = FieldJson.Deserialize<Ledger>(json)!;
        var overwritten = new Ledger();
        FieldJson.Overwrite(json, overwritten);
        var stored = new Ledger();
        FieldJson.ReadMembers(json, stored);

        foreach (var read in new[] { ledger, overwritten, stored })
        {
            Assert.NotNull(read.skins);
            Assert.DoesNotContain(null, read.skins);
            Assert.NotNull(read.purse);
            Assert.NotNull(read.marks);
            Assert.DoesNotContain(null, read.pockets);
            // In three of the cases pockets is empty, so this bites only on the fourth, whose
            // single Pocket is given a null label.
            Assert.All(read.pockets, p => Assert.NotNull(p.label));
        }

        // Ledger starts skins as ["basic"], so this pins the fallback to that value and not to an
        // empty list.
        Assert.Equal(["basic"], FieldJson.Deserialize<Ledger>("""{"skins":null}""")!.skins);
    }

    [Fact]
    public void AStoredDocumentLeavesOutANullElementWhereOtherReadsKeepItsPlace()
    {
        const string JSON = """{"skins":["gold",null],"pockets":[null,{"coins":2},null],"marks":{"a":1}}""";
        var stored = new Ledger();

        FieldJson.ReadMembers(JSON, stored);

        Assert.Equal(["gold"], stored.skins);
        Assert.Equal([2], stored.pockets.Select(p => p.coins));
        Assert.Equal(new string?[] { "gold", null }, FieldJson.Deserialize<Ledger>(JSON)!.skins);
    }

    [Fact]
    public void ANullForANullableNumberStaysNull()
    {
        // Ledger starts bonus at 5, so a null here shows the JSON null was stored, not skipped.
        Assert.Null(FieldJson.Deserialize<Ledger>("""{"bonus":null}""")!.bonus);
    }
}
