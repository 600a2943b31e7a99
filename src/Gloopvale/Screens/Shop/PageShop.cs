using Gloopvale.Screens.Pages;
using Puddle.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>The Shop tab: its tiles in their sections (special bundles, coin packs, bundles); the tiles do the work.</summary>
public partial class PageShop : SnapScrollPage
{
    public List<ShopItemUI> shopItems = [];
    public UiRect? content;
    public UiRect? coinPacksContainer;
    public UiRect? bundlesContainer;
    public UiRect? specialBundlesContainer;
}
