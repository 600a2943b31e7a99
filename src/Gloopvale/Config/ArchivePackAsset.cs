using Puddle.Rendering.Sprites;

namespace Gloopvale.Config;

/// <summary>The pictures of one archive pack, by the pack's id.</summary>
public class ArchivePackAsset
{
    public int id;
    public Sprite? icon;
    public Sprite? iconMini;
}
