/*
 * Builds the skin reveal popup's object tree once and hands its pieces to the fields the reveal
 * coroutine reads. The single skin view made here is a pattern: the coroutine clones it into the
 * row for each granted id, and disabling the popup destroys the clones but spares the pattern.
 */
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Skins;

public sealed partial class PopupRewardSkins
{
    private static readonly Vector2 ViewSize = new(300f, 380f);

    /// <summary>
    /// The reveal under a panel stack's rect, hidden until pushed: the ribbon, turning rays, a row the skins appear
    /// in, each its picture over its name, and the tap text; a tap anywhere closes it.
    /// </summary>
    public static PopupRewardSkins Build(UiRect parent)
    {
        var (root, catcher, content) = RewardPopupLayout.Root(parent, "PopupRewardSkins");
        var popup = root.SceneObject.AddComponent<PopupRewardSkins>();
        popup.btnBack = catcher;
        popup.enableFXTransition = true;
        popup.m_content = content;

        var ribbon = Kit.Box(content).Ribbon("New Skins!", 760f, 170f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 560f), new Vector2(760f, 170f));
        RewardPopupLayout.Rays(content, new Vector2(0f, 40f), 1150f, Palette.GoldLight with { A = 0.7f });

        // Three views fit the 1000 width, as 3 * 300 + 2 * 40 = 980; a fourth would need 1320.
        var container = Place.At(content, "Skins", new Vector2(0f, 40f), new Vector2(1000f, ViewSize.Y));
        var row = container.SceneObject.AddComponent<RowLayout>();
        Kit.Arrange(row, 40f, UiAlignment.MiddleCenter);
        popup.m_skinsContainer = container.SceneObject;

        var view = UiRect.Create("Skin View", container);
        view.SizeDelta = ViewSize;
        Kit.Prefer(view, ViewSize.X, ViewSize.Y);
        // Padding leaves 260 by 340 inside, so the 250 picture and 8 gap leave 82 for the name.
        var card = Kit.Box(view).Well(spacing: 8f, padding: 20f);
        card.Rect.Stretch();
        card.Icon(Sprites.Star, 250f);
        card.Label(TextStyle.Heading, "").Wrap = false;
        // Sits on the view's own object because the reveal looks it up on each clone's root.
        popup.m_skinViewPrefab = view.SceneObject.AddComponent<ImageWithTextTMP>();
        // Stays inactive in the row, so each clone must be activated after copying.
        view.SceneObject.SetActive(false);

        popup.m_txtTapToNext = RewardPopupLayout.TapText(content, -560f);
        root.SceneObject.SetActive(false);
        return popup;
    }
}
