/*
 * Builds level definitions from a small recipe and inspects the JSON that comes out. Each test
 * takes a fresh Recipe, changes what it needs, passes it through LevelBuilder.BuildLayout and
 * hands the result to BuildDefinition with the shared Edibles and Skins tables.
 */
using Gloopvale.Tools.Levels;
using Newtonsoft.Json.Linq;

namespace Gloopvale.Tools.Tests.Levels;

public sealed class LevelDefinitionBuildTests
{
    private static readonly Dictionary<string, EdibleRecord> Edibles = new() { ["Cherry"] = new EdibleRecord { id = "Cherry", level = 1, size = 1 } };

    private static readonly Dictionary<string, JObject> Skins = new()
    {
        ["Skin_03"] = JObject.Parse("""{"skinID": "Skin_03", "skinPrefabRef": {"key": "Skin_03_Model"}, "skinAvatarRef": {"key": "skin_03"}}"""),
    };

    [Fact]
    public void An_offered_skin_is_the_catalogues_record_and_the_scores_follow_the_type_as_the_definition_declares_them()
    {
        var recipe = Recipe();
        recipe.offerSkin = "Skin_03";
        recipe.hardnessScore = 120;
        // Differs from hardnessScore, so writing the wrong score into this member would show.
        recipe.hardnessScoreShuffled = 111;

        var definition = LevelBuilder.BuildDefinition(recipe, LevelBuilder.BuildLayout(recipe, Edibles), Edibles, Skins);

        Assert.True(JToken.DeepEquals(Skins["Skin_03"], definition["offerSkin"]));
        var names = definition.Properties().Select(p => p.Name).ToList();
        // Compares names and order from playerStartLevel to the end; members before it are free to
        // change. If it were missing, IndexOf would give -1, nothing would be skipped and the
        // comparison would fail.
        Assert.Equal(["playerStartLevel", "offerSkin", "boosterTutorialIndex", "Type", "hardnessScore", "hardnessScoreShuffled"], names.Skip(names.IndexOf("playerStartLevel")));
        Assert.Equal(111, definition["hardnessScoreShuffled"]!.Value<int>());
    }

    [Fact]
    public void A_recipe_without_an_offer_writes_none_and_one_offering_an_unknown_skin_is_refused()
    {
        var plain = Recipe();
        // The indexer gives a C# null only for an absent member; a member written as JSON null
        // would fail here.
        Assert.Null(LevelBuilder.BuildDefinition(plain, LevelBuilder.BuildLayout(plain, Edibles), Edibles, Skins)["offerSkin"]);

        var unknown = Recipe();
        unknown.offerSkin = "Skin_99";
        var e = Assert.Throws<InvalidDataException>(() => LevelBuilder.BuildDefinition(unknown, LevelBuilder.BuildLayout(unknown, Edibles), Edibles, Skins));
        Assert.Contains("Skin_99", e.Message, StringComparison.Ordinal);
    }

    private static LevelRecipe Recipe() => new()
    {
        id = 7,
        name = "Level_007",
        missions = [new RecipeMission { id = "Cherry", count = 3 }],
        blocks = [new RecipeBlock { size = "Big", clusters = [new RecipeCluster { id = "Cherry", count = 4, radius = 2f }] }],
    };
}
