using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.Rendering;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Skins;

public sealed partial class PageSkin
{
    /// <summary>A cell of the grid, in canvas units.</summary>
    public static readonly Vector2 CellSize = new(228f, 262f);

    private const int COLUMNS = 4;
    private const float GAP = 20f;

    /// <summary>Where the grid's card and the action buttons stand, up from the content's bottom.</summary>
    private const float GRID_Y = 24f;
    private const float ACTIONS_Y = 1000f;

    /// <summary>The slime's picture, in canvas units.</summary>
    private const float PREVIEW_SIZE = 500f;

    /// <summary>
    /// The Skin tab's page on its own under <paramref name="parent"/>, its content clear of the menu's top bar and tab
    /// bar: see <see cref="BuildInto"/>. A page built without the previewer's channels makes its own.
    /// </summary>
    public static PageSkin Build(
        UiRect parent,
        Database? database = null,
        ScriptableEventScriptableObject? onSkinPreview = null,
        ScriptableEventScriptableObject? onSkinSelected = null)
    {
        var rect = UiRect.Create("PageSkin", parent).Stretch();
        var main = Place.Fill(rect, "Main");
        main.OffsetMin = new Vector2(0f, Menu.MenuUI.TAB_BAR_HEIGHT);
        main.OffsetMax = new Vector2(0f, -Menu.MenuUI.TOP_BAR_HEIGHT);
        return BuildInto(rect, main, database, onSkinPreview, onSkinSelected, null);
    }

    /// <summary>
    /// The Skin tab's page on <paramref name="rect"/>, its content in <paramref name="main"/>: the menu's slime at the
    /// top (the previewer's picture, when given), the action buttons under it (one shows at a time) and the grid of
    /// cells along the bottom.
    /// </summary>
    public static PageSkin BuildInto(
        UiRect rect,
        UiRect main,
        Database? database,
        ScriptableEventScriptableObject? onSkinPreview,
        ScriptableEventScriptableObject? onSkinSelected,
        RenderTexture? preview)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(main);
        var page = rect.SceneObject.AddComponent<PageSkin>();
        page.tab = Tab.Skin;
        page.Main = main;
        page.database = database;
        page.onSkinPreview = onSkinPreview ?? new ScriptableEventScriptableObject { Name = "onSkinPreview" };
        page.onSkinSelected = onSkinSelected ?? new ScriptableEventScriptableObject { Name = "onSkinSelected" };
        page.onPurchaseSuccess = new EventChannel { Name = "onPurchaseSuccess" };

        var bottom = new Vector2(0.5f, 0f);
        if (preview is not null)
        {
            var picture = UiRect.Create("Preview", main).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 20f), new Vector2(PREVIEW_SIZE)).SceneObject.AddComponent<UiRawImage>();
            picture.RenderTexture = preview;
            picture.CatchesInput = false;
        }

        var actions = UiRect.Create("Actions", main).Place(bottom, bottom, new Vector2(0.5f), new Vector2(0f, ACTIONS_Y), new Vector2(600f, 160f));
        var slot = Kit.Box(actions);
        page.selectBtn = Action(slot, ButtonStyle.Play, "Select");
        page.lockedBtn = Action(slot, ButtonStyle.Disabled, "Stage 0", Sprites.Lock);
        page.watchAdsBtn = NoStyleIcon(Action(slot, ButtonStyle.Ad, "0/0"));
        page.purchaseBtn = NoStyleIcon(Action(slot, ButtonStyle.Coins, "0"));

        // The grid sits in a card along the bottom, as wide as four cells.
        var width = (COLUMNS * CellSize.X) + ((COLUMNS - 1) * GAP);
        var card = UiRect.Create("Skins", main).Place(bottom, bottom, bottom, new Vector2(0f, GRID_Y), new Vector2(width + 56f, (3 * CellSize.Y) + (2 * GAP) + 60f));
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
