using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Profile;

public partial class AvatarSelection
{
    /// <summary>
    /// A tile <paramref name="size"/> across in <paramref name="group"/>'s grid: a card with the picture, a gold
    /// ring while it is picked and a green check on the one in use.
    /// </summary>
    public static T Build<T>(UiRect parent, UiToggleGroup group, float size)
        where T : AvatarSelection, new()
    {
        var rect = UiRect.Create(typeof(T).Name, parent);
        rect.SizeDelta = new Vector2(size);
        var back = rect.SceneObject.AddComponent<UiImage>();
        back.Type = ImageType.Sliced;
        back.Sprite = Sprites.Well;

        var picked = Place.Frame(rect, "Picked", Sprites.Get("tab_on"), Vector2.Zero, new Vector2(size));
        picked.Rect.Stretch();
        var image = Place.Image(rect, "Picture", null, Vector2.Zero, new Vector2(size * 0.78f));
        image.PreserveAspect = true;
        var mark = Place.Image(rect, "In Use", Sprites.Check, new Vector2(size * 0.32f, -size * 0.32f), new Vector2(size * 0.36f));

        var toggle = rect.SceneObject.AddComponent<JustToggle>();
        toggle.Transition = TransitionMode.None;
        toggle.TargetGraphic = back;
        toggle.contentsActive = [picked.Rect];
        toggle.Group = group;

        var tile = rect.SceneObject.AddComponent<T>();
        tile.m_img = image;
        tile.m_imgActivated = mark.SceneObject;
        tile.m_togSelect = toggle;
        mark.SceneObject.SetActive(false);
        return tile;
    }
}
