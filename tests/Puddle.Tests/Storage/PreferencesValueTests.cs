/*
 * Checks that Preferences returns ints, floats and strings with value and type intact, and what
 * its getters do when a key is missing or holds another type. The round trips follow one path: set
 * values, Save, then read them through a second instance on the same folder, so that nothing comes
 * from the first one's memory. The folder is new for each test case and goes in Dispose.
 */
using Newtonsoft.Json.Linq;
using Puddle.Storage;

using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class PreferencesValueTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void KeepsEachValueWithItsTypeThroughTheFile()
    {
        var prefs = new Preferences(m_folder.Path);
        prefs.SetInt("Level", 12);
        // A whole-numbered float is the risky case: written as 1 it would parse as an integer and
        // lose its type, so the file must say 1.0.
        prefs.SetFloat("Volume", 1f);
        prefs.SetFloat("Speed", 0.1f);
        prefs.SetString("Player", "Gloop \"the\" Great ✓");
        Assert.True(prefs.Save().Succeeded);

        var file = JObject.Parse(File.ReadAllText(prefs.FilePath));
        Assert.Equal(JTokenType.Integer, file["Level"]!.Type);
        Assert.Equal(JTokenType.Float, file["Volume"]!.Type);
        Assert.Contains("\"Volume\": 1.0", File.ReadAllText(prefs.FilePath));
        Assert.Equal(JTokenType.String, file["Player"]!.Type);

        var reopened = new Preferences(m_folder.Path);
        Assert.Equal(12, reopened.GetInt("Level"));
        Assert.Equal(1f, reopened.GetFloat("Volume"));
        Assert.Equal(0.1f, reopened.GetFloat("Speed"));
        Assert.Equal("Gloop \"the\" Great ✓", reopened.GetString("Player"));
    }

    [Fact]
    public void GivesTheFallbackForAMissingKeyOrAnotherType()
    {
        var prefs = new Preferences(m_folder.Path);
        prefs.SetString("Name", "x");

        Assert.Equal(5, prefs.GetInt("Missing", 5));
        // "Name" holds a text, so asking for an int gives the fallback instead of converting or
        // throwing.
        Assert.Equal(5, prefs.GetInt("Name", 5));
        Assert.Equal(2.5f, prefs.GetFloat("Name", 2.5f));
        Assert.Equal("none", prefs.GetString("Missing", "none"));
    }

    [Fact]
    public void EveryFloatReadsBackBitForBit()
    {
        // Any bit pattern but NaN's payload, which text cannot carry; NaN itself reads back as NaN.
        var rng = new Random(7);
        // The fixed seed gives the same patterns on each run, so a failure can be repeated. Random
        // NaNs are filtered out and one plain NaN is added back with the other edge values.
        var floats = Enumerable.Range(0, 5000).Select(_ => BitConverter.Int32BitsToSingle(rng.Next(int.MinValue, int.MaxValue)))
            .Where(f => !float.IsNaN(f))
            .Concat([float.MaxValue, float.Epsilon, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity])
            .ToArray();
        var prefs = new Preferences(m_folder.Path);
        for (var i = 0; i < floats.Length; i++)
        {
            prefs.SetFloat($"f{i}", floats[i]);
        }

        Assert.True(prefs.Save().Succeeded);
        var reopened = new Preferences(m_folder.Path);

        for (var i = 0; i < floats.Length; i++)
        {
            // Bits are compared because float equality treats -0 and 0 as the same and would miss
            // a lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        }
    }

    [Fact]
    public void HasKeyAndDeleteKeyReachTheDiskAtTheNextFlush()
    {
        var prefs = new Preferences(m_folder.Path);
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);
        prefs.Save();

        // The removal shows in memory at once and must mark the instance as changed; B is there to
        // show that only the named key goes.
        prefs.DeleteKey("A");
        Assert.False(prefs.HasKey("A"));
        Assert.True(prefs.HasUnsavedChanges);
        prefs.Save();

        var reopened = new Preferences(m_folder.Path);
        Assert.False(reopened.HasKey("A"));
        Assert.True(reopened.HasKey("B"));
    }
}
