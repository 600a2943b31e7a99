/*
 * Builds the fixed parts of a bundle's tile and stores them in the view's fields, which Refresh
 * later fills from the shop item. The rewards' table gets one hidden view here; Refresh obtains
 * the others beside it, then sets the column count and aligns the table.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemBundle
{
    public const float BUNDLE_HEIGHT = 500f;

    /// <summary>The listed rewards' table, in canvas units.</summary>
    public static readonly Vector2 TABLE_SIZE = new(580f, 270f);

    /// <summary>
    /// A bundle's tile as wide as <paramref name="parent"/>: its name, the reward put forward in a well beside the
    /// table of the others, and the price button.
    /// </summary>
    public static ShopItemBundle Build(Box parent, ShopItemConfig item)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(item);
        var (tile, view, name) = ShopLayout.NamedTile<ShopItemBundle>(parent, item, BUNDLE_HEIGHT, "Bundle");
        view.m_txtName = name;

        var row = tile.Row(spacing: 20f);
        var well = row.Well(spacing: 0f, padding: 8f);
        well.Flexible(0f);
        well.Size(250f, TABLE_SIZE.Y);
        view.m_iwtReward = ShopLayout.RewardView(well.Rect, new Vector2(230f, 250f), 170f, TextStyle.Heading);
        view.m_iwtReward.AutoResize = false;
        view.m_highlightFrame = well.Object;
        // The coin pile and "No Ads" are defaults that Refresh may leave standing: it changes the
        // picture only when the highlighted reward is not currency, and the text only when it is
        // not no-ads.
        view.m_iwtReward.sprite = Sprites.Get(ShopSprites.CoinPile(4));
        if (view.m_iwtReward.label is { } highlight)
        {
            highlight.Text = "No Ads";
        }

        var table = UiRect.Create("Rewards", row.Rect);
        Kit.Prefer(table, TABLE_SIZE.X, TABLE_SIZE.Y);
        Kit.Element(table).FlexibleWidth = 0f;
        var holder = UiRect.Create("Table", table).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var arranger = holder.SceneObject.AddComponent<TableAlignmentUI>();
        arranger.horizontalLayout = TableAlignmentUI.AlignmentHorizontal.Center;
        arranger.verticalLayout = TableAlignmentUI.AlignmentVertical.Center;
        arranger.columnDistance = 150f;
        arranger.rowDistance = 130f;
        // A starting value: Refresh sets 3 again for up to 6 listed rewards and 4 from 7 on,
        // before it aligns.
        arranger.maxColumn = 3;
        var first = ShopLayout.RewardView(holder, new Vector2(140f, 125f), ICON_BOX.X * 0.8f);
        // Hidden but kept in the list, because Refresh takes the container from the first view's
        // parent; with an empty list it would show no listed rewards.
        first.SceneObject.SetActive(false);
        view.m_iwtRewards.Add(first);

        var buy = tile.Button(ButtonStyle.Play, PriceText(item.price), width: 340f, height: 120f);
        view.m_btnBuy = buy;
        view.m_txtPrice = buy.Label;
        return view;
    }
}
