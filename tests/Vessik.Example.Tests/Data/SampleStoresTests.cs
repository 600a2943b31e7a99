/*
 * Checks that the sample scene's two data managers, one for key-value data and one for documents,
 * give defaults at first and keep their data across a relaunch. Each test changes data through the
 * running managers, calls Restart on SampleRun and reads again. References taken before a restart
 * belong to the earlier run, so managers are looked up anew afterwards.
 */
using System.Globalization;
using Puddle;
using Vessik.Example.Data.JObject;
using Vessik.Example.Data.KeyValue;
using KeyValueDB = Vessik.Data.KeyValue.KeyValueDB;

namespace Vessik.Example.Tests.Data;

/// <summary>The sample scene's data managers on a folder of their own, across a relaunch.</summary>
public sealed class SampleStoresTests : IDisposable
{
    private readonly SampleRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// A property and not a field, so that each use reads the current Instance, also after a
    /// restart.
    /// </summary>
    private static ExampleKeyValueDBManager KeyValue => ExampleKeyValueDBManager.Instance!;

    [Fact]
    public void A_fresh_install_reads_the_defaults_of_the_form_data()
    {
        var form = KeyValue.mainGroup2;
        Assert.False(form.toggleIsOn.Value);
        Assert.Equal("", form.inputFieldText.Value);
        Assert.Equal(0f, form.progressBarValue.Value);
        Assert.Equal(0, form.tabIndex.Value);
    }

    [Fact]
    public void Random_data_logs_its_values_and_survives_a_relaunch()
    {
        // The flag is static, so the finally block switches it off even when an assertion throws.
        Debug.Enabled = true;
        try
        {
            KeyValue.RandomizeData();
            KeyValue.Log();
            var lines = m_run.Host.Logs.Entries.Select(e => e.Message).ToList();
            // Takes the text after the prefix, where 4 is the length of "[H] ": "[H] longData:
            // 30000" loses 4 + 10 characters and gives "30000". Single also fails the test if a
            // value is logged twice or not at all.
            var value = (string prefix) => lines.Single(l => l.StartsWith("[H] " + prefix, StringComparison.Ordinal))[(4 + prefix.Length)..];
            var f = float.Parse(value("floatData: "), CultureInfo.InvariantCulture);
            var l = long.Parse(value("longData: "), CultureInfo.InvariantCulture);
            Assert.True(f % 100 == 0 && f < 10000, $"float {f}");
            Assert.True(l % 10000 == 0 && l < 1000000, $"long {l}");
            Assert.EndsWith("asd", value("stringData: "), StringComparison.Ordinal);
            Assert.InRange(float.Parse(value("timerTask: "), CultureInfo.InvariantCulture), 99f, 100f);

            // Read before the restart, because the text is random and there is no fixed value to
            // compare with afterwards.
            var text = KeyValue.mainGroup1.subGroup.stringData.Value;
            m_run.Restart();
            Assert.Equal(text, KeyValue.mainGroup1.subGroup.stringData.Value);
            var keys = KeyValueDB.GetCollection(ExampleKeyValueDBManager.COLLECTION_ID)!.dataList.Select(p => p.k).ToList();
            Assert.Contains("0.7.3", keys);
            Assert.Contains("0.8.2", keys);
        }
        finally
        {
            Debug.Enabled = false;
        }
    }

    [Fact]
    public void The_sample_documents_save_at_quit_and_load_at_the_next_start()
    {
        var model = Assert.IsType<ExampleJObjectDBManagerV2>(m_run.Host.Find("Data")!.GetComponent<ExampleJObjectDBManagerV2>());
        var collection = model.DataCollection!;
        // Both items come without an id and get 1 and 2, which is why lastItemId must be 2 after
        // loading.
        collection.inventory.data.Insert(new[] { new InvItemData { fk = 7 }, new InvItemData { fk = 8 } });
        collection.achievement.data.achievements.Add(new TaskData { id = 3, targetNumber = 4, count = 1 });

        // Nothing here asks for a save; the data has to be written by the quit that is part of the
        // restart.
        m_run.Restart();
        var reloaded = m_run.Host.Find("Data")!.GetComponent<ExampleJObjectDBManagerV2>()!.DataCollection!;
        Assert.Equal([7, 8], reloaded.inventory.data.items.Select(i => i.fk));
        Assert.Equal(2, reloaded.inventory.data.lastItemId);
        Assert.Equal(1, reloaded.achievement.data.Get(3)!.count);
        // Looks at the stored text itself, to show that the documents lie under this preference
        // key.
        Assert.Contains("\"Inventory\"", App.Preferences.GetString("JObjectDB", ""), StringComparison.Ordinal);
    }
}
