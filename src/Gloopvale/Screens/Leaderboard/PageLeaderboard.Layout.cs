/*
 * Builds the leaderboard page's tree of UI objects in code and stores in the page's fields the
 * parts that its other methods later fill, show or hide. The public Build methods make the message
 * and the content, then hand the two tab views to Weekly and Boards, which both get their
 * scrolling lists from List. Records are not drawn here: the page starts with its message and
 * content hidden, and Show picks which to reveal. Wire has to come after both views, since it
 * hooks up parts they create. FitWeeklyList is also used after the build, whenever the contest is
 * redrawn.
 */
using System.Numerics;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Leaderboard;

public sealed partial class PageLeaderboard
{
    private const float LIST_WIDTH = 960f;
    private const float ROW_SPACING = 10f;

    // The contest's list, from under the podium down to the page's foot, or to above the claim button once the
    // contest has ended (heights from the page's centre).
    private const float WEEKLY_LIST_TOP = 120f;
    private const float WEEKLY_LIST_BOTTOM = -770f;
    private const float WEEKLY_LIST_BOTTOM_CLAIMING = -560f;

    /// <summary>
    /// The Leaderboard tab's page over <paramref name="parent"/>: the message shown instead of it, and its content
    /// (the weekly contest and the boards, under two tabs) hidden until the page opens.
    /// </summary>
    public static PageLeaderboard Build(UiRect parent)
    {
        var rect = Place.Fill(parent, "PageLeaderboard");
        return Build(rect, Place.Fill(rect, "Main"));
    }

    /// <summary>The page on a page slot of the home screen: <paramref name="main"/> is the room between its bars.</summary>
    public static PageLeaderboard Build(UiRect rect, UiRect main)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var page = rect.SceneObject.AddComponent<PageLeaderboard>();
        page.tab = Tab.Leaderboard;
        page.Main = main;

        // The message stands under the page's trophy, in a glow, so the page is not bare while it is closed.
        page.m_txtConnectionError = Place.Paragraph(main, "Message", TextStyle.Heading, "", new Vector2(0f, -20f), new Vector2(900f, 260f));
        // The picture hangs from the message's own rect, so switching the message on or off takes
        // the glow and trophy with it.
        var picture = Place.At(page.m_txtConnectionError.Rect, "Picture", new Vector2(0f, 300f), new Vector2(340f));
        Place.Image(picture, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(560f)).CatchesInput = false;
        Place.Image(picture, "Trophy", Sprites.Get(MenuSprites.TAB_LEADERBOARD), Vector2.Zero, new Vector2(300f)).CatchesInput = false;
        page.m_txtConnectionError.SceneObject.SetActive(false);

        // Both tab views and their switch sit under this one object, which lets Show hide or
        // reveal them with a single call.
        var content = Place.Fill(main, "Content");
        page.m_content = content.SceneObject;
        var views = Kit.Box(Place.At(content, "Views", new Vector2(0f, 680f), new Vector2(720f, 112f))).Tabs(["Weekly", "Leaderboard"], 0, null, 340f, 112f);
        ((UiRect)views.Transform).Stretch();
        var weeklyTab = Toggle(views, 0);
        var boardsTab = Toggle(views, 1);
        page.m_tabWeeklyLb = weeklyTab;

        var weekly = Place.Fill(content, "Weekly");
        var boards = Place.Fill(content, "Boards");
        // These listeners miss the state the tabs are built with, so the starting view is set by
        // hand: weekly stays active and boards is switched off below.
        weeklyTab.ValueChanged.AddListener(on => weekly.SceneObject.SetActive(on));
        boardsTab.ValueChanged.AddListener(on => boards.SceneObject.SetActive(on));
        boards.SceneObject.SetActive(false);

        Weekly(page, weekly);
        Boards(page, boards);
        // The popup is built on the page's rect rather than inside the content, so hiding the
        // content does not hide it.
        page.m_popupIntroduction = PopupIntroduction.Build(rect, "Weekly Contest",
        [
            new(Sprites.Star, "Every level you win this week scores a point."),
            new(Sprites.Get(LeaderboardSprites.TROPHY), "Race nine other players to the top of the podium."),
            new(Sprites.Gift, "When the week ends, the best three places win rewards."),
        ]);
        content.SceneObject.SetActive(false);
        // A call made on waking, before the claim button exists, returns without marking the page
        // wired, so this one does the work. Wire runs its body only once: calling it before Boards
        // would leave the board list's scroll callback unset for good.
        page.Wire();
        return page;
    }

    private static void Weekly(PageLeaderboard page, UiRect weekly)
    {
        var clock = Place.Frame(weekly, "Countdown", Sprites.Get("dash_black"), new Vector2(0f, 565f), new Vector2(360f, 84f));
        Place.Image(clock.Rect, "Icon", Sprites.Clock, new Vector2(-160f, 4f), new Vector2(92f));
        // The label must stay a direct child of the clock frame, because the countdown routine
        // hides the label's parent when time is up, and the icon goes with it.
        page.m_txtDuration = Place.Label(clock.Rect, "Time", TextStyle.Number, "", new Vector2(30f, 2f), new Vector2(260f, 70f), 46f);
        var info = Kit.Box(weekly).IconButton(Sprites.Get(LeaderboardSprites.INFO), null, 100f);
        ((UiRect)info.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400f, 565f), new Vector2(100f));
        page.m_btnWeeklyLbInfo = info;

        var podium = Place.At(weekly, "Podium", new Vector2(0f, 290f), new Vector2(1000f, 420f));
        // The order is the standings order: RefreshWeeklyContest gives record 0 to the first view,
        // 1 to the second and 2 to the third, and sends the rest to the list below.
        page.m_top3RecordViews =
        [
            LeaderboardTopRecordView.Build(podium, 1, new Vector2(0f, 40f), 200f),
            LeaderboardTopRecordView.Build(podium, 2, new Vector2(-330f, 0f), 170f),
            LeaderboardTopRecordView.Build(podium, 3, new Vector2(330f, 0f), 170f),
        ];

        // The zero position and height are only a start; FitWeeklyList sets the real ones on the
        // next line.
        page.m_weeklyLbScrollView = List<WeeklyContestRecordView>(page, weekly, Vector2.Zero, 0f);
        page.FitWeeklyList(claiming: false);

        // The button gets a holder of its own because RefreshWeeklyContest switches the button's
        // parent, not the button.
        var claim = Place.At(weekly, "Claim", new Vector2(0f, -640f), new Vector2(420f, 140f));
        var button = Kit.Box(claim).Button(ButtonStyle.Play, "Claim", null, null, 420f, 140f);
        ((UiRect)button.Transform).Stretch();
        page.m_btnClaimWeekly = button;
        claim.SceneObject.SetActive(false);
    }

    private static void Boards(PageLeaderboard page, UiRect boards)
    {
        var group = Kit.Box(Place.At(boards, "Board Tabs", new Vector2(0f, 565f), new Vector2(600f, 100f))).Tabs(["World", "Country"], 0, null, 280f, 100f);
        ((UiRect)group.Transform).Stretch();
        page.m_tabWorldLb = Toggle(group, 0);
        page.m_tabCountryLb = Toggle(group, 1);
        // The flag stands just before the country's name, the two centred together.
        var region = Kit.Box(Place.At(boards, "Region", new Vector2(0f, 470f), new Vector2(700f, 64f))).Row(spacing: 14f);
        region.Rect.Stretch();
        region.Icon(Sprites.Get(Sprites.FLAG), 60f);
        var country = region.Label(TextStyle.Caption, "");
        country.Wrap = false;
        // With no flexible width the label takes no spare room in the row, which keeps the flag
        // beside the name.
        Kit.Element(country.Rect).FlexibleWidth = 0f;
        page.m_txtRegionName = country;

        page.m_globalLbScrollView = List<GlobalLeaderboardRecordView>(page, boards, new Vector2(0f, -120f), 1040f);
        // The board list is centred at -120 and 1040 high, so its lower edge is at -120 - 520 =
        // -640; the pinned row is placed half its height plus 4 above that.
        var pinned = LeaderboardRecordView.Build<LeaderboardRecordView>(boards, "My Row");
        ((UiRect)pinned.Transform).AnchoredPosition = new Vector2(0f, -120f - 520f + (LeaderboardRecordView.Size.Y / 2f) + 4f);
        page.m_myLeaderboardRecordView = pinned;
    }

    // A clipped, vertically scrolling pooled list of rows of kind T, centred at a height from the view's centre.
    private static OptimizedVerticalScrollView List<T>(PageLeaderboard page, UiRect parent, Vector2 position, float height)
        where T : LeaderboardRecordView, new()
    {
        var viewport = Place.At(parent, typeof(T).Name + " List", position, new Vector2(LIST_WIDTH, height));
        viewport.SceneObject.AddComponent<UiRectClip>();
        // A nearly transparent image covers the viewport, so that drags can be caught in the gaps
        // between rows too.
        viewport.SceneObject.AddComponent<UiImage>().Color = Palette.White with { A = 0.01f };
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = MovementType.Clamped;
        // Anchors and pivot are all at the top centre, so the content grows downwards from the
        // viewport's upper edge as it gains height.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LIST_WIDTH, 0f));
        scroll.Content = content;

        var list = viewport.SceneObject.AddComponent<OptimizedVerticalScrollView>();
        list.scrollView = scroll;
        list.container = content;
        list.spacing = ROW_SPACING;
        var template = LeaderboardRecordView.Template<T>(viewport);
        // Rows look up their records through the page; a contest row without it would draw null. A
        // new kind of row that needs the page needs a case here.
        switch (template)
        {
            case GlobalLeaderboardRecordView board:
                board.m_pageLeaderboard = page;
                break;
            case WeeklyContestRecordView contest:
                contest.m_pageLeaderboard = page;
                break;
        }

        list.prefab = template;
        return list;
    }

    /// <summary>Sizes the contest's list to the room left by the claim button, shown or not.</summary>
    private void FitWeeklyList(bool claiming)
    {
        if (m_weeklyLbScrollView?.Transform is not UiRect viewport)
        {
            return;
        }

        // While claiming, the list runs from 120 to -560: height 680, centre -220. Otherwise it
        // runs to -770: height 890, centre -325. The claim button's top is at -640 + 70 = -570,
        // just under the shorter list.
        var bottom = claiming ? WEEKLY_LIST_BOTTOM_CLAIMING : WEEKLY_LIST_BOTTOM;
        viewport.AnchoredPosition = new Vector2(0f, (WEEKLY_LIST_TOP + bottom) / 2f);
        viewport.SizeDelta = new Vector2(LIST_WIDTH, WEEKLY_LIST_TOP - bottom);
    }

    /// <summary>
    /// The index follows the order of the tab names given to Tabs. Inactive toggles are counted
    /// too, so a hidden one does not shift the others.
    /// </summary>
    private static JustToggle Toggle(CustomToggleGroup group, int index) =>
        group.GetComponentsInChildren<JustToggle>(includeInactive: true)[index];
}
