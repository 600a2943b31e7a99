using System.Numerics;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Daily;

public sealed partial class PopupOnlineRewards
{
    /// <summary>The rungs of the advert ladder shown.</summary>
    public const int AD_VIEWS = 4;

    private static readonly Vector2 RungCell = new(196f, 330f);

    /// <summary>
    /// The popup under a panel stack's rect, hidden until pushed: the window's countdown, the free reward with its
    /// button or its wait, and the advert ladder; its reward popup waits beside it.
    /// </summary>
    public static PopupOnlineRewards Build(UiRect parent)
    {
        var root = Place.Fill(parent, "PopupOnlineRewards");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupOnlineRewards>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, "Online Rewards", out _, 960f);
        popup.m_content = card.Rect;
        popup.m_txtRefreshCountdown = card.Label(TextStyle.Caption, "");

        var free = UiRect.Create("Free", card.Rect);
        Kit.Prefer(free, 840f, 220f);
        popup.m_rewardView = FreeView(free);

        card.Label(TextStyle.Body, "Watch a video for each gift in turn:");
        var ladder = card.Grid(RungCell, spacing: 14f, columns: AD_VIEWS);
        for (var i = 0; i < AD_VIEWS; i++)
        {
            popup.m_adRewardViews.Add(Rung(ladder.Rect, i + 1));
        }

        popup.btnBack = Place.CornerClose(card);
        popup.m_popupReward = PopupReward.Build(parent);
        return popup;
    }

    private static FreeRewardView FreeView(UiRect rect)
    {
        Place.Frame(rect, "Card", Sprites.Get(DailySprites.DAY_CLAIMABLE), Vector2.Zero, new Vector2(840f, 220f));
        Place.Image(rect, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(-290f, 0f), new Vector2(230f));
        var view = new FreeRewardView
        {
            imgReward = Place.Image(rect, "Icon", Sprites.Coin, new Vector2(-290f, 10f), new Vector2(150f)),
            txtReward = Place.Label(rect, "Amount", TextStyle.Number, "", new Vector2(-80f, 10f), new Vector2(220f, 80f), 64f),
        };
        Place.Label(rect, "Free", TextStyle.Caption, "Free gift", new Vector2(-80f, -60f), new Vector2(220f, 50f), 38f);
        var buttons = Kit.Box(Place.At(rect, "Collect", new Vector2(230f, 0f), new Vector2(300f, 130f)));
        view.btnCollect = buttons.Button(ButtonStyle.Play, "Claim", width: 280f, height: 120f);

        // The wait, in place of the button: the text's object is the one switched, the clock beside it its child.
        view.txtCountdown = Place.Label(rect, "Countdown", TextStyle.Number, "", new Vector2(270f, 0f), new Vector2(200f, 70f), 52f);
        Place.Image(view.txtCountdown.Rect, "Clock", Sprites.Clock, new Vector2(-145f, 0f), new Vector2(72f));
        return view;
    }

    // A rung: its card in three states (waiting, next, claimed), the reward, and at the bottom the advert button, the
    // wait or the lock; a check over the claimed one.
    private static AdRewardView Rung(UiRect parent, int index)
    {
        var rect = UiRect.Create($"Rung {index}", parent);
        rect.SizeDelta = RungCell;
        var view = new AdRewardView
        {
            waiting = Place.Frame(rect, "Waiting", Sprites.Get(DailySprites.DAY_WAITING), Vector2.Zero, RungCell).SceneObject,
            available = Place.Frame(rect, "Available", Sprites.Get(DailySprites.DAY_CLAIMABLE), Vector2.Zero, RungCell).SceneObject,
            claimed = Place.Frame(rect, "Claimed", Sprites.Get(DailySprites.DAY_CLAIMED), Vector2.Zero, RungCell).SceneObject,
        };
        view.imgReward = Place.Image(rect, "Icon", Sprites.Coin, new Vector2(0f, 70f), new Vector2(120f));
        view.txtReward = Place.Label(rect, "Amount", TextStyle.Number, "", new Vector2(0f, -20f), new Vector2(176f, 60f), 46f);

        // The check draws over the reward; it comes and goes with the claimed card.
        var check = Place.Image(rect, "Check", Sprites.Check, new Vector2(56f, 36f), new Vector2(96f));
        view.claimed.AddComponent<LinkedActivation>().linkedObject = check.SceneObject;
        check.SceneObject.SetActive(false);

        var bottom = Place.At(rect, "Bottom", new Vector2(0f, -112f), new Vector2(180f, 90f));
        view.btnCollect = Kit.Box(bottom).Button(ButtonStyle.Ad, "", width: 170f, height: 90f);
        var wait = Place.At(bottom, "Wait", Vector2.Zero, new Vector2(180f, 80f));
        Place.Frame(wait, "Pill", Sprites.Get("toast"), Vector2.Zero, new Vector2(180f, 70f));
        view.txtWait = Place.Label(wait, "Time", TextStyle.Caption, "", new Vector2(0f, 3f), new Vector2(160f, 54f), 36f);
        var lockButton = Kit.Box(bottom).IconButton(Sprites.Lock, null, 84f);
        lockButton.Interactable = false;
        view.btnLock = lockButton;
        return view;
    }
}
