/*
 * Covers the preferences for single values and the static registry, VPlayerPrefContainer, that
 * saves or deletes them together. Constructing a preference reads the store and enters it in the
 * registry under its key; assigning Value changes memory only, until SaveChange or SaveChanges
 * writes it. After a restart the tests build new objects to see what was persisted. Each test runs
 * under the culture made by Configuration, because the expected number and date texts depend on
 * it.
 */
using System.Globalization;

namespace Vessik.Tests.Preferences;

public sealed class ScalarPrefTests : IDisposable
{
    private readonly PrefsHost m_prefs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture that was
    /// active before the test and that Dispose puts back.
    /// </summary>
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    public ScalarPrefTests() => CultureInfo.CurrentCulture = Configuration.CreateCulture();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        m_prefs.Dispose();
    }

    [Fact]
    public void Each_scalar_kind_reads_its_default_then_what_was_saved()
    {
        var when = new DateTime(2026, 3, 2, 21, 5, 9);
        var flag = new VPlayerPrefBool("flag", true);
        var count = new VPlayerPrefInt("count", 3);
        var speed = new VPlayerPrefFloat("speed", 1.5f);
        var name = new VPlayerPrefString("name", "slime");
        var day = new VPlayerPrefDateTime("day", when);
        Assert.Equal((true, 3, 1.5f, "slime", when), (flag.Value, count.Value, speed.Value, name.Value, day.Value));
        // Reading a default must not write it: none of the five keys exists until a save.
        Assert.DoesNotContain(new[] { "flag", "count", "speed", "name", "day" }, m_prefs.Store.HasKey);

        flag.Value = false;
        count.Value = 4;
        speed.Value = 2.25f;
        name.Value = "blob";
        day.Value = when.AddDays(1);
        VPlayerPrefContainer.SaveChanges();
        // The boolean is stored as an integer. The fallback of -1 separates a stored 0 from a
        // missing key.
        Assert.Equal(0, m_prefs.Store.GetInt("flag", -1));
        Assert.Equal("03-03-2026 21:05:09", m_prefs.Store.GetString("day"));

        m_prefs.Restart();
        // The new objects get the original defaults and not the changed values, so a value that
        // failed to persist would show up as the old one.
        flag = new VPlayerPrefBool("flag", true);
        count = new VPlayerPrefInt("count", 3);
        speed = new VPlayerPrefFloat("speed", 1.5f);
        name = new VPlayerPrefString("name", "slime");
        day = new VPlayerPrefDateTime("day", when);
        Assert.Equal((false, 4, 2.25f, "blob", when.AddDays(1)), (flag.Value, count.Value, speed.Value, name.Value, day.Value));
        Assert.Equal(("False", "4", "2.25", "blob", "03-03-2026 21:05:09"), (flag.ToString(), count.ToString(), speed.ToString(), name.ToString(), day.ToString()));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_boolean_is_true_only_for_the_integer_1(int stored, bool expected)
    {
        m_prefs.Store.SetInt("stored-bool", stored);
        // The default is the opposite of the expected result, so the value can only have come from
        // the stored integer. Numbers such as 2 and -1 count as false.
        Assert.Equal(expected, new VPlayerPrefBool("stored-bool", !expected).Value);
    }

    [Fact]
    public void Setting_the_current_value_marks_nothing_and_the_save_writes_nothing()
    {
        var count = new VPlayerPrefInt("same", 5);
        var flag = new VPlayerPrefBool("same-flag", false);
        var updates = 0;
        flag.onUpdated = () => updates++;
        // Assigning an equal value is no change: the flag stays clear, the callback doesn't run
        // and the save leaves the key absent, although the default itself was never stored.
        count.Value = 5;
        flag.Value = false;
        count.SaveChange();
        flag.SaveChange();
        Assert.False(m_prefs.Store.HasKey("same"));
        Assert.False(m_prefs.Store.HasKey("same-flag"));
        Assert.Equal(0, updates);

        flag.Value = true;
        // The callback runs on assignment, before any save. IsChanged is cleared only by the save
        // that follows.
        Assert.Equal(1, updates);
        Assert.True(flag.IsChanged);
        flag.SaveChange();
        Assert.False(flag.IsChanged);
        Assert.Equal(1, m_prefs.Store.GetInt("same-flag"));
    }

    [Fact]
    public void A_date_time_is_written_by_every_save_and_its_setter_marks_nothing()
    {
        var day = new VPlayerPrefDateTime("every-save", new DateTime(2026, 1, 2, 3, 4, 5));
        // Unlike the other scalars, a date is written even though IsChanged is false, so this flag
        // can't be used to tell whether a save will write it.
        day.Value = day.Value;
        Assert.False(day.IsChanged);
        day.SaveChange();
        // The day comes first: 2 January is stored as 02-01.
        Assert.Equal("02-01-2026 03:04:05", m_prefs.Store.GetString("every-save"));

        // The text is replaced directly in the store. A preference built afterwards can't parse it
        // and falls back to its own default.
        m_prefs.Store.SetString("every-save", "not a date");
        Assert.Equal(new DateTime(1999, 1, 1), new VPlayerPrefDateTime("every-save", new DateTime(1999, 1, 1)).Value);
    }

    [Fact]
    public void A_later_value_with_the_same_key_takes_the_earlier_ones_place_in_the_registry()
    {
        var first = new VPlayerPrefInt("twice", 1);
        // Taken after the first preference has registered, so an equal count later means its entry
        // was replaced and not added to.
        var count = VPlayerPrefContainer.Count;
        var second = new VPlayerPrefInt("twice", 1);
        Assert.Equal(count, VPlayerPrefContainer.Count);
        Assert.False(VPlayerPrefContainer.Contains(first));

        first.Value = 10;
        second.Value = 20;
        // The first object is out of the registry, so its 10 is never written by this call and 20
        // is what remains, whatever the order of the assignments.
        VPlayerPrefContainer.SaveChanges();
        Assert.Equal(20, m_prefs.Store.GetInt("twice"));
    }

    [Fact]
    public void Delete_all_empties_the_registered_keys_and_the_next_start_reads_the_defaults()
    {
        // The initialiser runs after the constructor, so 2 is a change from the default 1 and gets
        // saved.
        var count = new VPlayerPrefInt("wiped-int", 1) { Value = 2 };
        var list = new VPlayerPrefList<int>("wiped-list", [1]);
        list.Add(2);
        var obj = new VPlayerPrefObject<Record>("wiped-object", true, new Record());
        obj.value.level = 9;
        VPlayerPrefContainer.SaveChanges();
        m_prefs.Restart();

        count = new VPlayerPrefInt("wiped-int", 1);
        list = new VPlayerPrefList<int>("wiped-list", [1]);
        obj = new VPlayerPrefObject<Record>("wiped-object", true, new Record());
        Assert.Equal((2, 2, 9), (count.Value, list.Values!.Count, obj.value.level));

        VPlayerPrefContainer.DeleteAll();
        // DeleteAll clears what is stored but not the live objects, so count keeps 2 in memory.
        // The defaults appear only in objects built after the restart.
        Assert.Equal(2, count.Value);
        m_prefs.Restart();
        count = new VPlayerPrefInt("wiped-int", 1);
        list = new VPlayerPrefList<int>("wiped-list", [1]);
        obj = new VPlayerPrefObject<Record>("wiped-object", true, new Record());
        Assert.Equal((1, 1, 0), (count.Value, list.Values!.Count, obj.value.level));
    }

    public sealed class Record
    {
        public int level;
    }
}
