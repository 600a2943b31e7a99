using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The edible component of the earlier level tool, left in old content. It does nothing but swap the shader of its
/// renderers' materials.
/// </summary>
public class FallingItem : Component
{
    public EdibleDefinition? definition;
    public SceneObject? container;
    public Body? body;
    public SpawnSettings? SpawnSettings;
    public int SpawnIndex;
    public int BlockIndex;
    public int SpawnerIndex;

    public bool IsGiant => false;

    public int ValidationDepth => 0;

    public float SpawningScale => 0f;

    public float AttractionSpeed => 0f;

    public EdibleDefinition? GetDefinition() => null;

    public bool CanBeEaten() => false;

    public int GetLevel() => 0;

    /// <summary>Gives every material of the object's renderers that uses <paramref name="oldShader"/> the shader <paramref name="shader"/>.</summary>
    public void ChangeShader(ShaderKind shader, ShaderKind oldShader)
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.material is { } material && material.Shader == oldShader)
            {
                material.Shader = shader;
            }
        }
    }
}
