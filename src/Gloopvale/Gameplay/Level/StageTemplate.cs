using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The stage's template: the <see cref="Stage"/> over its map, a patterned ground 200 units wide at scale 1 with its
/// collider, which the stage dresses in the level's family look and fits under the edibles.
/// </summary>
public static class StageTemplate
{
    /// <summary>The ground's height; its top is at y 0.</summary>
    public const float GROUND_THICKNESS = 1f;

    // The bevel of the ground's edge at scale 1; a fitted map shows it a third as wide or so.
    private const float GROUND_BEVEL = 3f;

    // The rim: a thicker, darker slab under the ground that shows round its edge, so the floor reads as a play mat.
    private const float RIM_OVERHANG = 4f;
    private const float RIM_THICKNESS = 5f;
    private const float RIM_BEVEL = 4f;

    /// <summary>The floor before a family look is put on it: a soft mint with pale dots.</summary>
    public static StageGroundLook DefaultLook { get; } = new()
    {
        color = new Color32(176, 236, 212),
        pattern = 1,
        patternColor = new Color(1f, 1f, 1f, 0.35f),
        patternScale = 2.2f,
    };

    public static SceneObject Build(Database database)
    {
        var template = SceneObject.CreateTemplate("Stage");
        var stage = template.AddComponent<Stage>();
        stage.database = database;

        var map = new SceneObject("Map");
        map.Transform.SetParent(template.Transform, worldPositionStays: false);
        stage.mapParent = map.Transform;

        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(map.Transform, worldPositionStays: false);
        ground.Transform.LocalPosition = new Vector3(0f, -GROUND_THICKNESS / 2f, 0f);
        var size = new Vector3(Stage.MAP_WIDTH, GROUND_THICKNESS, Stage.MAP_WIDTH);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = MeshShapes.RoundedBox(size, GROUND_BEVEL, Color32.White, name: "Ground");
        renderer.material = new Material("Ground", ShaderKind.Ground);
        renderer.castShadows = false;
        ground.AddComponent<BoxShape>().Size = size;
        stage.groundRenderer = renderer;

        var rim = new SceneObject("Rim");
        rim.Transform.SetParent(map.Transform, worldPositionStays: false);
        rim.Transform.LocalPosition = new Vector3(0f, -(RIM_THICKNESS / 2f) - 0.15f, 0f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        var rimSize = new Vector3(Stage.MAP_WIDTH + (2f * RIM_OVERHANG), RIM_THICKNESS, Stage.MAP_WIDTH + (2f * RIM_OVERHANG));
        rimRenderer.mesh = MeshShapes.RoundedBox(rimSize, RIM_BEVEL, Color32.White, steps: 3, name: "GroundRim");
        rimRenderer.material = new Material("GroundRim").SetFloat(Material.Gloss, 0.15f);
        rimRenderer.castShadows = false;
        stage.rimRenderer = rimRenderer;
        DefaultLook.ApplyTo(renderer, rimRenderer);

        // The spike set is the hazards' template; a catalogue without it leaves hard levels without spikes.
        if (AssetLibrary.Current.Catalogue.Contains(HazardTemplates.SpikeSetKey))
        {
            stage.spikeSet = AssetLibrary.Current.LoadResident<SceneObject>(HazardTemplates.SpikeSetKey);
        }

        return template;
    }
}
