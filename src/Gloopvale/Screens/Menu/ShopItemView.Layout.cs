/*
 * Builds a shop pack's tile: Build gets the tile and its view from ShopLayout.Tile, then stacks
 * the name, a two-column grid of contents and the price button. Content fills one grid cell for
 * each reward shown. The name, price label and button are stored on the view, because Refresh
 * rewrites the texts and OnStart attaches the click handler.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Results;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

public partial class ShopItemView
{
    public const float TILE_HEIGHT = 500f;

    /// <summary>The pack's tile: its name, up to four of its contents and the price button that buys it.</summary>
    public static ShopItemView Build(Box parent, ShopItemConfig item, float width, float height = TILE_HEIGHT)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(item);
        var (tile, view) = ShopLayout.Tile<ShopItemView>(parent, $"Pack {item.name}", item, width, height, 14f, 28f);

        var name = tile.Label(TextStyle.Heading, item.name);
        view.m_txtName = name;
        name.Wrap = false;
        name.AutoSize = true;
        Kit.Prefer(name.Rect, -1f, 76f);

        var rewards = item.GetRewards();
        // Two cells and their gap stay narrower than the tile: a width of 500 gives cells of 210,
        // so 430 of the 500 is used.
        var contents = tile.Grid(new Vector2((width - 80f) / 2f, 104f), spacing: 10f, columns: 2);
        foreach (var reward in rewards.Take(4))
        {
            Content(contents, reward);
        }

        tile.Space(4f);
        // Capped at 320 from a tile width of 400 up; a 360-wide tile gets a 280-wide button.
        var buy = tile.Button(ButtonStyle.Play, PriceText(item.price), width: Math.Min(320f, width - 80f), height: 116f);
        view.m_btnBuy = buy;
        view.m_txtPrice = buy.Label;
        return view;
    }

    private static void Content(Box grid, RewardConfig reward)
    {
        var cell = grid.Row(spacing: 10f, alignment: UiAlignment.MiddleLeft);
        var item = cell.Object.AddComponent<ConsumableItemUI>();
        item.icon = cell.Icon(AssetsCollection.Instance.GetRewardIcon(reward) ?? Sprites.Gift, 88f);
        item.countText = cell.Label(TextStyle.Number, "", UiAlignment.MiddleLeft);
        item.countText.Wrap = false;
        item.countText.AutoSize = true;
        item.SetItem(item.icon.Sprite, (int)reward.rwValue);
        // Written after SetItem so this wording is the one that stays; the amount passed there has
        // lost any fraction to the int cast.
        item.countText.Text = RewardView.ValueText(reward);
    }
}
