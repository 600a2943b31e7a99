/*
 * Checks loads that cover several assets at once: by key list, by label and by catalogue location.
 * The constructor writes three text assets, two of them labelled "letters", and the tests run
 * loads to their end through the rig. Results, errors and reference counts are then compared per
 * item.
 */
using Puddle.Assets;
using Puddle.Scenes;

namespace Puddle.Tests.Assets;

public sealed class BatchTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public BatchTests()
    {
        m_rig.Entry("A", AssetKinds.Text, "a.txt", "a", "letters")
            .Entry("B", AssetKinds.Text, "b.txt", "b")
            .Entry("C", AssetKinds.Text, "c.txt", "c", "letters");
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public async Task A_failed_middle_item_fails_only_itself_and_the_list_keeps_input_order()
    {
        var library = m_rig.Library;
        // This separate handle on C outlives the batch, so the counts below can show that a
        // release gives back the batch's own references and no more.
        var early = m_rig.Finish(library.LoadAsync<TextFile>("C"));
        var each = new List<string>();

        var batch = m_rig.Finish(library.LoadManyAsync<TextFile>(["A", "Missing", "C"], t => each.Add(t.Text)));

        Assert.Equal(["a", null, "c"], batch.Result!.Select(t => t?.Text));
        // The callback runs for items that loaded, and their order of arrival isn't fixed, so the
        // list is sorted before comparing.
        Assert.Equal(["a", "c"], each.Order());
        Assert.Equal(AssetStatus.Failed, batch.Status);
        var failure = Assert.Single(Assert.IsType<AssetBatchException>(batch.Error).Failures);
        // Failures are keyed by position in the request: the missing key was second, so its index
        // is 1.
        Assert.Equal((1, "Missing"), (failure.Key, failure.Value.Key));
        Assert.Contains("#1 asset 'Missing': no asset has this key", batch.Error!.Message);
        // Awaiting a partly failed batch returns the list with its null gap and doesn't throw.
        Assert.Same(batch.Result, await batch.Task);

        batch.Release();
        // A was held by the batch alone and drops to 0; C goes from 2 to 1 and stays alive for the
        // early handle.
        Assert.Equal((0, 1), (library.CountOf("A"), library.CountOf("C")));
        Assert.False(early.Result!.IsDestroyed);
    }

    [Fact]
    public void A_label_loads_its_assets_in_catalogue_order_and_an_unknown_one_fails_by_name()
    {
        var library = m_rig.Library;

        var letters = m_rig.Finish(library.LoadLabelAsync<TextFile>("letters"));
        Assert.Equal(["a", "c"], letters.Result!.Select(t => t!.Text));
        var none = m_rig.Finish(library.LoadLabelAsync<TextFile>("digits"));
        Assert.Contains("asset 'digits': no asset carries this label", none.Error!.Message);
        // An empty request is a success with an empty list, unlike an unknown label.
        Assert.Empty(m_rig.Finish(library.LoadManyAsync<TextFile>(Array.Empty<string>())).Result!);
    }

    [Fact]
    public void The_locations_of_a_label_can_be_instantiated()
    {
        var library = m_rig.Library;
        library.Catalogue.RegisterTemplate("Crate", () => SceneObject.CreateTemplate("Crate"), "props");
        library.Catalogue.RegisterTemplate("Barrel", () => SceneObject.CreateTemplate("Barrel"), "props");

        var locations = m_rig.Finish(library.GetLocationsAsync("props")).Result!;
        Assert.Equal(["Crate", "Barrel"], locations.Select(l => l.Key));
        var made = locations.Select(l => library.InstantiateAsync(l)).ToList();
        m_rig.RunUntil(() => made.All(h => h.IsDone), "the instances");

        Assert.Equal(["Crate(Clone)", "Barrel(Clone)"], made.Select(h => h.Result!.Name));
        // Looking up the locations of an unknown label gives an empty list, whereas loading by
        // such a label fails.
        Assert.Empty(m_rig.Finish(library.GetLocationsAsync("nothing")).Result!);
    }
}
