/*
 * Builds the menu's object tree in code: one root canvas holding the home screen and the waiting
 * panels, and a second, higher canvas for the loading cover. Build is the entry. It creates the
 * canvas inactive, fills the menu's references, runs the builders in order and activates the
 * canvas last. The list m_tabContents ties the steps together: BuildPages adds one entry per tab
 * with its page, BuildTabBar then puts the toggle into the same entry, and the chest, daily and
 * auto-show steps look up the Main page afterwards. Moving a later step before BuildHome would
 * leave it without pages to work on.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    /// <summary>The sorting order of the loading cover: over every panel.</summary>
    public const int LOADING_SORTING_ORDER = SORTING_ORDER + 50;

    /// <summary>Heights of the top bar and the tab bar, in canvas units.</summary>
    public const float TOP_BAR_HEIGHT = 150f;

    /// <summary>
    /// It also sets the bottom inset of each page's Main area. The tabs are 170 high and the row's
    /// insets take 36, so 210 leaves 174 for them; a lower bar needs smaller tabs as well.
    /// </summary>
    public const float TAB_BAR_HEIGHT = 210f;

    /// <summary>The tab bar's tabs, in the order of <see cref="SnapScrollPage.Tab"/>: name and drawn icon.</summary>
    private static readonly (string Name, string Icon)[] Tabs =
    [
        ("Shop", MenuSprites.TAB_SHOP),
        ("Skins", MenuSprites.TAB_SKINS),
        ("Home", ScreenSprites.HOME),
        ("Ranks", MenuSprites.TAB_LEADERBOARD),
        ("Archive", MenuSprites.TAB_ARCHIVE),
    ];

    /// <summary>
    /// Icon sizes for a tab that is off and on. The icon is first placed at the off size, and the
    /// toggle's size transition runs between the two.
    /// </summary>
    private const float TAB_ICON_OFF = 118f;
    private const float TAB_ICON_ON = 150f;

    /// <summary>
    /// The menu's root on a canvas of its own over the HUD and the result panels: the home screen (background, the
    /// five tab pages in a snapping view, the top bar with the counters, avatar and settings, the tab bar), the
    /// blocker under the panels, the reward and chest popups, the shop, the pause panel, the buy offer and the lives
    /// refill waiting inside it, and the reward fly-ins over all. Wired to the level's channels. The theme must be
    /// installed.
    /// </summary>
    public static MenuUI Build(LevelChannels channels, StageManager? hub, Database? database = null)
    {
        // Checked before anything is created, so a null leaves no half-built canvas behind. The
        // hub may be null.
        ArgumentNullException.ThrowIfNull(channels);
        var canvas = UiCanvas.CreateRoot("MenuUI", sortingOrder: SORTING_ORDER);
        // Inactive until the end of the method, so the menu does not go live while its fields are
        // still being filled.
        canvas.SceneObject.SetActive(false);
        var root = canvas.Rect;
        var menu = canvas.SceneObject.AddComponent<MenuUI>();
        // An explicit database wins over the hub's, and with neither it stays null. It has to be
        // set before BuildHome, which passes it to the campaign page.
        menu.database = database ?? hub?.database;
        menu.m_stageManager = hub;
        menu.enterGameplay = channels.enterGamePlay;
        menu.loadingScreen = channels.showLoadingScreen;
        menu.m_eventOpenInGamePause = channels.inGamePause;
        menu.m_evenBuyItem = channels.buyItem;

        // Comes first because children made later lie over earlier ones: the home screen goes at
        // the bottom, then the blocker, then the panels built under the same root.
        BuildHome(menu, root);
        BuildStart(menu, root);
        menu.m_menuBlocker = Blocker(root);

        // Takes no root, unlike the panels built below, so the shop is not placed under the menu's
        // canvas here.
        menu.m_panelShop = PanelShop.BuildTemplate();
        menu.m_panelInGamePause = PanelInGamePause.Build(root, channels);
        menu.m_popupBuyItem = PopupBuyItem.Build(root);
        menu.m_popupRefillLive = PopupRefillLive.Build(root);
        menu.m_popupReward = PopupReward.Build(root);
        menu.m_popupRewardGift = PopupRewardChest.Build(root, ChestLook.Gift, "PopupRewardGift", "A Gift!");
        menu.m_popupRewardTop = PopupRewardChest.Build(root, ChestLook.First, "PopupRewardTop", "Top Prize!");
        menu.m_popupRewardSecond = PopupRewardChest.Build(root, ChestLook.Second, "PopupRewardSecond", "Great Prize!");
        menu.m_popupRewardThird = PopupRewardChest.Build(root, ChestLook.Third, "PopupRewardThird", "Nice Prize!");
        if (menu.PageMain?.content is PageCampaign campaign)
        {
            WireChests(campaign, root);
        }

        menu.tweenFXManager = TweenFXManager.Build(root);
        // Has its own root canvas, so activating the menu's canvas below does not show it.
        menu.m_loadingPanel = LoadingCover();
        // This step and the next put buttons on the Main page and skip them when that page is not
        // a PageCampaign, so both need the pages already built.
        BuildDaily(menu, canvas.Rect);
        BuildAutoShow(menu, canvas.Rect);
        canvas.SceneObject.SetActive(true);
        return menu;
    }

    // The home screen: everything that shows while no level is played.
    private static void BuildHome(MenuUI menu, UiRect root)
    {
        var home = UiRect.Create("Home", root).Stretch();
        menu.m_home = home.SceneObject;
        var background = UiRect.Create("Background", home).Stretch().SceneObject.AddComponent<UiImage>();
        background.Color = Palette.BlueLight;
        background.CatchesInput = false;

        // The pages go under both bars, and must precede BuildTabBar, which indexes the entries
        // added here and would fail on an empty list.
        BuildPages(menu, home);
        BuildTopBar(menu, home);
        BuildTabBar(menu, home);
    }

    private static void BuildPages(MenuUI menu, UiRect home)
    {
        var viewport = UiRect.Create("Pages", home).Stretch();
        viewport.SceneObject.AddComponent<UiRectClip>();
        // A fully transparent image that still takes input, so a drag starting on an empty part of
        // a page has something to land on.
        var catcher = viewport.SceneObject.AddComponent<UiImage>();
        catcher.Color = Palette.White with { A = 0f };
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var width = CanvasSize.X;
        // As wide as all pages side by side, with the pivot on its left edge. On a canvas 1080
        // wide, five tabs make 5400.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width * Tabs.Length, CanvasSize.Y));
        scroll.Content = content;

        for (var i = 0; i < Tabs.Length; i++)
        {
            // The index is cast straight to the enum, so the order of the Tabs array decides which
            // page, name and icon belong together. Reordering one without the other mixes them up.
            var tab = (SnapScrollPage.Tab)i;
            // Centres page i at half a width plus i widths from the content's left edge: with a
            // width of 1080, page 0 is at 540 and page 2 at 2700.
            var rect = UiRect.Create($"Page {tab}", content).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2((width * 0.5f) + (i * width), 0f), CanvasSize);
            var main = UiRect.Create("Main", rect).Stretch();
            // Keeps the page's content clear of both bars: 210 off the bottom and 150 off the top,
            // so a height of 1920 leaves 1560.
            main.OffsetMin = new Vector2(0f, TAB_BAR_HEIGHT);
            main.OffsetMax = new Vector2(0f, -TOP_BAR_HEIGHT);
            SnapScrollPage page;
            if (tab == SnapScrollPage.Tab.Main)
            {
                var campaign = PageCampaign.Build(rect, main, menu.database);
                menu.m_skinPreviewer = campaign.BuildPreviewer();
                page = campaign;
            }
            else
            {
                page = EmptyPage(rect, main, Tabs[i].Name);
            }

            // Set for both kinds of page. BuildBoards relies on them to find the Leaderboard slot
            // and to reuse its Main area.
            page.tab = tab;
            page.Main = main;
            menu.m_tabContents.Add(new Page { content = page });
        }

        // A one-unit marker fixed in the middle of the viewport; it does not scroll with the
        // content, so page distances can be measured against it.
        var centre = UiRect.Create("Centre", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.One);
        var view = viewport.SceneObject.AddComponent<HorizontalSnapScrollView>();
        view.m_ScrollView = scroll;
        view.m_PointToCheckDistanceToCenter = centre;
        // Must name the same tab as the toggle switched on in BuildTabBar, or the bar and the open
        // page would disagree at the start.
        view.m_StartIndex = (int)SnapScrollPage.Tab.Main;
        menu.m_mainMenuScrollView = view;
    }

    // A tab whose page its own screen fills: for now its name on a ribbon, so the tab never opens on nothing.
    private static SnapScrollPage EmptyPage(UiRect rect, UiRect main, string name)
    {
        var page = rect.SceneObject.AddComponent<SnapScrollPage>();
        // Hangs under main, so a screen taking over the tab can clear it with main's other
        // children, as BuildBoards does.
        var ribbon = UiRect.Create("Ribbon", main).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(620f, 140f));
        Kit.RibbonOn(ribbon, name);
        return page;
    }

    private static void BuildTopBar(MenuUI menu, UiRect home)
    {
        var bar = UiRect.Create("TopBar", home).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TOP_BAR_HEIGHT));
        // Positions count down from the canvas top, so half the height, negated, is the bar's
        // middle line: -75 for 150.
        var y = -TOP_BAR_HEIGHT * 0.5f;

        var coins = CurrencyView.Build(bar);
        // TopLeft places a rect by its centre, so adding half the width puts the left edge at 40;
        // the lives counter starts at 400 the same way.
        TopLeft((UiRect)coins.Transform, new Vector2(40f + (CurrencyView.Size.X * 0.5f), y), CurrencyView.Size);
        menu.m_coinView = coins;

        var lives = Counters.LiveView.Build(bar);
        TopLeft((UiRect)lives.Transform, new Vector2(400f + (CurrencyView.Size.X * 0.5f), y), CurrencyView.Size);
        menu.m_liveView = lives;

        menu.m_avatar = AvatarButton(bar, new Vector2(-170f, y));
        var gear = Kit.Box(bar).IconButton(Sprites.Settings, size: 112f);
        ((UiRect)gear.Transform).Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-70f, y), new Vector2(112f));
        menu.m_btnSetting = gear;
    }

    private static void TopLeft(UiRect rect, Vector2 position, Vector2 size) =>
        rect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), position, size);

    // The player's picture inside the chosen frame; a tap opens the profile.
    private static Avatar AvatarButton(UiRect bar, Vector2 position)
    {
        const float size = 120f;
        var rect = UiRect.Create("Avatar", bar).Place(Vector2.One, Vector2.One, new Vector2(0.5f), position, new Vector2(size));
        // The picture takes 78% of the frame, 93.6 of 120, and is made first so that the frame
        // lies over its edge. Both images start without a sprite.
        var picture = Place.Image(rect, "Picture", null, Vector2.Zero, new Vector2(size * 0.78f));
        var frame = Place.Image(rect, "Frame", null, Vector2.Zero, new Vector2(size));
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0f };
        var button = rect.SceneObject.AddComponent<JustButton>();
        button.Transition = TransitionMode.None;
        return new Avatar { btn = button, imgAvatar = picture, imgFrame = frame };
    }

    private static void BuildTabBar(MenuUI menu, UiRect home)
    {
        var bar = UiRect.Create("TabBar", home).Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, TAB_BAR_HEIGHT));
        var face = bar.SceneObject.AddComponent<UiImage>();
        face.Type = ImageType.Sliced;
        face.Sprite = Sprites.Panel;

        var row = UiRect.Create("Tabs", bar).Stretch();
        // The side insets add up to the 24 taken off the canvas width for the slots below; change
        // them together.
        row.OffsetMin = new Vector2(12f, 22f);
        row.OffsetMax = new Vector2(-12f, -14f);
        var group = row.SceneObject.AddComponent<CustomToggleGroup>();
        // The glider shares the tabs' anchors: the group moves it onto the tab that is on by its anchored position.
        var glider = UiRect.Create("Glider", row).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 170f));
        var gold = glider.SceneObject.AddComponent<UiImage>();
        gold.Type = ImageType.Sliced;
        gold.Sprite = Sprites.Get("tab_on");
        gold.CatchesInput = false;
        group.dynamicBackground = glider;

        // Equal shares of the row: at a width of 1080 a slot is 211.2, a tab 203.2 after its gap
        // of 8, and the first centre lies at 105.6.
        var slot = (CanvasSize.X - 24f) / Tabs.Length;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, iconName) = Tabs[i];
            var rect = UiRect.Create($"Tab {name}", row).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2((slot * 0.5f) + (i * slot), 0f), new Vector2(slot - 8f, 170f));
            var hit = rect.SceneObject.AddComponent<UiImage>();
            hit.Color = Palette.White with { A = 0f };

            // Size and height repeat the off values of the transitions below, so a tab that starts
            // off needs no correction; keep them in step.
            var icon = Place.Image(rect, "Icon", Sprites.Get(iconName), new Vector2(0f, 6f), new Vector2(TAB_ICON_OFF));
            var label = Place.Label(rect, "Name", TextStyle.Button, name, new Vector2(0f, -58f), new Vector2(slot - 8f, 56f), 40f);
            var padlock = Place.Image(rect, "Lock", Sprites.Lock, new Vector2(48f, -30f), new Vector2(64f));
            padlock.SceneObject.SetActive(false);

            var toggle = rect.SceneObject.AddComponent<JustToggle>();
            toggle.Transition = TransitionMode.None;
            toggle.TargetGraphic = hit;
            toggle.tweenTime = Box.TOGGLE_SECONDS;
            toggle.contentsActive = [label.Rect];
            toggle.sizeTransitions = [new JustToggle.SizeTransition { target = icon.Rect, on = new Vector3(TAB_ICON_ON, TAB_ICON_ON, 0f), off = new Vector3(TAB_ICON_OFF, TAB_ICON_OFF, 0f) }];
            // Lifts the icon by 20 units, from 6 to 26, while the size transition enlarges it.
            toggle.positionTransitions = [new JustToggle.PositionTransition { target = icon.Rect, on = new Vector3(0f, 26f, 0f), off = new Vector3(0f, 6f, 0f) }];
            // Marks the Main tab as on without notifying listeners, and before the toggle joins
            // the group.
            toggle.SetIsOnWithoutNotify(i == (int)SnapScrollPage.Tab.Main);
            toggle.Group = group;

            var look = rect.SceneObject.AddComponent<MenuTab>();
            look.toggle = toggle;
            look.icon = icon;
            look.lockBadge = padlock.SceneObject;
            // Completes the entry BuildPages made for this index. BuildBoards later hangs the
            // Leaderboard dot on this toggle.
            menu.m_tabContents[i].toggle = toggle;
        }

        // Keeps the gold plate behind the tabs' icons and names.
        glider.SetAsFirstSibling();
    }

    // The Main page's chest buttons open their chest, or the information on the next one, as panels of the menu.
    private static void WireChests(PageCampaign campaign, UiRect root)
    {
        if (campaign.m_btnLevelChest is { } level)
        {
            level.m_popupRewardChest = PopupRewardChest.Build(root, ChestLook.First, "PopupLevelChest", "Level Chest!");
            level.m_popupLevelChestInfo = PopupLevelChestInfo.Build(root);
        }

        // The type test passes over a null field as well as a button of another type; neither gets
        // popups here.
        if (campaign.m_btnStarChest is StarChestButton star)
        {
            star.m_popupRewardChest = PopupRewardChest.Build(root, ChestLook.Second, "PopupStarChest", "Star Chest!");
            star.m_popupStarChestInfo = PopupStarChestInfo.Build(root);
        }
    }

    // Under every panel and over the home screen: while shown, taps reach only what opens above it.
    private static Puddle.Scenes.SceneObject Blocker(UiRect root)
    {
        var blocker = UiRect.Create("MenuBlocker", root).Stretch();
        var image = blocker.SceneObject.AddComponent<UiImage>();
        image.Color = Palette.White with { A = 0f };
        blocker.SceneObject.SetActive(false);
        return blocker.SceneObject;
    }

    /// <summary>
    /// Pages and tab slots take fixed sizes from this when built, so a later change of canvas size
    /// does not lay them out again here.
    /// </summary>
    private static Vector2 CanvasSize => new(Puddle.Rendering.CanvasSpace.Width, Puddle.Rendering.CanvasSpace.Height);

    // The loading cover on a canvas of its own over everything: the near-opaque backdrop, a turning star and the word.
    private static LoadingPanel LoadingCover()
    {
        var canvas = UiCanvas.CreateRoot("Loading", sortingOrder: LOADING_SORTING_ORDER);
        canvas.SceneObject.SetActive(false);
        var root = canvas.Rect;
        var backdrop = UiRect.Create("Backdrop", root).Stretch().SceneObject.AddComponent<UiImage>();
        backdrop.Color = Palette.Backdrop;
        var column = Kit.Box(UiRect.Create("Middle", root).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 420f))).Column(spacing: 30f, UiAlignment.MiddleCenter);
        column.Rect.Stretch();
        var star = column.Icon(Sprites.Star, 200f);
        star.SceneObject.AddComponent<AutoRotateUI>();
        column.Label(TextStyle.Heading, "Loading...");
        // Returned with its canvas still inactive, so the cover is hidden until something
        // activates it.
        return canvas.SceneObject.AddComponent<LoadingPanel>();
    }
}
