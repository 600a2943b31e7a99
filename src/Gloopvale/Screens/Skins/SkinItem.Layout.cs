using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Skins;

public sealed partial class SkinItem
{
    /// <summary>
    /// A cell <paramref name="size"/> in <paramref name="parent"/>'s grid: a card with the skin's picture, its name
    /// and price under it, a gold outline while previewed and a green check while in use; a touch previews it.
    /// </summary>
    public static SkinItem Build(UiRect parent, Vector2 size)
    {
        var rect = UiRect.Create("SkinItem", parent);
        rect.SizeDelta = size;
        var card = rect.SceneObject.AddComponent<UiImage>();
        card.Type = ImageType.Sliced;
        card.Sprite = Sprites.Get("list_cell");

        var previewing = Place.Frame(rect, "Previewing", Sprites.Get("tab_on"), Vector2.Zero, size + new Vector2(16f));
        previewing.SceneObject.SetActive(false);
        previewing.Transform.SetAsFirstSibling();

        var picture = Place.Image(rect, "Picture", null, new Vector2(0f, size.Y * 0.14f), new Vector2(size.X * 0.7f));
        var name = Place.Label(rect, "Name", TextStyle.Caption, "", new Vector2(0f, -size.Y * 0.25f), new Vector2(size.X - 24f, 54f));
        var cost = Place.Label(rect, "Price", TextStyle.Number, "", new Vector2(0f, -size.Y * 0.4f), new Vector2(size.X - 24f, 50f), 40f);
        var check = Place.Image(rect, "Selected", Sprites.Check, new Vector2(size.X * 0.34f, size.Y * 0.38f), new Vector2(76f));
        check.SceneObject.SetActive(false);

        var button = rect.SceneObject.AddComponent<JustButton>();
        button.TargetGraphic = card;
        var item = rect.SceneObject.AddComponent<SkinItem>();
        button.Clicked.Bind(item, static cell => cell.OnClick());
        item.skinImage = picture;
        item.skinName = name;
        item.price = cost;
        item.previewingImg = previewing.SceneObject;
        item.selected = check.SceneObject;
        return item;
    }
}
