using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Shop;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

public partial class PanelShop
{
    /// <summary>A coin pack's tile in the panel: three to a row on the card.</summary>
    public static readonly Vector2 TILE_SIZE = new(252f, 430f);

    /// <summary>The shop's panel as a template, copied when first pushed.</summary>
    public static PanelShop BuildTemplate()
    {
        return Build(ShopLayout.TemplateRect("PanelShop"));
    }

    /// <summary>
    /// The panel on <paramref name="rect"/>: a card titled "Shop" with the coins held on top and the six coin packs
    /// under them, with a close button.
    /// </summary>
    public static PanelShop Build(UiRect rect)
    {
        var (panel, body, title, close) = TitledCard.Card<PanelShop>(rect, "Shop");
        panel.m_window = body.Rect;

        // The counter shows where bought coins land; a tap on it here opens nothing more.
        var top = UiRect.Create("Coins", body.Rect);
        Kit.Prefer(top, CurrencyView.Size.X, CurrencyView.Size.Y);
        panel.m_currencyView = CurrencyView.Build(top);
        panel.m_currencyView.iconAdd?.SetActive(false);
        panel.m_currencyView.m_btnSelect?.SetEnable(false);

        body.Label(TextStyle.Body, "Top up your coins");
        var grid = body.Grid(TILE_SIZE, spacing: 26f, columns: 3);
        var size = 1;
        foreach (var item in DataConfigCollection.Instance.shopItems.Where(i => i.group == IDs.ShopItemGroup.sig_COIN).Take(ShopSprites.COIN_PILES))
        {
            ShopItemCurrency.Build(grid, item, size++, TILE_SIZE);
        }

        TitledCard.Finish(title, close);
        return panel;
    }
}
