/*
 * Checks how the common and notification string tables load, switch language and answer lookups.
 * Each test makes a LocalizationRig, which resets both tables and starts the content library, then
 * loads through LocalizationsManager and reads the tables back. The tables are static, so the rig
 * must exist before the first load and be disposed at the end. Without files of its own a rig
 * reads the shipped content; one test supplies malformed tables instead.
 */
using Gloopvale.Localization;
using Puddle;
using Puddle.Testing;

namespace Gloopvale.Tests.Localization;

public sealed class LanguageLoadingTests
{
    [Fact]
    public void Starting_in_english_over_another_stored_language_stores_english_and_loads_both_tables()
    {
        using var rig = new LocalizationRig();
        // A different stored language shows that the code passed to InitAsync wins and is written
        // back.
        App.Preferences.SetString("CurrentLanguage", "ru");
        var order = new List<string>();
        void Common() => order.Add("common");
        void Notif() => order.Add("notif");
        void Manager() => order.Add("manager");
        LocalizationCommon.OnLanguageChanged += Common;
        LocalizationNotif.OnLanguageChanged += Notif;
        LocalizationsManager.OnLanguageChanged += Manager;
        try
        {
            rig.Run(() => LocalizationsManager.InitAsync("en"));
        }
        finally
        {
            LocalizationsManager.OnLanguageChanged -= Manager;
        }

        Assert.Equal("en", App.Preferences.GetString("CurrentLanguage"));
        // The manager's event comes last, so its listeners can already read both tables in the new
        // language.
        Assert.Equal(["notif", "common", "manager"], order);
        Assert.Equal(0, LocalizationCommon.CurLangIndex);
        Assert.Equal("Send", LocalizationCommon.Get(LocalizationCommon.Send).ToString());
        // The text's placeholder takes the argument 7.
        Assert.Equal("Day 7", LocalizationCommon.Get(LocalizationCommon.ID.Day_X, 7).ToString());
        Assert.NotEmpty(LocalizationNotif.Get("notif_body_for_inactive").ToString());
    }

    [Fact]
    public void An_unknown_code_keeps_the_stored_language_and_a_second_load_of_it_does_nothing()
    {
        using var rig = new LocalizationRig();
        rig.Run(() => LocalizationsManager.InitAsync("xx"));
        Assert.Equal("en", LocalizationsManager.CurrentLanguage);
        // Falling back to "en" for an unknown code must not write a preference the player never
        // chose.
        Assert.False(App.Preferences.HasKey("CurrentLanguage"));
        Assert.Equal(0, LocalizationCommon.CurLangIndex);

        var raised = 0;
        // Subscribed after the first load, so the count covers just the two repeated loads that
        // follow, one synchronous and one asynchronous.
        LocalizationCommon.OnLanguageChanged += () => raised++;
        LocalizationCommon.Init();
        rig.Run(LocalizationCommon.InitAsync);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_language_without_texts_leaves_the_loaded_one_in_place_without_an_event()
    {
        using var rig = new LocalizationRig();
        LocalizationsManager.Init("en");
        var raised = 0;
        LocalizationCommon.OnLanguageChanged += () => raised++;

        LocalizationsManager.CurrentLanguage = "ru";

        // The choice is stored even though its table could not be loaded; the index and texts stay
        // those of English.
        Assert.Equal("ru", App.Preferences.GetString("CurrentLanguage"));
        Assert.Equal(0, raised);
        Assert.Equal(0, LocalizationCommon.CurLangIndex);
        Assert.Equal("Claim", LocalizationCommon.Get(LocalizationCommon.Claim).ToString());
        Assert.True(rig.Host.Logs.Contains("no texts for the language \"ru\""));
    }

    [Fact]
    public void A_table_shorter_than_its_keys_is_padded_and_every_lookup_stays_in_range()
    {
        // The common table has three texts for 47 keys, and the notification table is valid JSON
        // of the wrong shape.
        using var rig = new LocalizationRig(
            ("Localizations/LocalizationCommon_en.json", "[\"Language\", \"Vi\", \"{0} and {1}\"]"),
            ("Localizations/LocalizationNotif_en.json", "{\"not\": \"an array\"}"));
        LocalizationsManager.Init("en");

        Assert.Equal(LocalizationCommon.idString.Length, LocalizationCommon.Count);
        Assert.True(rig.Host.Logs.Contains("LocalizationCommon_en holds 3 texts for 47 keys"));
        // Buy lies beyond the three supplied texts, so it reads the empty padding, with or without
        // an argument.
        Assert.Equal("", LocalizationCommon.Get(LocalizationCommon.Buy).ToString());
        Assert.Equal("", LocalizationCommon.Get(LocalizationCommon.ID.Buy, "x").ToString());
        // The indexes -1 and idString.Length are the nearest ones outside either end of the table;
        // both give an empty text, not an exception.
        Assert.Equal("", LocalizationCommon.Get(-1).ToString());
        Assert.Equal("", LocalizationCommon.Get(LocalizationCommon.idString.Length, "x").ToString());
        Assert.Equal("", LocalizationCommon.Get(LocalizationCommon.ID.NONE).ToString());

        // A translation whose placeholders outnumber its arguments shows as written.
        Assert.Equal("{0} and {1}", LocalizationCommon.Get(2, "one").ToString());

        // The notification table's asset is no array: it stays unloaded, its lookups empty.
        Assert.Equal(-1, LocalizationNotif.CurLangIndex);
        Assert.Equal("", LocalizationNotif.Get("notif_title_daily_1").ToString());
    }

    [Fact]
    public void Key_texts_are_found_exactly_and_language_indexes_end_with_the_list()
    {
        using var rig = new LocalizationRig();
        LocalizationsManager.Init("en");

        Assert.Equal(19, LocalizationCommon.GetIndex("Send"));
        // The match is case-sensitive, so "send" misses and gives -1, or ID.NONE through the enum
        // overload below.
        Assert.Equal(-1, LocalizationCommon.GetIndex("send"));
        Assert.Equal("", LocalizationCommon.Get("send", out LocalizationCommon.ID id).ToString());
        Assert.Equal(LocalizationCommon.ID.NONE, id);
        Assert.Equal("Send", LocalizationCommon.Get("Send", out int index).ToString());
        Assert.Equal(19, index);
        Assert.Equal(15, (int)LocalizationCommon.ID.Day_X);
        Assert.Equal("en", LocalizationCommon.GetLanguage(0));
        Assert.Equal("ar", LocalizationCommon.GetLanguage(13));
        // Index 13 is the last language, so 14 is the first past the end and gives an empty
        // string.
        Assert.Equal("", LocalizationCommon.GetLanguage(14));
        Assert.Equal("LocalizationNotif_jp", LocalizationNotif.LanguageFiles["jp"]);
    }

    [Theory]
    [InlineData("LocalizationCommon_en", 47)]
    [InlineData("LocalizationNotif_en", 31)]
    public void The_shipped_english_tables_have_a_text_for_every_key(string file, int keys)
    {
        // The rig is needed though no table is loaded through it: it starts the host before
        // ContentPath is read.
        using var rig = new LocalizationRig();
        // The file is parsed directly because loading it as a table would pad missing texts and
        // hide a short file.
        var texts = LocalizationCommon.GetJsonList(File.ReadAllText(Path.Combine(App.Storage.ContentPath, "Localizations", file + ".json")));
        Assert.NotNull(texts);
        Assert.Equal(keys, texts.Length);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }
}
