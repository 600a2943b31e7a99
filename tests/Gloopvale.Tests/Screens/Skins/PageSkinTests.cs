/*
 * Checks the skin page on its own: the price and the single action button a touched cell gives,
 * and what buying, watching adverts and leaving the tab do to the player's data. A test writes the
 * player's stage and coins first and then calls Build, which builds the page and records its
 * preview and selection events as skin ids. Because the two lists keep the order of events, a test
 * can check the latest one or the whole sequence. ShownActions reduces the buttons to short texts,
 * so one comparison covers name, label and enabled state.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Skins;
using Gloopvale.Tests.Screens.Settings;
using Puddle.Assets;

namespace Gloopvale.Tests.Screens.Skins;

public sealed class PageSkinTests : IDisposable
{
    private const string COIN = "<sprite name=\"ic_coin\">";
    private const string ADS = "<sprite name=\"AdsIcon\">";

    private readonly MenuScreenRun m_run;
    private readonly List<string> m_previewed = [];
    private readonly List<string> m_selected = [];
    private PageSkin m_page = null!;

    public PageSkinTests() => m_run = new MenuScreenRun();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The Skin_01 rows walk through its gates: at stage 3 the stage still needed is shown, at
    /// stage 5 the price. With 1499 coins the purchase button is shown but off, and with 1500,
    /// exactly the price, it is on.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Actions => new()
    {
        // skin, completed stages, coins, the cell's price, the one action button shown: "name: text (enabled)"
        { "Skin_01", 3, 5000, "Stage 5", "locked: Stage 5 (off)" },
        { "Skin_01", 5, 1499, $"{COIN} 1500", $"purchase: {COIN} 1500 (off)" },
        { "Skin_01", 5, 1500, $"{COIN} 1500", $"purchase: {COIN} 1500 (on)" },
        { "Skin_02", 12, 0, $"{ADS} 0/5", $"watch: {ADS} 0/5 (on)" },
        { "Skin_04", 0, 0, "$1.99", "purchase: $1.99 (on)" },
        { "Skin_05", 0, 0, "$5.99", "purchase: $5.99 (on)" },
        { "Skin_00", 0, 0, "", "select: Selected (off)" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_touched_cell_previews_its_skin_and_shows_the_one_action_that_fits(string skin, int stage, int coins, string cellPrice, string action)
    {
        // Written before Build, so the page is built from these values.
        m_run.Player.stage = stage;
        m_run.Player.hardCurrency = coins;
        Build();

        var cell = Cell(skin);
        Assert.Equal(cellPrice, cell.price!.Text);
        m_run.Tap(cell);

        Assert.Equal(skin, m_previewed[^1]);
        Assert.True(cell.previewingImg!.ActiveSelf);
        // Comparing with a list of one also proves that the other three buttons are hidden.
        Assert.Equal([action], ShownActions());
    }

    [Fact]
    public void The_page_opens_previewing_the_selected_skin_and_a_coin_skin_bought_is_paid_owned_and_selected()
    {
        m_run.Player.stage = 5;
        m_run.Player.hardCurrency = 2000;
        Build();
        // No cell has been tapped yet, so this preview comes from the page opening.
        Assert.Equal("Skin_00", m_previewed[^1]);
        Assert.Equal(["select: Selected (off)"], ShownActions());

        m_run.Tap(Cell("Skin_01"));
        m_run.Tap(m_page.purchaseBtn!);

        // 2000 coins less the price of 1500.
        Assert.Equal(500, m_run.Player.hardCurrency);
        Assert.Equal(["Skin_00", "Skin_01"], m_run.Player.unlockedSkins);
        Assert.Equal("Skin_01", m_run.Player.selectedSkin);
        // One entry: the purchase selects the skin once, and the previews before it did not count
        // as selections.
        Assert.Equal(["Skin_01"], m_selected);
        Assert.Equal(["select: Selected (off)"], ShownActions());
        Assert.True(Cell("Skin_01").selected!.ActiveSelf);
        Assert.False(Cell("Skin_00").selected!.ActiveSelf);
        // An owned skin has no price left to show.
        Assert.Equal("", Cell("Skin_01").price!.Text);

        // An owned skin that is not in use can be selected again.
        m_run.Tap(Cell("Skin_00"));
        // Skin_01 is still the one in use, so previewing Skin_00 offers an enabled Select and not
        // the disabled Selected.
        Assert.Equal(["select: Select (on)"], ShownActions());
        m_run.Tap(m_page.selectBtn!);
        Assert.Equal("Skin_00", m_run.Player.selectedSkin);
    }

    [Fact]
    public void The_last_ad_owed_unlocks_and_selects_the_skin()
    {
        m_run.Player.stage = 12;
        Build();
        var skin = Cell("Skin_02").skin!;
        // Two short of the five adverts Skin_02 asks for: the first one watched gives 4/5 and
        // leaves it locked, the second reaches 5 and unlocks it.
        skin.adWatched = 3;
        m_run.Tap(Cell("Skin_02"));

        m_run.Tap(m_page.watchAdsBtn!);
        // Leaves the advert time to play out before the count is read.
        m_run.Host.AdvanceSeconds(4);
        Assert.Equal(4, m_run.Player.GetSkinAdWatches("Skin_02"));
        Assert.Equal([$"watch: {ADS} 4/5 (on)"], ShownActions());
        Assert.Equal($"{ADS} 4/5", Cell("Skin_02").price!.Text);

        // At this level the menu offers the day's login reward by itself once its screen is idle; closed again, so
        // the next tap reaches the tab.
        m_run.Root.PopAllPanels();
        m_run.Host.AdvanceSeconds(0.6);
        m_run.Tap(m_page.watchAdsBtn!);
        m_run.Host.AdvanceSeconds(4);
        Assert.Contains("Skin_02", m_run.Player.unlockedSkins);
        Assert.Equal("Skin_02", m_run.Player.selectedSkin);
        Assert.Equal(["select: Selected (off)"], ShownActions());
    }

    [Fact]
    public void Leaving_the_tab_on_an_unowned_skin_puts_the_selected_one_back_on_the_slime()
    {
        m_run.Player.stage = 30;
        Build();
        m_run.Tap(Cell("Skin_07"));
        m_page.Hide();
        // The opening, the tap and the hiding each add one entry, so Hide itself must send the
        // selected skin to the preview again.
        Assert.Equal(["Skin_00", "Skin_07", "Skin_00"], m_previewed);

        // Showing the tab again previews the selected skin.
        m_page.Show();
        m_run.Host.Advance(1);
        Assert.Equal("Skin_00", m_previewed[^1]);
        Assert.True(Cell("Skin_00").previewingImg!.ActiveSelf);
    }

    /// <summary>
    /// Call it after the player's data is set. The subscriptions are in place before the two frames
    /// run, and the tests count on Skin_00, previewed on opening, being the first entry recorded.
    /// </summary>
    private void Build()
    {
        var database = AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!;
        m_page = PageSkin.Build(m_run.RootRect, database);
        m_page.onSkinPreview!.Subscribe(s => m_previewed.Add(((Skin)s!).skinID));
        m_page.onSkinSelected!.Subscribe(s => m_selected.Add(((Skin)s!).skinID));
        m_run.Host.Advance(2);
    }

    /// <summary>
    /// Single throws when no cell or more than one has the id; the ?. passes over cells without a
    /// skin.
    /// </summary>
    private SkinItem Cell(string skin) => m_page.m_skinItems.Single(c => c.skin?.skinID == skin);

    /// <summary>
    /// Lists the buttons switched on, in the fixed order select, locked, watch, purchase, each as
    /// "name: text (on)" or "(off)". A button can be shown and yet off, such as a purchase the
    /// player cannot afford.
    /// </summary>
    private List<string> ShownActions() =>
    [
        .. new[] { ("select", m_page.selectBtn), ("locked", m_page.lockedBtn), ("watch", m_page.watchAdsBtn), ("purchase", m_page.purchaseBtn) }
            .Where(b => b.Item2!.SceneObject.ActiveSelf)
            .Select(b => $"{b.Item1}: {((Gloopvale.Theme.KitButton)b.Item2!).Text} ({(b.Item2.Enabled ? "on" : "off")})"),
    ];
}
