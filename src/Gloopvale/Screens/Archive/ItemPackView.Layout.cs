/*
 * Lays out one pack tile and hands its parts to the view component that fills them in later. Build
 * leaves the texts empty and sets no state: Init must supply the pack first, since SetAvailable
 * returns early without one, and SetAvailable then picks which parts show. The page keeps one
 * built tile as the template for its list.
 */
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Archive;

public partial class ItemPackView
{
    public const float TILE_HEIGHT = 280f;

    /// <summary>
    /// A pack's tile as wide as <paramref name="parent"/>: the picture in a well, the name with the opening level or
    /// the bar toward it beneath, and the lock or the check mark at the end.
    /// </summary>
    public static ItemPackView Build(Box parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tile = parent.Panel(spacing: 0f, padding: 26f);
        tile.Object.Name = "ItemPack";
        tile.Size(-1f, TILE_HEIGHT);
        var view = tile.Object.AddComponent<ItemPackView>();

        var row = tile.Row(spacing: 28f, alignment: UiAlignment.MiddleLeft);
        row.Flexible(1f, 1f);
        var well = row.Well(spacing: 0f, padding: 10f);
        well.Flexible(0f);
        well.Size(180f, 180f);
        view.m_imgIcon = well.Icon(Sprites.Gift, 156f);

        var text = row.Column(spacing: 10f, alignment: UiAlignment.MiddleLeft);
        text.Flexible(1f);
        view.m_txtName = text.Label(TextStyle.Heading, "", UiAlignment.MiddleLeft);
        view.m_txtName.Wrap = false;
        view.m_txtName.AutoSize = true;
        Kit.Prefer(view.m_txtName.Rect, -1f, 76f);
        // Stays visible while the pack is locked, so the pack in progress shows this label as well
        // as the bar.
        view.m_txtLevel = text.Label(TextStyle.Body, "", UiAlignment.MiddleLeft);
        view.m_txtLevel.Wrap = false;
        Kit.Prefer(view.m_txtLevel.Rect, -1f, 56f);
        // SetAvailable switches the fill's direct parent on and off, so that parent must remain
        // the bar's group. With stage 4 and a pack level of 10, the fill becomes 0.5 and the text
        // "5/10".
        var bar = text.Bar(1f, "", height: 60f);
        view.m_progressBar = bar.Fill;
        view.m_txtProgress = bar.Label;

        var status = UiRect.Create("Status", row.Rect);
        Kit.Prefer(status, 120f, 120f);
        Kit.Element(status).FlexibleWidth = 0f;
        // Lock and check mark share this centre; SetAvailable never shows both, and shows neither
        // for the pack in progress.
        var mark = Kit.Box(status);
        var lockIcon = mark.Icon(Sprites.Lock, 110f);
        lockIcon.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        view.m_lock = lockIcon.SceneObject;
        var zoom = lockIcon.SceneObject.AddComponent<UIZoom>();
        zoom.startScale = new Vector3(0.6f, 0.6f, 1f);
        zoom.duration = 0.35f;
        zoom.deltaTimeIndependent = true;
        view.m_lockEffect = zoom;
        var check = mark.Icon(Sprites.Check, 110f);
        check.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        view.m_checked = check.SceneObject;
        return view;
    }
}
