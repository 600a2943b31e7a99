/*
 * Checks the lookups of the Database: the edible dictionary that Init fills from the list, and
 * GetSkin, which takes a text id or a number. A GameRun lives as long as each test, and its host's
 * log holds the warnings counted here.
 */
namespace Gloopvale.Tests.Gameplay;

public sealed class DatabaseTests : IDisposable
{
    private readonly GameRun m_game = new();

    [Fact]
    public void A_repeated_edible_id_keeps_its_first_definition_with_a_warning_and_a_second_init_gives_the_same_lookup()
    {
        var first = new EdibleDefinition { id = "Pea", size = 1 };
        var database = new Database { allEdibles = [first, new EdibleDefinition { id = "Pea", size = 9 }, new EdibleDefinition { id = "Egg" }] };

        database.Init();
        database.Init();

        Assert.Equal(["Pea", "Egg"], database.edibleDict.Keys);
        Assert.Same(first, database.edibleDict["Pea"]);
        // The list holds one repeat and Init ran twice, so each run reports it once.
        Assert.Equal(2, m_game.Host.Logs.Entries.Count(e => e.Message == "Duplicate edible ID Pea"));
    }

    [Fact]
    public void A_skin_is_found_by_its_text_id_or_by_its_record_s_number()
    {
        var database = new Database { allSkins = [new Skin { skinID = "Skin_00" }, new Skin { skinID = "skin_01" }] };

        Assert.Same(database.allSkins[1], database.GetSkin("skin_01"));
        // The text match is case-sensitive: "Skin_01" misses "skin_01".
        Assert.Null(database.GetSkin("Skin_01"));
        Assert.Same(database.allSkins[1], database.GetSkin(database.allSkins[1].Config!.id));
        Assert.Null(database.GetSkin(-5));
    }

    public void Dispose() => m_game.Dispose();
}
