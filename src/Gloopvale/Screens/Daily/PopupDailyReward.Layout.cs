using System.Numerics;
using Gloopvale.Localization;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Daily;

public sealed partial class PopupDailyReward
{
    private static readonly Vector2 DayCell = new(250f, 300f);
    private static readonly Vector2 SeventhCell = new(810f, 300f);

    /// <summary>
    /// The calendar under a panel stack's rect, hidden until pushed: six day cells in two rows, the wide seventh day,
    /// the countdown and a close button; its chest popup waits beside it.
    /// </summary>
    public static PopupDailyReward Build(UiRect parent)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, "PopupDailyReward");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupDailyReward>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, LocalizationCommon.Get(LocalizationCommon.Daily_Bonus).ToString(), out _, 960f);
        popup.m_content = card.Rect;

        var grid = card.Grid(DayCell, spacing: 30f, columns: 3);
        var cells = new List<DailyRewardView>();
        for (var day = 1; day <= 6; day++)
        {
            cells.Add(SmallDay(DayView<DailyRewardView>(grid.Rect, day, DayCell)));
        }

        var seventh = UiRect.Create("Day 7", card.Rect);
        Kit.Prefer(seventh, SeventhCell.X, SeventhCell.Y);
        cells.Add(SeventhDay(seventh));
        popup.m_dailyRewardViews = [.. cells];

        popup.m_txtRefreshIn = card.Label(TextStyle.Caption, RefreshInText(0f));
        popup.btnBack = Place.CornerClose(card);
        popup.m_popupReward = PopupRewardChest.Build(parent, ChestLook.Gift, "daily_bonus", LocalizationCommon.Get(LocalizationCommon.Daily_Bonus).ToString());
        return popup;
    }

    // A day's card: three backgrounds, its name, the gift box until claimed, then the reward's icon under a check mark,
    // the amount, and the "Collect" tag while it is today's. The whole card is the claim button.
    private static T DayView<T>(UiRect parent, int day, Vector2 size)
        where T : DailyRewardView, new()
    {
        var rect = UiRect.Create($"Day {day}", parent);
        rect.SizeDelta = size;
        var view = rect.SceneObject.AddComponent<T>();
        view.m_bgWaiting = Background(rect, DailySprites.DAY_WAITING);
        view.m_bgClaimable = Background(rect, DailySprites.DAY_CLAIMABLE);
        view.m_bgClaimed = Background(rect, DailySprites.DAY_CLAIMED);
        view.m_bgWaiting.CatchesInput = true;
        view.m_bgClaimable.CatchesInput = true;
        view.m_bgClaimed.CatchesInput = true;
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        view.m_btnClaim = button;

        var assets = ThemeAssets.Current;
        view.m_fontWaiting = assets.Material(TextStyle.Heading, Palette.CardOutline);
        view.m_fontClaimable = assets.Material(TextStyle.Heading, Palette.GoldOutline);
        view.m_fontClaimed = assets.Material(TextStyle.Heading, Palette.GreenOutline);
        view.m_fontColorHighlight = Palette.White;
        view.m_fontColorNormal = Palette.GreenLight;
        view.m_day = day;
        return view;
    }

    private static DailyRewardView SmallDay(DailyRewardView view)
    {
        var rect = (UiRect)view.Transform;
        view.m_txtName = Place.Label(rect, "Name", TextStyle.Heading, $"Day {view.m_day}", new Vector2(0f, 110f), new Vector2(220f, 64f), 56f);
        Content(view, rect, new Vector2(0f, 8f), 130f);
        view.m_txtValue = Place.Label(rect, "Value", TextStyle.Number, "", new Vector2(0f, -70f), new Vector2(220f, 56f), 50f);
        view.m_txtCollect = CollectTag(rect, new Vector2(0f, -132f));
        return view;
    }

    private static Day7RewardView SeventhDay(UiRect holder)
    {
        var view = DayView<Day7RewardView>(holder, 7, SeventhCell);
        ((UiRect)view.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, SeventhCell);
        var rect = (UiRect)view.Transform;
        view.m_txtName = Place.Label(rect, "Name", TextStyle.Heading, "Day 7", new Vector2(-230f, 112f), new Vector2(300f, 64f), 60f);
        Content(view, rect, new Vector2(-230f, -6f), 170f);
        view.m_txtValue = Place.Label(rect, "Value", TextStyle.Number, "", new Vector2(-230f, -100f), new Vector2(300f, 56f), 50f);
        view.m_txtDescription = Place.Paragraph(rect, "Description", TextStyle.Body, LocalizationCommon.Get(LocalizationCommon.Day_7_Reward_Msg).ToString(), new Vector2(160f, 10f), new Vector2(440f, 220f));
        view.m_desColorWaiting = Palette.White;
        view.m_desColorClaimable = Palette.White;
        view.m_desColorClaimed = Palette.GreenLight;
        view.m_txtCollect = CollectTag(rect, new Vector2(0f, -140f));
        return view;
    }

    // The reward box (a gift, or the big chest on the seventh day) and, in its place once claimed, the icon with its check.
    private static void Content(DailyRewardView view, UiRect rect, Vector2 at, float size)
    {
        var box = Place.At(rect, "Reward Box", at, new Vector2(size));
        if (view is Day7RewardView)
        {
            // A white halo: a gold one vanishes into the gold card of a claimable seventh day.
            Place.Image(box, "Glow", Sprites.Get(DailySprites.GLOW_WHITE), Vector2.Zero, new Vector2(size * 1.5f));
            Place.Image(box, "Base", Sprites.Get(ScreenSprites.ChestBase("first")), new Vector2(0f, -size * 0.12f), new Vector2(size, size * 0.74f));
            Place.Image(box, "Lid", Sprites.Get(ScreenSprites.ChestLid("first")), new Vector2(0f, size * 0.28f), new Vector2(size, size * 0.5f));
        }
        else
        {
            Place.Image(box, "Gift", Sprites.Gift, Vector2.Zero, new Vector2(size));
        }

        view.m_rewardBox = box.SceneObject;
        view.m_imgIcon = Place.Image(rect, "Icon", Sprites.Coin, at, new Vector2(size * 0.85f));
        var mark = Place.Image(rect, "Claimed", Sprites.Check, at + new Vector2(size * 0.42f, -size * 0.3f), new Vector2(size * 0.55f));
        view.m_claimedMark = mark.SceneObject;
    }

    private static Puddle.Scenes.SceneObject CollectTag(UiRect rect, Vector2 at)
    {
        var tag = Place.Frame(rect, "Collect", Sprites.Button(ButtonStyle.Play), at, new Vector2(210f, 72f));
        tag.PixelsPerUnitMultiplier = 1.6f;
        Place.Label(tag.Rect, "Word", TextStyle.Button, LocalizationCommon.Get(LocalizationCommon.Collect).ToString(), new Vector2(0f, 4f), new Vector2(180f, 56f), 44f);
        return tag.SceneObject;
    }

    private static UiImage Background(UiRect rect, string sprite)
    {
        var image = Place.Fill(rect, sprite).SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = Sprites.Get(sprite);
        return image;
    }
}
