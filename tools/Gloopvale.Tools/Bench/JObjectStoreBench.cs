/*
 * Times a whole save and a whole load of a document set grown to at least 300 * 1024 characters of
 * JSON. Run starts an engine on a scratch folder, loads an empty collection, fills its three list
 * documents and saves once, so the load timing later has stored documents to read. The nested
 * classes are the test data: two record types, a model for each, and a collection that binds four
 * models to named documents. The save timing must come after the fill, and the load timing after a
 * save.
 */
using Puddle;
using Puddle.Timing;
using Vessik.Data.JObject;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The document store with a save of about 300 KB: one whole save (pre-save, every document written, the
/// preference file flushed) and one load with post-load of the same documents.
/// </summary>
public sealed class JObjectStoreBench : IBenchmark
{
    private const int TargetBytes = 300 * 1024;

    public void Run(BenchReport report)
    {
        var folder = ToolPaths.NewScratchDataFolder("bench-jobject");
        Engine.Start(new EngineOptions { FrameClock = new ManualFrameClock(), DataFolder = folder });
        try
        {
            var saves = new BenchCollection();
            // Load comes before Fill because it creates the models whose data lists Fill writes
            // to.
            saves.Load();
            saves.PostLoad();
            Fill(saves);
            saves.Save();

            // Counts characters, not encoded bytes. The generated ids, tags and numbers are plain
            // ASCII, where one character is one byte in UTF-8. The figure is taken before the
            // timed saves, which change only the small Stats record.
            var bytes = JObjectDB.GetAllData().Values.Sum(text => text.Length);
            var saveMs = BenchReport.BestMilliseconds(
                () =>
                {
                    // One changed value, as after a level, so that every save really reaches the disk.
                    saves.stats.data.saves++;
                    saves.Save();
                },
                repetitions: 20);
            report.Figure("jobject_save_300kb", saveMs, "ms");

            var loadMs = BenchReport.BestMilliseconds(
                () =>
                {
                    // A new collection each time, so the figure covers constructing the models as
                    // well as loading and post-loading them.
                    var loaded = new BenchCollection();
                    loaded.Load();
                    loaded.PostLoad();
                },
                repetitions: 20);
            report.Figure("jobject_load_postload_300kb", loadMs, "ms");
            report.Figure("jobject_document_set_size", bytes / 1024.0, "KB");
        }
        finally
        {
            // The engine stops first, so its data folder is deleted only once it has shut down.
            Engine.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Fills the three large documents in turn until the set's JSON reaches the target size.</summary>
    private static void Fill(BenchCollection saves)
    {
        var lists = new[] { saves.inventory.data.items, saves.collection.data.items, saves.history.data.items };
        var n = 0;
        // Nothing is saved inside the loop, so it can end only if GetAllData reflects entries just
        // added in memory. The size is checked once per 300 entries, so the set can pass the
        // target by up to one batch, which is 100 entries per list.
        while (JObjectDB.GetAllData().Values.Sum(text => text.Length) < TargetBytes)
        {
            for (var end = n + 300; n < end; n++)
            {
                // All values derive from n, so each run builds the same data. For n = 155 the
                // entry goes to list 2 (history) with id Item_00155, count 1085 % 1000 = 85,
                // progress about 11.92, locked, and tagged food and rare.
                lists[n % 3].Add(new BenchEntry
                {
                    id = $"Item_{n:D5}",
                    count = n * 7 % 1000,
                    progress = n / 13f,
                    unlocked = n % 2 == 0,
                    tags = ["food", n % 5 == 0 ? "rare" : "common"],
                });
            }
        }
    }

    private sealed class BenchEntry
    {
        public string id = "";
        public int count;
        public float progress;
        public bool unlocked;
        public List<string> tags = [];
    }

    private sealed class BenchList : JObjectData
    {
        public List<BenchEntry> items = [];
    }

    private sealed class BenchStats : JObjectData
    {
        public int saves;
        public int[] levels = new int[100];
    }

    private sealed class ListModel : JObjectModel<BenchList>
    {
        /// <summary>
        /// OnPostLoad overwrites this with the progress sum plus the offline seconds, and OnUpdate
        /// then adds frame time to it.
        /// </summary>
        private float m_seconds;

        public override void Init()
        {
        }

        public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
        {
        }

        // A model's post-load walks its record, as the game's models do to repair and count.
        public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds) =>
            m_seconds = data.items.Sum(item => item.progress) + offlineSeconds;

        public override void OnUpdate(float deltaTime) => m_seconds += deltaTime;

        public override void OnPreSave(int utcNowTimestamp)
        {
        }

        public override void OnRemoteConfigFetched()
        {
        }
    }

    private sealed class StatsModel : JObjectModel<BenchStats>
    {
        public override void Init()
        {
        }

        public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
        {
        }

        public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
        {
        }

        public override void OnUpdate(float deltaTime)
        {
        }

        /// <summary>
        /// Stamps the record during pre-save, so the time of the save is part of the text being
        /// written.
        /// </summary>
        public override void OnPreSave(int utcNowTimestamp) => data.levels[0] = utcNowTimestamp;

        public override void OnRemoteConfigFetched()
        {
        }
    }

    private sealed class BenchCollection : JObjectModelCollection
    {
        public readonly StatsModel stats = new();
        public readonly ListModel inventory = new();
        public readonly ListModel collection = new();
        public readonly ListModel history = new();

        public override void Load()
        {
            base.Load();
            // The three list models share one type, so only the name tells their documents apart.
            // The names must stay the same between collections for a later load to find what an
            // earlier save wrote.
            CreateModel(stats, "Stats", null);
            CreateModel(inventory, "Inventory", null);
            CreateModel(collection, "Collection", null);
            CreateModel(history, "History", null);
        }
    }
}
