/*
 * Checks how a config collection reads its tables from JSON files in a folder. The nested Tables
 * class derives from ConfigCollection, and its LoadData fills the fields through LoadToArray and
 * LoadToList. Each test writes its files through the content rig first, then reads rig.Library,
 * and only then builds the collection and calls LoadData. A table that could not be loaded, or was
 * not to be loaded, is null.
 */
using Vessik.Tests.Assets;

namespace Vessik.Tests.Config;

public sealed class ConfigCollectionTests
{
    [Fact]
    public void Tables_are_read_from_json_arrays_in_the_collection_folder()
    {
        using var rig = new ContentRig();
        rig.Write("Configs/Skins.json", """[{"id":"Skin_00","price":0},{"id":"Skin_01","price":250}]""")
            .Write("Configs/Empty.json", "[]");
        // The result is thrown away: the property is read for what its getter does, after the
        // files are written and before the tables load.
        _ = rig.Library;
        var collection = new Tables(true, "Configs");

        collection.LoadData();

        Assert.Equal(["Skin_00", "Skin_01"], collection.skins!.Select(s => s.id));
        Assert.Equal(250, collection.skinList![1].price);
        // An empty JSON array is a loaded table without records, so it must not be null.
        Assert.NotNull(collection.empty);
        Assert.Empty(collection.empty);
    }

    [Fact]
    public void A_missing_or_bad_table_becomes_none_with_an_error_naming_the_record_type_and_the_others_still_load()
    {
        using var rig = new ContentRig();
        using var logging = new LoggingScope();
        rig.Write("Configs/Skins.json", """[{"id":"Skin_00"}]""").Write("Configs/Empty.json", "{not an array");
        _ = rig.Library;
        var collection = new Tables(true, "Configs") { missingName = "Nowhere" };

        collection.LoadData();

        Assert.Null(collection.empty);
        Assert.Null(collection.missing);
        Assert.Single(collection.skins!);
        // One error comes from the broken Empty file and one from the name without a file. The
        // message holds only the record type, so both lines are the same and have to be counted.
        Assert.Equal(2, rig.Host.Logs.Entries.Count(e => e.Message == "[H] " + nameof(SkinConfig)));
    }

    [Fact]
    public void With_loading_switched_off_every_table_is_none()
    {
        using var rig = new ContentRig();
        rig.Write("Configs/Skins.json", "[]");
        _ = rig.Library;
        // The Skins file exists, so its null table can come only from the false flag.
        var collection = new Tables(false, "Configs");

        collection.LoadData();

        Assert.Null(collection.skins);
        Assert.Null(collection.empty);
    }

    public sealed class SkinConfig
    {
        public string id = "";
        public int price;
    }

    private sealed class Tables(bool load, string folder) : ConfigCollection("Tables", load, folder)
    {
        public SkinConfig[]? skins;
        public List<SkinConfig>? skinList;
        public SkinConfig[]? empty;
        public List<SkinConfig>? missing;
        /// <summary>
        /// Can be changed before LoadData, so that a test chooses which absent table is asked for.
        /// </summary>
        public string missingName = "Missing";

        public override void LoadData()
        {
            // The same file is read twice, as an array and as a list, so both loaders are checked
            // against the same records.
            skins = LoadToArray<SkinConfig>("Skins");
            skinList = LoadToList<SkinConfig>("Skins");
            empty = LoadToArray<SkinConfig>("Empty");
            missing = LoadToList<SkinConfig>(missingName);
        }
    }
}
