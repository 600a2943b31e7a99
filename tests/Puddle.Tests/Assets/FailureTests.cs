/*
 * Checks that a load that goes wrong ends in a failed handle naming the key, and that the damage
 * stays there. The table test covers bad keys, paths, files and kinds; the others cover a retry
 * after a failure, a request for the wrong type, and a catalogue damaged in whole or in part.
 * Tests that write the catalogue themselves do so before they first ask the rig for its library.
 */
using Puddle.Assets;
using Puddle.Logging;

namespace Puddle.Tests.Assets;

public sealed class FailureTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Each row pairs a key with a piece of its expected error. "Missing" is left out of the
    /// entries made by the test, which is what makes it fail.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "Missing", "no asset has this key" },
        { "NoFile", "there is no file 'texts/none.txt'" },
        { "BrokenJson", "'config/broken.json' is not a valid config file" },
        { "NotUtf8", "'texts/latin1.txt' is not a valid text file" },
        { "Escaping", "'../outside.txt' is not a path inside the content folder" },
        { "Strange", "no loader reads the kind 'hologram'" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_bad_key_or_file_fails_its_handle_with_the_key_in_the_error(string key, string reason)
    {
        // "NotUtf8" is written as raw bytes: its last one, 0xE9, starts a UTF-8 sequence that the
        // file ends without completing.
        m_rig.Entry("NoFile", AssetKinds.Text, "texts/none.txt")
            .Entry("BrokenJson", AssetKinds.Config, "config/broken.json", "{\"speed\": 3,")
            .Entry("NotUtf8", AssetKinds.Text, "texts/latin1.txt").Write("texts/latin1.txt", [0x63, 0x61, 0x66, 0xE9])
            .Entry("Escaping", AssetKinds.Text, "../outside.txt")
            .Entry("Strange", "hologram", "x.holo", "?");
        // Every key is asked for as Tuning, even those of kind text, yet the expected reasons are
        // about the key, path, file or kind: these failures come before any complaint about the
        // type.
        var handle = m_rig.Finish(m_rig.Library.LoadAsync<Tuning>(key));

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal(key, handle.Error!.Key);
        Assert.StartsWith($"asset '{key}': ", handle.Error.Message);
        Assert.Contains(reason, handle.Error.Message);
        Assert.Null(handle.Result);
        // The two ways to await differ: Task gives null on failure, while awaiting the handle
        // itself throws the same exception object that Error holds.
        Assert.Null(await handle.Task);
        var thrown = await Assert.ThrowsAsync<AssetLoadException>(async () => await handle);
        Assert.Same(handle.Error, thrown);
        Assert.DoesNotContain(m_rig.Host.Logs.Entries, e => e.Exception is not null);
    }

    [Fact]
    public void A_failed_load_is_forgotten_so_a_later_one_reads_the_mended_file()
    {
        m_rig.Entry("Tuning", AssetKinds.Config, "tuning.json", "{\"speed\": ");
        var failed = m_rig.Finish(m_rig.Library.LoadAsync<Tuning>("Tuning"));
        Assert.Equal(AssetStatus.Failed, failed.Status);
        // The count is zero though the failed handle was not released, so a failure holds nothing
        // that could block the next load.
        Assert.Equal(0, m_rig.Library.CountOf("Tuning"));

        m_rig.Write("tuning.json", "{\"speed\": 4.5}");
        var retried = m_rig.Finish(m_rig.Library.LoadAsync<Tuning>("Tuning"));
        Assert.Equal(AssetStatus.Succeeded, retried.Status);
        Assert.Equal(4.5f, retried.Result!.speed);
        // The retry makes a new outcome for the new handle and leaves the old one failed.
        Assert.Equal(AssetStatus.Failed, failed.Status);
    }

    [Fact]
    public void A_handle_of_the_wrong_type_fails_by_name_without_taking_the_asset_from_others()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var text = m_rig.Finish(m_rig.Library.LoadAsync<TextFile>("Greeting"));
        var wrong = m_rig.Finish(m_rig.Library.LoadAsync<Tuning>("Greeting"));

        Assert.Equal(AssetStatus.Failed, wrong.Status);
        Assert.Contains("asset 'Greeting': it is TextFile, not Tuning", wrong.Error!.Message);
        // The wrong handle must not give back a count it never held, or the text would be
        // destroyed under the handle that still has it.
        wrong.Release();
        Assert.False(text.Result!.IsDestroyed);
    }

    [Fact]
    public void A_damaged_catalogue_is_reported_by_file_and_its_keys_then_fail_by_name()
    {
        // The JSON breaks off in the middle. The library still starts, logs one error naming the
        // file, and then answers as if the key were not in the catalogue.
        m_rig.Write(AssetCatalogue.FileName, "{\"assets\": {\"Greeting\": ");
        var handle = m_rig.Finish(m_rig.Library.LoadAsync<TextFile>("Greeting"));

        Assert.Contains(m_rig.Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"asset catalogue '{AssetCatalogue.FileName}' could not be read"));
        Assert.Contains("asset 'Greeting': no asset has this key", handle.Error!.Message);
    }

    [Fact]
    public void A_catalogue_entry_without_a_path_is_left_out_by_name_and_the_rest_loads()
    {
        m_rig.Write(AssetCatalogue.FileName, """
            {"assets": {
              "Broken": {"kind": "text"},
              "Greeting": {"kind": "text", "path": "greeting.txt"}
            }}
            """).Write("greeting.txt", "hello");

        Assert.False(m_rig.Library.Catalogue.Contains("Broken"));
        Assert.Contains(m_rig.Host.Logs.Entries, e => e.Message.Contains("the entry 'Broken' needs"));
        Assert.Equal("hello", m_rig.Finish(m_rig.Library.LoadAsync<TextFile>("Greeting")).Result!.Text);
    }
}
