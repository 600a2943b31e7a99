/*
 * Checks loading by path instead of by catalogue key, and loading all the parts of one asset as a
 * list. The path test only writes files and enters nothing in the catalogue; the parts test starts
 * the rig with a registry that has an extra loader, SheetLoader.
 */
using Puddle.Assets;

namespace Puddle.Tests.Assets;

public sealed class PathAndPartsTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_resource_loads_by_path_with_or_without_its_extension_unless_that_is_ambiguous()
    {
        // The twins differ only in their extension, so "Twins/a" fits both, and the load fails
        // with their names instead of picking one.
        m_rig.Write("Localizations/Common_en.json", "[\"Play\"]")
            .Write("Tables/tuning.json", "{\"speed\": 7}")
            .Write("Twins/a.txt", "1").Write("Twins/a.json", "2");
        var library = m_rig.Library;

        Assert.Equal("[\"Play\"]", m_rig.Finish(library.LoadPathAsync<TextFile>("Localizations/Common_en")).Result!.Text);
        Assert.Equal("[\"Play\"]", m_rig.Finish(library.LoadPathAsync<TextFile>("Localizations\\Common_en.json")).Result!.Text);
        // The type asked for decides how a file is read: a .json file came back as plain text
        // above and is a configuration here.
        Assert.Equal(7f, m_rig.Finish(library.LoadPathAsync<Tuning>("Tables/tuning")).Result!.speed);

        var twins = m_rig.Finish(library.LoadPathAsync<TextFile>("Twins/a"));
        Assert.Contains("asset 'Twins/a': 'Twins/a' could be any of a.json, a.txt", twins.Error!.Message);
    }

    [Fact]
    public void All_the_parts_of_one_asset_load_as_a_list_through_a_loader_plugged_in_from_outside()
    {
        m_rig.Entry("Icons", AssetKinds.Sprites, "sprites/icons.sheet", "heart\ncoin\nstar")
            .Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var loaders = AssetLoaderRegistry.CreateDefault();
        loaders.Register(new SheetLoader());
        var library = m_rig.Start(loaders);

        var icons = m_rig.Finish(library.LoadPartsAsync<FakeSprite>("Icons"));
        Assert.Equal(["heart", "coin", "star"], icons.Result!.Select(s => s.Name));
        // An asset that is itself of the type asked for comes as a list of one.
        Assert.Equal("hello", Assert.Single(m_rig.Finish(library.LoadPartsAsync<TextFile>("Greeting")).Result!).Text);
        var wrong = m_rig.Finish(library.LoadPartsAsync<FakeSprite>("Greeting"));
        Assert.Contains("asset 'Greeting': it is TextFile, which holds no FakeSprite", wrong.Error!.Message);

        var heart = icons.Result![0];
        icons.Release();
        // The parts have no handles of their own, so releasing the list destroys them.
        Assert.True(heart.IsDestroyed);
    }
}
