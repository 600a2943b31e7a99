/*
 * Builds a skin pack's tile with one well for each reward, skins and other contents alike, in the
 * order of GetRewards. The wells are filled once, here; Refresh later rewrites only the name and
 * price, or hides the tile when no skin is left to buy.
 */
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Theme;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemSkinPack
{
    public const float TILE_HEIGHT = 470f;

    /// <summary>A skin pack's tile as wide as <paramref name="parent"/>: its name, its skins side by side with its other contents, and the price button.</summary>
    public static ShopItemSkinPack Build(Box parent, ShopItemConfig item)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(item);
        var (tile, view, name) = ShopLayout.NamedTile<ShopItemSkinPack>(parent, item, TILE_HEIGHT, "SkinPack");
        view.m_txtName = name;

        var row = tile.Row(spacing: 28f);
        var skins = DataConfigCollection.Instance.skins;
        foreach (var reward in item.GetRewards())
        {
            // The well is made before its picture is looked up, so a reward without one still
            // takes a 200 by 220 place in the row.
            var cell = row.Well(spacing: 0f, padding: 10f);
            cell.Flexible(0f);
            cell.Size(200f, 220f);
            if (reward.rwType == IDs.RwType.r_Skin)
            {
                // GetSkinIcon is given the skin's position in the configured array, not its id; an
                // unknown skin gives -1.
                var index = Array.FindIndex(skins, s => s.id == reward.rwId);
                if (AssetsCollection.Instance.GetSkinIcon(index) is { } picture)
                {
                    cell.Icon(picture, 180f);
                }
            }
            else if (AssetsCollection.Instance.GetRewardIcon(reward) is { } icon)
            {
                cell.Icon(icon, 120f);
                var amount = cell.Label(TextStyle.Number, "x" + reward.rwValue.ToString("G", CultureInfo.InvariantCulture));
                amount.Wrap = false;
                amount.AutoSize = true;
            }
        }

        view.m_btnBuy = tile.Button(ButtonStyle.Play, PriceText(item.price), width: 340f, height: 120f);
        return view;
    }
}
