/*
 * Drives FieldJson.ReadMembers with damaged texts and checks both the Ledger it fills and the
 * report it returns. A member that cannot be read keeps its starting value, and its path goes into
 * the report. Only a text that does not hold an object counts as unread, and then the target is
 * left alone.
 */
using Puddle.Json;

namespace Puddle.Tests.Json;

/// <summary>The member-by-member read of a damaged stored text keeps every member it can and names the rest.</summary>
public sealed class FieldJsonReadMembersTests
{
    private const string GOOD = """{"coins":4244,"speed":2.5,"skins":["basic","gold"],"purse":{"coins":7,"label":"p"},"pockets":[{"coins":1},{"coins":2}]}""";

    /// <summary>
    /// Expected values of 100 and "basic" are Ledger's starting ones, so they mark members that
    /// were not read. A number cut off by the end of the text is dropped, since 42 might be the
    /// start of 4244. Once the syntax itself breaks, reading stops and the report names the last
    /// member that was read, as with "skins" before a half-written purse.
    /// </summary>
    public static TheoryData<string, string, int, string[], string> Damaged => new()
    {
        // text, what it is, coins read, skins read, words the report holds
        { GOOD, "whole", 4244, ["basic", "gold"], "read whole" },
        { """{"coins":"lots","skins":["gold"]}""", "one member of the wrong type", 100, ["gold"], "coins (" },
        { """{"coins":1e99,"skins":["gold"]}""", "a number too large for its member", 100, ["gold"], "coins (" },
        { """{"coins":4244,"speed":NaN}""", "NaN for a float", 4244, ["basic"], "speed (NaN is not a number" },
        { """{"coins":4244,"speed":1e300}""", "beyond a float's range", 4244, ["basic"], "speed (" },
        { """{"coins":4244,"skins":null}""", "a null list", 4244, ["basic"], "null, so at their first-use values or left out: skins" },
        { """{"coins":4244,"skins":["gold",null,"red"]}""", "a null element", 4244, ["gold", "red"], "left out: skins[1]" },
        { """{"coins":4244,"skins":["gold",{"x":1},"red"]}""", "an element of the wrong type", 4244, ["gold", "red"], "skins[1] (" },
        { """{"hardCurrancy":4244,"coins":9}""", "a member name damaged by one byte", 9, ["basic"], "unknown members hardCurrancy" },
        { """{"coins":9,"purse":{"zzFuture":1}}""", "an unknown member in a nested object", 9, ["basic"], "purse.zzFuture" },
        { """{"skins":["gold"],"coins":42""", "cut off inside a number", 100, ["gold"], "coins (the text is cut off inside it)" },
        { """{"coins":42,"skins":["gold"],"purse":{"coi""", "cut off inside an object", 42, ["gold"], "after the member \"skins\"" },
        { """{"coins":42,"skins":["go\u0001ld"]#,"speed":3}""", "a flipped byte", 42, ["go\u0001ld"], "after the member \"skins\"" },
        { """{"coins":42} {"coins":43}""", "text after the end", 42, ["basic"], "text follows it" },
        { "\uFEFF{\"coins\":42}", "a byte-order mark", 42, ["basic"], "read whole" },
        { """{"coins":42,"purse":""" + new string('[', 200) + new string(']', 200) + "}", "nested too deep", 42, ["basic"], "after the member \"coins\"" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void KeepsWhatReadsAndNamesWhatDoesNot(string json, string what, int coins, string[] skins, string reported)
    {
        var ledger = new Ledger();

        var report = FieldJson.ReadMembers(json, ledger);

        // WasRead says only that an object was found, so it holds even for a text cut off halfway;
        // IsWhole is the stricter answer.
        Assert.True(report.WasRead, what);
        Assert.Equal(coins, ledger.coins);
        Assert.Equal(skins, ledger.skins);
        Assert.Contains(reported, report.ToString());
        // The expected report text doubles as the flag: only the rows that look for "read whole"
        // may claim a whole read.
        Assert.Equal(reported == "read whole", report.IsWhole);
        // NaN and 1e300 must not reach the float; speed then keeps its starting 1.5.
        Assert.True(float.IsFinite(ledger.speed), what);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("42", "a number")]
    [InlineData("null", "null")]
    [InlineData("[1]", "an array")]
    [InlineData("\"text\"", "a string")]
    [InlineData("<xml/>", "not JSON")]
    public void ATextThatIsNoObjectChangesNothing(string json, string named)
    {
        // 3 differs from the starting 100, so a reset to first-use values would show up as well as
        // a stray write.
        var ledger = new Ledger { coins = 3 };

        var report = FieldJson.ReadMembers(json, ledger);

        Assert.False(report.WasRead);
        Assert.Contains(named, report.Unreadable);
        Assert.Equal(3, ledger.coins);
    }

    [Fact]
    public void NestedObjectsAreReadInPlaceMemberByMemberAndTheirCallbacksRunOnce()
    {
        var ledger = new Ledger();
        var purse = ledger.purse;
        purse.label = "kept";

        var report = FieldJson.ReadMembers("""{"purse":{"coins":"x","label":"new"},"pockets":[{"coins":1},{"coins":"bad"},{"coins":3}]}""", ledger);

        Assert.Same(purse, ledger.purse);
        // "x" is no number, so coins keeps its 0, yet the label after it is still read.
        Assert.Equal(0, purse.coins);
        Assert.Equal("new", purse.label);
        Assert.Equal(["read"], purse.calls);
        // A list element is kept or dropped as a whole: one bad member costs the second pocket its
        // place, whereas the purse above loses only that member.
        Assert.Equal([1, 3], ledger.pockets.Select(p => p.coins));
        Assert.All(ledger.pockets, p => Assert.Equal(["read"], p.calls));
        // Each entry is a path, a space and then the reason, so cutting at the first space leaves
        // the path. The list failure is named as pockets[1], not by the member inside it.
        Assert.Equal(["purse.coins", "pockets[1]"], report.SkippedMembers.Select(s => s[..s.IndexOf(' ')]));
    }

    [Fact]
    public void AReportNamesTheFirstFewOfManyAndCountsTheRest()
    {
        var json = "{" + string.Join(",", Enumerable.Range(0, 40).Select(i => $"\"zz{i}\":1")) + "}";

        var report = FieldJson.ReadMembers(json, new Ledger());

        Assert.Equal(40, report.UnknownMembers.Count);
        // The text names 12 of the 40 and counts the other 28, while UnknownMembers above still
        // holds them all.
        Assert.Contains("and 28 more", report.ToString());
    }
}
