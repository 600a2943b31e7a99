/*
 * Checks how a JSON configuration gets the assets it names through {"$asset": "Key"} objects, and
 * how it fails when one of them is bad. The constructor enters the assets that both tests can
 * name, and each test then enters its own "Book" before it asks the rig for its library. The first
 * test follows one Book from load to release, counting its dependencies; the second runs a table
 * of bad references both through frames and in a blocking call.
 */
using Puddle.Assets;
using Puddle.Scenes;

namespace Puddle.Tests.Assets;

public sealed class ConfigTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public ConfigTests()
    {
        // The title of "Tuning" is shaped like a date on purpose: it has to arrive as the very
        // same string, which a JSON reader that turns such text into dates would break.
        m_rig.Entry("Greeting", AssetKinds.Text, "texts/greeting.txt", "hello")
            .Entry("Farewell", AssetKinds.Text, "texts/farewell.txt", "bye")
            .Entry("Sequel", AssetKinds.Text, "texts/sequel.txt", "more")
            .Entry("Tuning", AssetKinds.Config, "config/tuning.json", """{"speed": 2, "title": "2024-05-01T10:00:00"}""");
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_configuration_gets_the_assets_it_names_in_fields_lists_and_dictionaries_and_frees_them_with_it()
    {
        m_rig.Entry("Book", AssetKinds.Config, "config/book.json", """
            {
              "title": "Tales",
              "cover": {"$asset": "Greeting"},
              "pages": [{"$asset": "Farewell"}, null, {"$asset": "Greeting"}],
              "notes": {"end": {"$asset": "Farewell"}},
              "stand": {"$asset": "Stand"},
              "tuning": {"$asset": "Tuning"},
              "sequel": {"key": "Sequel"}
            }
            """);
        var library = m_rig.Library;
        // "Stand" comes from a builder and not from a file, so it is registered before the load of
        // "Book" looks it up.
        library.Catalogue.RegisterTemplate("Stand", () => SceneObject.CreateTemplate("Stand"));

        var handle = m_rig.Finish(library.LoadAsync<Book>("Book"));
        var book = handle.Result!;
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(("Book", "Tales", "hello"), (book.Name, book.title, book.cover!.Text));
        // A null in the list keeps its place, so "Greeting" stays at index 2, where the next check
        // looks for it.
        Assert.Equal(["bye", null, "hello"], book.pages.Select(p => p?.Text));
        Assert.Same(book.cover, book.pages[2]);
        Assert.Equal("bye", book.notes["end"]!.Text);
        Assert.Equal("Stand", book.stand!.Name);
        Assert.Equal((2f, "2024-05-01T10:00:00"), (book.tuning!.speed, book.tuning.title));

        // A stored reference is only a key until someone loads it.
        Assert.Equal("Sequel", book.sequel.key);
        Assert.False(library.IsLoaded("Sequel"));
        Assert.Equal("more", m_rig.Finish(book.sequel.LoadAssetAsync()).Result!.Text);
        book.sequel.ReleaseAsset();

        // The book names "Greeting" twice, as its cover and as pages[2], yet holds one count on
        // it: counts go by key, not by mention.
        Assert.Equal(1, library.CountOf("Greeting"));
        handle.Release();
        // The book's handle was the one thing holding these assets, so its release brings all five
        // counts to zero at once, with no frame run in between.
        Assert.Equal([0, 0, 0, 0, 0], new[] { "Book", "Greeting", "Farewell", "Stand", "Tuning" }.Select(library.CountOf));
        Assert.True(book.cover.IsDestroyed);
        Assert.True(book.IsDestroyed);
    }

    /// <summary>
    /// Each row holds the JSON of "Book", whether to wait in a blocking call, and a piece of the
    /// expected error. The last two rows share a cycle, Book to Other to Book, because it could
    /// hang either way of waiting: by frames or inside the call.
    /// </summary>
    public static TheoryData<string, bool, string> BadReferences => new()
    {
        { """{"cover": {"$asset": "Nowhere"}}""", false, "the asset it names, 'Nowhere', failed: no asset has this key" },
        { """{"stand": {"$asset": "Greeting"}}""", false, "'stand' cannot hold 'Greeting': the field holds SceneObject, but the asset is TextFile" },
        { """{"pages": [{"$asset": 3}]}""", false, "at 'pages[0]': a reference is {\"$asset\": \"Key\"} and nothing else" },
        { """{"next": {"$asset": "Other"}}""", false, "leads back to it" },
        { """{"next": {"$asset": "Other"}}""", true, "leads back to it" },
    };

    [Theory]
    [MemberData(nameof(BadReferences))]
    public void A_bad_reference_fails_the_configuration_by_key_and_place(string json, bool blocking, string reason)
    {
        m_rig.Entry("Book", AssetKinds.Config, "config/book.json", json)
            .Entry("Other", AssetKinds.Config, "config/other.json", """{"next": {"$asset": "Book"}}""");

        var handle = m_rig.Library.LoadAsync<Book>("Book");
        if (blocking)
        {
            handle.WaitForCompletion();
        }

        m_rig.Finish(handle);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.StartsWith("asset 'Book': ", handle.Error!.Message);
        Assert.Contains(reason, handle.Error.Message);
        handle.Release();
        m_rig.Host.Advance();
        // Both counts must reach zero after a cycle too, where Book and Other could otherwise keep
        // each other alive.
        Assert.Equal([0, 0], new[] { "Book", "Other" }.Select(m_rig.Library.CountOf));
    }
}
