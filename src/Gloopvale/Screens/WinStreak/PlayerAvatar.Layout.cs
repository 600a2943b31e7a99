using System.Numerics;
using Gloopvale.Screens.Widgets;
using Puddle.UI;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class PlayerAvatar
{
    /// <summary>The portrait's share of its frame: the frame's ring closes over the portrait's rim.</summary>
    public const float PORTRAIT_SHARE = 0.78f;

    /// <summary>An avatar of <paramref name="size"/> canvas units at <paramref name="position"/> from the parent's centre.</summary>
    public static PlayerAvatar Build(UiRect parent, float size, bool small, Vector2 position = default, string name = "Avatar")
    {
        var rect = Place.At(parent, name, position, new Vector2(size));
        var portrait = Place.Image(rect, "Portrait", null, Vector2.Zero, new Vector2(size * PORTRAIT_SHARE));
        var frame = Place.Image(rect, "Frame", null, Vector2.Zero, new Vector2(size));
        var avatar = rect.SceneObject.AddComponent<PlayerAvatar>();
        avatar.Setup(small, portrait, frame);
        avatar.Init(0, 0, 0);
        return avatar;
    }
}
