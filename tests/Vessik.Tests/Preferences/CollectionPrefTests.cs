/*
 * Checks how list and dictionary preferences become JSON text in the store and are read back. A
 * typical test builds a preference with a default, changes it, calls SaveChange and looks at the
 * raw string under its key. Restart then flushes the store and starts the engine again on the same
 * folder, after which a new preference object is built to see what was kept. PrefsHost gives each
 * test its own folder, so tests share no keys.
 */
namespace Vessik.Tests.Preferences;

public sealed class CollectionPrefTests : IDisposable
{
    private readonly PrefsHost m_prefs = new();

    public void Dispose() => m_prefs.Dispose();

    [Fact]
    public void An_integer_list_is_stored_as_a_bare_array_and_read_back_at_the_next_start()
    {
        var defaults = new List<int>();
        var used = new VPlayerPrefList<int>("used", defaults);
        // With nothing stored, the preference hands out the caller's default list itself and not a
        // copy.
        Assert.Same(defaults, used.Values);
        used.AddRange(new[] { 3 });
        used.AddRange(new List<int> { 7 });
        used.Add(12);
        used.SaveChange();
        Assert.Equal("[3,7,12]", m_prefs.Store.GetString("used"));

        m_prefs.Restart();
        used = new VPlayerPrefList<int>("used", []);
        Assert.Equal([3, 7, 12], used.Values!);
        Assert.True(used.Contain(7));
    }

    [Fact]
    public void List_changes_mark_it_only_when_they_change_something()
    {
        var list = new VPlayerPrefList<string>("marks", ["a"]);
        // "a" is already present and "z" is absent, so neither call alters the list and the flag
        // stays clear.
        list.TryAdd("a");
        list.Remove("z");
        Assert.False(list.IsChanged);
        list.TryAdd("b");
        Assert.True(list.IsChanged);
        list.SaveChange();
        list.Remove("a");
        Assert.True(list.IsChanged);
        list.SaveChange();
        // The list is ["b"] here, so index 0 replaces that item. The save must write it, which
        // shows that the indexer counts as a change too.
        list[0] = "c";
        list.SaveChange();
        Assert.Equal("[\"c\"]", m_prefs.Store.GetString("marks"));
    }

    [Fact]
    public void A_list_that_became_empty_deletes_its_key_and_the_next_start_reads_the_default()
    {
        var list = new VPlayerPrefList<int>("emptied", [1]);
        list.Add(2);
        list.SaveChange();
        Assert.True(m_prefs.Store.HasKey("emptied"));

        // Clearing through Values bypasses the preference's own methods, so IsChanged stays false.
        // SaveChange still has to notice the empty list and delete the key.
        list.Values!.Clear();
        Assert.False(list.IsChanged);
        list.SaveChange();
        Assert.False(m_prefs.Store.HasKey("emptied"));

        m_prefs.Restart();
        // Once the key is gone, an emptied list can't be told from one that was never saved, so
        // the default [5] comes back and not an empty list.
        Assert.Equal([5], new VPlayerPrefList<int>("emptied", [5]).Values!);
    }

    [Fact]
    public void A_stored_list_that_cannot_be_read_is_logged_and_the_default_kept()
    {
        m_prefs.Store.SetString("bad-list", "[1,");
        var defaults = new List<int> { 9 };
        using (new LoggingScope())
        {
            Assert.Same(defaults, new VPlayerPrefList<int>("bad-list", defaults).Values);
        }

        // The logged text names the element type, not the key that failed.
        Assert.Contains(m_prefs.Host.Logs.Entries, e => e.Message == "[H] Int32");
    }

    [Fact]
    public void A_dictionary_is_a_json_object_of_its_keys_and_an_empty_one_deletes_its_key()
    {
        var dict = new VPlayerPrefDict<string, int>("counts", null);
        Assert.Empty(dict.Values);
        dict.Add("coins", 5);
        dict["lives"] = 3;
        dict.SaveChange();
        Assert.Equal("{\"coins\":5,\"lives\":3}", m_prefs.Store.GetString("counts"));

        m_prefs.Restart();
        dict = new VPlayerPrefDict<string, int>("counts", []);
        Assert.Equal(3, dict["lives"]);
        dict.Remove("nothing");
        Assert.False(dict.IsChanged);
        dict.Clear();
        dict.SaveChange();
        Assert.False(m_prefs.Store.HasKey("counts"));
        // Reading a missing key through the indexer throws, as a plain dictionary does, and
        // returns no default.
        Assert.Throws<KeyNotFoundException>(() => dict["coins"]);
    }

    /// <summary>
    /// The cases are an array where an object is expected, a value of the wrong type, and cut-off
    /// JSON. All three fall back to the default, or to an empty dictionary when the default is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":\"x\"}")]
    [InlineData("{")]
    public void A_stored_dictionary_of_another_shape_is_ignored(string stored)
    {
        m_prefs.Store.SetString("odd-dict", stored);
        var defaults = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Same(defaults, new VPlayerPrefDict<string, int>("odd-dict", defaults).Values);
        Assert.Empty(new VPlayerPrefDict<string, int>("odd-dict", null).Values);
    }

    [Fact]
    public void A_stored_null_reads_as_a_new_empty_dictionary()
    {
        // A stored null is valid JSON, so it isn't treated as a failed read: the result is a new
        // empty dictionary and the default with "a" is not used.
        m_prefs.Store.SetString("null-dict", "null");
        Assert.Empty(new VPlayerPrefDict<string, int>("null-dict", new Dictionary<string, int> { ["a"] = 1 }).Values);
    }
}
