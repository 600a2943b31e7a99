using Puddle.Rendering.Sprites;

namespace Gloopvale.Config;

/// <summary>The profile pictures and the frames around them; a player's avatar and frame numbers index these.</summary>
public class Avatar
{
    public List<Sprite> avatars = [];
    public List<Sprite> bigFrames = [];
    public List<Sprite> smallFrames = [];
    public List<Sprite> frameIcons = [];
}
