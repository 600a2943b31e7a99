using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.UI;

namespace Gloopvale.Screens.Skins;

public sealed partial class PageSkin
{
    /// <summary>A cell of the grid, in canvas units.</summary>
    public static readonly Vector2 CellSize = new(228f, 280f);

    private const int COLUMNS = 4;
    private const float GAP = 20f;

    /// <summary>Where the action buttons stand, from the page's bottom: over the grid, under the slime.</summary>
    private const float ACTIONS_Y = 1190f;

    /// <summary>
    /// The Skin tab's page under <paramref name="parent"/>: the upper part left open for the menu's slime, the action
    /// buttons under it (one shows at a time) and the grid of cells over the tab bar. The channels are the
    /// previewer's; a page built without them makes its own.
    /// </summary>
    public static PageSkin Build(
        UiRect parent,
        Database? database = null,
        ScriptableEventScriptableObject? onSkinPreview = null,
        ScriptableEventScriptableObject? onSkinSelected = null)
    {
        var rect = UiRect.Create("PageSkin", parent).Stretch();
        var main = Place.Fill(rect, "Main");
        var page = rect.SceneObject.AddComponent<PageSkin>();
        page.tab = Tab.Skin;
        page.Main = main;
        page.database = database;
        page.onSkinPreview = onSkinPreview ?? new ScriptableEventScriptableObject { Name = "onSkinPreview" };
        page.onSkinSelected = onSkinSelected ?? new ScriptableEventScriptableObject { Name = "onSkinSelected" };
        page.onPurchaseSuccess = new EventChannel { Name = "onPurchaseSuccess" };

        var actions = UiRect.Create("Actions", main).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, ACTIONS_Y), new Vector2(600f, 160f));
        var slot = Kit.Box(actions);
        page.selectBtn = Action(slot, ButtonStyle.Play, "Select");
        page.lockedBtn = Action(slot, ButtonStyle.Disabled, "Stage 0", Sprites.Lock);
        page.watchAdsBtn = NoStyleIcon(Action(slot, ButtonStyle.Ad, "0/0"));
        page.purchaseBtn = NoStyleIcon(Action(slot, ButtonStyle.Coins, "0"));

        // The grid sits in a card above the tab bar, as wide as four cells.
        var width = (COLUMNS * CellSize.X) + ((COLUMNS - 1) * GAP);
        var card = UiRect.Create("Skins", main).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(width + 56f, 900f));
        var cardBox = Kit.Box(card).Panel(spacing: 0f, padding: 28f);
        cardBox.Rect.Stretch();
        var grid = cardBox.Grid(CellSize, GAP, COLUMNS);
        Kit.Prefer(grid.Rect, width, (3 * CellSize.Y) + (2 * GAP));
        page.gridTransform = grid.Rect;
        var template = SkinItem.Build(grid.Rect, CellSize);
        template.SceneObject.SetActive(false);
        page.m_skinItems = [template];
        return page;
    }

    private static KitButton Action(Box slot, ButtonStyle style, string text, Puddle.Rendering.Sprites.Sprite? icon = null)
    {
        var button = slot.Button(style, text, icon: icon, width: 560f, height: 150f);
        ((UiRect)button.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 150f));
        button.SceneObject.SetActive(false);
        return button;
    }

    // The price texts carry their own coin or video badge.
    private static KitButton NoStyleIcon(KitButton button)
    {
        button.Icon?.SceneObject.SetActive(false);
        return button;
    }
}
