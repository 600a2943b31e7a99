/*
 * Checks how AssetsList finds entries by name and index, what it returns when a lookup fails, and
 * how the two wrapper types expose their value. Each test starts its own headless host before it
 * creates objects, and disposes it at the end. The list tests share the Icons helper, whose entry
 * names overlap on purpose so that exact and containing matches give different answers.
 */
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Assets;

public sealed class AssetsListTests
{
    [Fact]
    public void Lookups_by_name_ignore_case_and_an_earlier_containing_entry_wins()
    {
        using var host = HeadlessHost.Start();
        var list = Icons(out var hero, out var coin, out var fallback);

        Assert.Same(coin, list.GetAsset("COIN"));
        // HeroCoinFrame at index 0 contains "coin", so it wins over the exact match at index 1;
        // the exact lookup above skips it.
        Assert.Same(hero, list.GetAsset("coin", pContain: true));
        Assert.Equal(1, list.GetAssetIndex("Coin"));
        Assert.Same(coin, list[1]);
        list[0] = fallback;
        Assert.Same(fallback, list.GetAsset(0));
    }

    [Fact]
    public void Failed_lookups_give_the_default_and_an_error_line()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();
        var list = Icons(out _, out _, out var fallback);

        Assert.Same(fallback, list.GetAsset("Gem"));
        // A null name is treated as not found and appears as nothing at the end of its error line.
        Assert.Same(fallback, list.GetAsset(null));
        Assert.Same(fallback, list.GetAsset(-1));
        // The list has two entries, so 2 is the first index past the end; the indexer falls back
        // just as GetAsset does.
        Assert.Same(fallback, list[2]);
        // Index lookup respects case, unlike GetAsset: "Coin" gives 1, "coin" gives -1 and an
        // error line.
        Assert.Equal(-1, list.GetAssetIndex("coin"));
        Assert.Equal(
            [
                "[H] Not found SceneObject with name Gem",
                "[H] Not found SceneObject with name ",
                "[H] Index -1 SceneObject is invalid!",
                "[H] Index 2 SceneObject is invalid!",
                "[H] Not found SceneObject with name coin",
            ],
            host.Logs.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Destroyed_entries_are_skipped()
    {
        using var host = HeadlessHost.Start();
        var list = Icons(out var hero, out var coin, out _);
        EngineObject.DestroyImmediate(hero);
        // The hero would have matched first; once destroyed it is passed over and the search goes
        // on to the coin.
        Assert.Same(coin, list.GetAsset("coin", pContain: true));
    }

    [Fact]
    public void Wrappers_hand_out_their_value_only_as_the_type_asked_for()
    {
        using var host = HeadlessHost.Start();
        var obj = new SceneObject("Thing");
        Assert.Same(obj, new EngineObjectWrapper<SceneObject>(obj).Value);
        // A value of another type gives null and not a cast error.
        Assert.Null(new EngineObjectWrapper<Component>(obj).Value);

        var typed = new AssetRef<SceneObject>("Key");
        Assert.Same(typed, new AssetReferenceWrapper<AssetRef<SceneObject>>(typed).Value);
        Assert.Null(new AssetReferenceWrapper<AssetRef_SpriteAtlas>(typed).Value);
        Assert.Equal("Atlas", new AssetRef_SpriteAtlas("Atlas").key);
    }

    /// <summary>
    /// The fallback stays outside the entries, so getting it back from a lookup proves that nothing
    /// matched.
    /// </summary>
    private static AssetsList<SceneObject> Icons(out SceneObject hero, out SceneObject coin, out SceneObject fallback)
    {
        hero = SceneObject.CreateTemplate("HeroCoinFrame");
        coin = SceneObject.CreateTemplate("Coin");
        fallback = SceneObject.CreateTemplate("Fallback");
        return new AssetsList<SceneObject>([hero, coin], fallback);
    }
}
