using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Shop;
using Gloopvale.Tests.Screens.Menu;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Vessik.UI;

namespace Gloopvale.Tests.Screens.Shop;

/// <summary>The game's menu headless at a level, with the shop's pages in it and a way to add shop items for a test.</summary>
internal sealed class ShopRun : IDisposable
{
    private readonly ShopItemConfig[] m_shippedItems;

    /// <param name="extraItems">Shop items the table holds beside the shipped ones for this run (the shop's pages show only theirs).</param>
    public ShopRun(int stage = 39, params ShopItemConfig[] extraItems)
    {
        Run = new MenuRun($"{{\"stage\":{stage}}}");
        m_shippedItems = DataConfigCollection.Instance.shopItems;
        DataConfigCollection.Instance.shopItems = [.. m_shippedItems, .. extraItems];
        Run.UntilHomeReady();
    }

    public MenuRun Run { get; }

    public MenuUI Menu => Run.Menu;

    public PageShop ShopPage => (PageShop)Menu.m_tabContents.Single(p => p.content is PageShop).content!;

    public T Tile<T>(int id)
        where T : ShopItemUI => ShopPage.shopItems.OfType<T>().Single(t => t.id == id);

    /// <summary>Opens the Shop tab with its list at <paramref name="position"/> (1 the top, 0 the foot).</summary>
    public void OpenShopTab(float position)
    {
        // The coin counter's way in: every popup the menu opened by itself (the daily reward) closes first.
        Run.Seconds(1);
        Menu.ShowShop();
        Run.Seconds(1);
        ShopPage.content!.Parent!.SceneObject.GetComponent<UiScrollView>()!.VerticalNormalizedPosition = position;
        Run.Seconds(0.2);
    }

    public void Tap(JustButton button) => Run.Tap((UiRect)button.Transform);

    /// <summary>The live coin icons of the fly-ins.</summary>
    public static List<Gloopvale.UI.TweenItem> FlyingCoins() =>
        [.. SceneObject.FindAll<Gloopvale.UI.TweenItem>().Where(t => t.SceneObject.ActiveInHierarchy)];

    public static ShopItemConfig Item(int id, bool limited, int highlight, params (IDs.RwType Type, int Id, int Value)[] rewards) => new()
    {
        id = id,
        name = $"Test {id}",
        packId = $"test.pack_{id}",
        price = 1.99f,
        limited = limited,
        highlightRwIdx = highlight,
        group = IDs.ShopItemGroup.sig_SPECIAL,
        rwTypes = [.. rewards.Select(r => r.Type)],
        rwIds = [.. rewards.Select(r => r.Id)],
        rwValues = [.. rewards.Select(r => r.Value)],
    };

    public void Dispose()
    {
        DataConfigCollection.Instance.shopItems = m_shippedItems;
        Run.Dispose();
    }
}
