/*
 * Tests a dictionary that also keeps its content as a list of entries, the form it has in JSON.
 * Reading fills the dictionary from the list, and OnBeforeWrite brings the list in line with the
 * dictionary again. Between writes the two can differ, depending on how an entry was added or
 * removed. A repeated key stays in the list with a flag, while the dictionary holds the value of
 * its first entry.
 */
using Puddle.Json;

namespace Vessik.Tests.Collections;

public sealed class SerializableDictionaryTests
{
    /// <summary>
    /// The second "a" is written with keyDuplicated false, so a true flag after reading must have
    /// been worked out from the keys.
    /// </summary>
    private const string WithDuplicate =
        """{"keyValues":[{"k":"a","v":1,"index":0,"keyDuplicated":false},{"k":"b","v":2,"index":1,"keyDuplicated":false},{"k":"a","v":3,"index":2,"keyDuplicated":false}]}""";

    [Fact]
    public void The_first_entry_of_a_key_wins_and_later_ones_stay_flagged_through_a_write()
    {
        var dict = FieldJson.Deserialize<SerializableDictionary<string, int>>(WithDuplicate)!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, dict);
        Assert.Equal([false, false, true], dict.Entries.Select(e => e.keyDuplicated));

        var json = FieldJson.Serialize(dict);
        Assert.Equal(
            """{"keyValues":[{"k":"a","v":1,"index":0,"keyDuplicated":false},{"k":"b","v":2,"index":1,"keyDuplicated":false},{"k":"a","v":3,"index":2,"keyDuplicated":true}]}""",
            json);
    }

    [Fact]
    public void A_removed_key_leaves_the_list_at_the_next_write_and_positions_close_up()
    {
        var dict = FieldJson.Deserialize<SerializableDictionary<string, int>>(WithDuplicate)!;
        dict.Remove("b");
        dict.OnBeforeWrite();
        // The repeated "a" stays because its key is still in the dictionary, and its index moves
        // from 2 to 1.
        Assert.Equal([("a", 1, 0), ("a", 3, 1)], dict.Entries.Select(e => (e.k, e.v, e.index)));
    }

    [Fact]
    public void The_indexer_updates_the_list_at_once_and_the_plain_dictionary_only_at_the_next_write()
    {
        var dict = new SerializableDictionary<string, int>();
        dict["x"] = 1;
        dict["x"] = 2;
        Assert.Equal([("x", 2)], dict.Entries.Select(e => (e.k, e.v)));

        // Add bypasses the list, which holds only x until OnBeforeWrite appends y; the indexer
        // above changed the list straight away.
        dict.Add("y", 5);
        Assert.Single(dict.Entries);
        dict.OnBeforeWrite();
        Assert.Equal([("x", 2, 0), ("y", 5, 1)], dict.Entries.Select(e => (e.k, e.v, e.index)));
        Assert.Throws<KeyNotFoundException>(() => dict["z"]);
    }

    [Fact]
    public void An_empty_dictionary_is_an_empty_list_and_entries_without_a_key_are_dropped()
    {
        Assert.Equal("""{"keyValues":[]}""", FieldJson.Serialize(new SerializableDictionary<string, string>()));
        // A null key cannot go into a dictionary, so its entry leaves the list as well. Neither
        // entry gives an index or a flag, so those fields may be absent from the text.
        var dict = FieldJson.Deserialize<SerializableDictionary<string, string>>("""{"keyValues":[{"k":null,"v":"lost"},{"k":"kept","v":"v"}]}""")!;
        Assert.Equal(["kept"], dict.Keys);
        Assert.Single(dict.Entries);
    }

    [Fact]
    public void A_pair_converts_to_and_from_a_standard_pair_and_writes_as_k_and_v()
    {
        // This line and the next convert implicitly, one in each direction. In code the pair has
        // Key and Value, but in JSON the names are k and v.
        SerializableKeyValue<string, int> pair = new KeyValuePair<string, int>("coins", 3);
        KeyValuePair<string, int> back = pair;
        Assert.Equal(("coins", 3), (back.Key, back.Value));
        pair.Value = 4;
        Assert.Equal("""{"k":"coins","v":4}""", FieldJson.Serialize(pair));
        Assert.Equal("coins", FieldJson.Deserialize<SerializableKeyValue<string, int>>("""{"k":"coins","v":4}""")!.Key);
    }
}
