using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>A holder of a sprite and a list of objects, kept for scenes that carry it; it does nothing.</summary>
public sealed class Getsprite : Component
{
    public List<SceneObject> listObj = [];
    public Sprite? sp;

    /// <summary>Does nothing.</summary>
    public void SetSprite()
    {
    }
}
