using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A pack of edibles for the archive; not read by the game.</summary>
public class ArchiveEdiblePack : Asset
{
    public string packName = "";
    public Sprite? packSprite;
    public int stageRequired;
}
