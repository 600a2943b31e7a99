using Gloopvale.Config;
using Gloopvale.Theme;
using Puddle.Scenes;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>The shop as a panel: for now the coin packs, each bought through the store.</summary>
public class PanelShop : Component
{
    public const float TILE_WIDTH = 380f;

    public List<ShopItemView> items = [];

    /// <summary>The shop's panel as a template, copied and pushed when opened.</summary>
    public static PanelController BuildTemplate()
    {
        var holder = SceneObject.CreateTemplate<Puddle.UI.UiRect>("Shop Template");
        var popup = Kit.Popup<PanelShop>("Shop", (shop, body) =>
        {
            body.Label(TextStyle.Body, "Top up your coins");
            var grid = body.Grid(new System.Numerics.Vector2(TILE_WIDTH, ShopItemView.TILE_HEIGHT), spacing: 24f, columns: 2);
            foreach (var item in DataConfigCollection.Instance.shopItems.Where(i => i.group == IDs.ShopItemGroup.sig_COIN).Take(6))
            {
                shop.items.Add(ShopItemView.Build(grid, item, TILE_WIDTH));
            }
        }, holder.Transform);
        return popup.SceneObject.GetComponent<KitPopup>()!;
    }
}
