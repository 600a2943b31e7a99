/*
 * Checks the way back from a built stage to level data: the export to a layout file, the grouping
 * of edibles by kind, and the collecting of stacked edibles into formations. Stages are built by a
 * StageRig from a shipped level or a small layout. Tests that need pieces to stay exactly where
 * they were placed set the time scale to 0, which is global and is put back in Dispose.
 */
using System.Numerics;
using Puddle;
using Puddle.Assets;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using static Gloopvale.LevelGeneratorSlot.SlotSize;

namespace Gloopvale.Tests.Gameplay;

public sealed class LevelExportTests : IDisposable
{
    private readonly StageRig m_rig = new();

    [Fact]
    public void A_shipped_level_built_as_authored_and_exported_at_time_scale_0_is_its_layout_file()
    {
        var shipped = AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!;
        // The rig needs a definition for each id in the shipped level before the stage is built,
        // so the whole shipped list is registered.
        foreach (var edible in shipped.allEdibles)
        {
            m_rig.Edible(edible.id, edible.setType, edible.size);
        }

        var level = AssetLibrary.Current.LoadAsync<LevelDefinition>("Level_020").WaitForCompletion()!;
        var file = File.ReadAllText(Path.Combine(App.Storage.ContentPath, "levels", "layouts", "Level_020.json"));
        // With time stopped, the frames below cannot let physics shift a piece, which would change
        // the written text.
        GameTime.TimeScale = 0f;
        var stage = m_rig.Build(level, shuffle: false);
        m_rig.Host.Advance(10);

        var written = stage.Serialize();

        Assert.Equal(Path.Combine(App.Storage.FolderPath, "Murkpit_Export_2.0", "FinalLevels", "EditedLevelJsons", "Level_020_Edited.json"), written);
        Assert.Equal(file, File.ReadAllText(written));
        Assert.Contains(m_rig.Host.Logs.Entries, e => e.Message == "Level serialized!");
    }

    [Fact]
    public void An_export_groups_edibles_by_kind_in_order_of_first_use_and_reports_those_without_a_definition()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Pea");
        var stage = m_rig.Build(m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f), (Big, 20f, 0f, 0f)],
            ("Pea", 0, 1f, 1f, 0f), ("Cherry", 1, 21f, 1f, 0f), ("Pea", 1, 22f, 2f, 0f))));
        var stray = new SceneObject("Stray");
        stray.Transform.SetParent(stage.Transform, false);
        // An edible under the stage with no definition behind it, to set off the warning.
        stray.AddComponent<Edible>();
        // Moves the block from 20 to 30 after the build; its edibles are children and go with it.
        stage.blocks[1].Transform.Position = new Vector3(30f, 0f, 0f);

        var data = stage.ToLevelData();

        Assert.Equal(["Pea", "Cherry"], data.InstantiateData!.Select(g => g.itemId));
        Assert.Equal([0, 1], data.InstantiateData![0].itemData!.Select(p => p.bId));
        // The cherry was laid out at 21 and moved 10 with its block: the export reads current
        // positions, not the layout.
        Assert.Equal(31f, data.InstantiateData[1].itemData![0].pos!.x, 0.01f);
        Assert.Equal(30f, data.BlockData![1].Pos!.x);
        // Three from the layout and the stray, which is listed here although no group holds it.
        Assert.Equal(4, stage.allEdibles.Count);
        Assert.Contains(m_rig.Host.Logs.Entries, e => e.Message == "Edible definition not found for Stray");
    }

    [Fact]
    public void Formations_gather_everything_stacked_on_an_edible_directly_or_through_others()
    {
        m_rig.Edible("Box");
        GameTime.TimeScale = 0f;
        var stage = m_rig.Build(m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f)], ("Box", 0, 0f, 0f, 0f), ("Box", 0, 5f, 0f, 0f))));
        var (bottom, aside) = (stage.allEdibles[0], stage.allEdibles[1]);
        var middle = Stack(bottom, 1f);
        var top = Stack(bottom, 2f);

        stage.AutoCollectFormation();

        // The top piece stands on the middle one, yet it belongs to the bottom's formation as
        // well.
        Assert.Equal(new[] { Body(middle), Body(top) }, bottom.formation);
        Assert.Equal(new[] { Body(top) }, middle.formation);
        Assert.Empty(top.formation);
        Assert.Empty(aside.formation);
        // No shape may be left as a trigger once the collecting is done, or edibles would stop
        // colliding.
        Assert.All(stage.allEdibles, e => Assert.All(e.GetComponentsInChildren<Shape>(), s => Assert.False(s.IsTrigger)));
    }

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        m_rig.Dispose();
    }

    private static Body Body(Edible edible) => edible.GetComponent<Body>()!;

    // A copy of the edible standing the given height above it, on the same block.
    private static Edible Stack(Edible under, float height)
    {
        var copy = EngineObject.Instantiate(under.SceneObject, under.Transform.Position + new Vector3(0f, height, 0f), Quaternion.Identity, under.Transform.Parent);
        return copy.GetComponent<Edible>()!;
    }

}
