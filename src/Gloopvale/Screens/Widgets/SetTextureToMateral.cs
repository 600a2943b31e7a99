using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Puts one of a list of textures on a renderer's material (its own copy), by index.</summary>
public sealed class SetTextureToMateral : Component
{
    public MeshRenderer? targetRenderer;
    public int materialIndex;
    public List<Texture> textures = [];

    /// <summary>An index outside the list changes nothing.</summary>
    public void SetTexture(int index)
    {
        if (index < 0 || index >= textures.Count || targetRenderer?.GetOwnMaterial(materialIndex) is not { } material)
        {
            return;
        }

        material.MainTexture = textures[index];
    }
}
