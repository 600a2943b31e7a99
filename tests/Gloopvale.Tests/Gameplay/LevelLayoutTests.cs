/*
 * Checks the plain data behind a level: the rounding of vectors, the reading of layout JSON, and
 * the choice between the two columns of durations and bomb counts.
 */
using Puddle.Json;

namespace Gloopvale.Tests.Gameplay;

public sealed class LevelLayoutTests
{
    [Fact]
    public void A_vector_is_kept_to_two_decimals_with_halves_to_even()
    {
        var v = new SerializedVector3(1.005f, -2.675f, 0.125f);
        // In hundredths these are 100.5, -267.5 and 12.5; each half goes to the even neighbour,
        // giving 100, -268 and 12.
        Assert.Equal((1.0f, -2.68f, 0.12f), (v.x, v.y, v.z));
        Assert.Equal("{\"x\":1.0,\"y\":-2.68,\"z\":0.12}", JsonText.Serialize(v));
    }

    [Fact]
    public void A_layout_with_an_extra_key_and_no_spawners_reads()
    {
        // "extra" and "Painter" match no member and must be skipped without an error, and the
        // spawners are left out altogether.
        const string text = """
            {"InstantiateData":[{"itemId":"Pea","itemData":[{"pos":{"x":1,"y":0,"z":2},"rot":{"x":0,"y":90,"z":0},"bId":0,"sk":true,"extra":5}]}],
             "BlockData":[{"CanShuffle":true,"Hide":false,"Pos":{"x":0,"y":0,"z":0},"Rot":null,"Size":1}],
             "Painter":"someone"}
            """;

        var data = JsonText.Deserialize<LevelData>(text)!;

        // A missing list reads as null, not as an empty one, so readers of a layout have to allow
        // for it.
        Assert.Null(data.SpawnerData);
        var item = Assert.Single(Assert.Single(data.InstantiateData!).itemData!);
        Assert.Equal((1f, 90f, 0, true), (item.pos!.x, item.rot!.y, item.bId, item.sk));
        var block = Assert.Single(data.BlockData!);
        Assert.Equal((LevelGeneratorSlot.SlotSize.Medium, null), (block.Size, block.Rot));
    }

    [Fact]
    public void Durations_and_bombs_take_the_ad_group_column_only_for_the_ad_group()
    {
        var level = new LevelDefinition { _durationInSecondsIAA = 90, _durationInSecondsIAP = 120, _bombCountIAA = 3, _bombCountIAP = 1 };
        Assert.Equal((90, 120), (level.GetDurationInSeconds(true), level.GetDurationInSeconds(false)));
        Assert.Equal((3, 1), (level.GetBombCount(true), level.GetBombCount(false)));
    }
}
