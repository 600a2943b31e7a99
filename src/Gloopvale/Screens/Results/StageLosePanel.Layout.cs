/*
 * Builds the lose panel and its three boxes, and ties the panel to the lose-stage channel. Build
 * fills the panel's references and sprites first, because the box methods read some of them, then
 * stores one card per phase. Each box method also assigns the labels and icons the panel needs
 * later. Only the revive card is left active, under a root that starts inactive. The offer box
 * also sets up a StageLoseIAPOfferManager, which chooses the visible packs and the focused page
 * whenever the strip is enabled.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Results;

public partial class StageLosePanel
{
    /// <summary>
    /// Shared by the three cards, so the panel keeps its width from one box to the next.
    /// </summary>
    private const float CARD_WIDTH = 900f;
    /// <summary>
    /// Width of both the viewport and each page, so one page fills the strip at a time. A shop tile
    /// is 60 narrower and 20 lower than its page: 700 by 500.
    /// </summary>
    private const float STRIP_WIDTH = 760f;
    private const float STRIP_HEIGHT = 520f;

    /// <summary>The packs of the offer strip, by shop item id: the beginner pack, the no-ads pack, the premium pack, a second chance.</summary>
    public static readonly int[] OfferPacks = [1, 8, 12, 13];

    /// <summary>
    /// Kept from Build so that OnDestroy can unsubscribe from the same channel.
    /// </summary>
    private Puddle.Channels.EventChannel<CompleteStageParameter>? m_loseStage;

    /// <summary>The offer strip of the second box.</summary>
    public StageLoseIAPOfferManager? offers;

    /// <summary>
    /// The lose panel on a canvas of its own, heard on the lose-stage channel: the revive box, the offer strip box
    /// and the win-streak box.
    /// </summary>
    internal static StageLosePanel Build(ResultsContext context)
    {
        var canvas = UiCanvas.CreateRoot("LosePanel", sortingOrder: StageCompletePanel.SORTING_ORDER);
        var root = Place.Fill(canvas.Rect, "Panel");
        Place.Veil(root);
        var panel = root.SceneObject.AddComponent<StageLosePanel>();
        panel.m_playerModel = context.playerModel;
        panel.gameplayUI = context.hud;
        panel.stageManager = context.hub;
        panel.audioLibrary = context.audioLibrary;
        panel.completeStage = context.channels.completeStage;
        panel.timeIconSmall = Sprites.Clock;
        panel.timeIconBig = Sprites.Get(ScreenSprites.LOSE_TIME);
        panel.bombIconSmall = Sprites.Get(ScreenSprites.BOMB_SMALL);
        panel.bombIconBig = Sprites.Get(ScreenSprites.LOSE_BOMB);
        // Has to be filled before StreakBox runs, which takes its flame and its ladder from this
        // list; an empty list would leave the flame without a sprite and the ladder without icons.
        panel.winStreakSprites = [.. ScreenSprites.Streaks.Select(Sprites.Get)];

        // The box methods are instance methods because they set fields on this panel as they
        // build. The first returns its card active and the other two hide theirs, so the revive
        // box is the one in view to begin with.
        panel.boxPhase0 = panel.ReviveBox(root);
        panel.boxPhase1 = panel.OfferBox(root);
        panel.boxPhase2 = panel.StreakBox(root);
        panel.m_loseStage = context.channels.loseStage;
        // Subscribing here, not in an enable callback, means the hookup does not depend on the
        // root being active, which it is not after the next line.
        context.channels.loseStage.Subscribe(panel.OpenPanel);
        root.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Without this the channel would go on holding a delegate to a destroyed panel and call it at
    /// the next loss.
    /// </summary>
    protected override void OnDestroy() => m_loseStage?.Unsubscribe(OpenPanel);

    private Puddle.Scenes.SceneObject ReviveBox(UiRect root)
    {
        var card = Kit.Card(root, TIME_SMALL, out var title, CARD_WIDTH);
        card.Object.Name = "Revive";
        // The card's title is itself the short loss reason, so the title label is kept as
        // desSmall.
        desSmall = title;
        Place.PopIn(card.Object, 0.35f);

        var stage = UiRect.Create("Reason", card.Rect);
        Kit.Prefer(stage, 600f, 330f);
        var glow = Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(420f));
        glow.Color = Palette.RedLight;
        iconBig = Place.Image(stage, "Big", Sprites.Get(ScreenSprites.LOSE_TIME), Vector2.Zero, new Vector2(300f));
        // Loops without end on unscaled time, so the icon keeps shaking even when the game clock
        // is stopped.
        iconBig.Transform.PunchRotation(new Vector3(0f, 0f, 8f), 1.2f, 6).SetLoops(-1).SetUnscaled();
        iconSmall = Place.Image(stage, "Small", Sprites.Clock, new Vector2(130f, -110f), new Vector2(120f));
        desBig = card.Label(TextStyle.Heading, TIME_BIG);

        // What the loss costs when declined.
        var cost = card.Row(spacing: 48f);
        var life = cost.Row(spacing: 6f);
        // Keeps the whole inner row, so the heart and its number can be shown or hidden as one
        // object.
        lifeItem = life.Object;
        life.Icon(Sprites.Heart, 86f);
        healthLostText = Amount(life, "-1");
        var coins = cost.Row(spacing: 6f);
        coins.Icon(Sprites.Coin, 86f);
        coinLostText = Amount(coins, "-0");
        loseDes = card.Label(TextStyle.Body, LossText(false, 0));

        var revive = card.Row(spacing: 36f);
        var pay = revive.Button(ButtonStyle.Coins, "90", PlayOn, width: 330f, height: 150f);
        revivePrice = pay.label;
        playOnRwad = revive.Button(ButtonStyle.Ad, "Free", PlayOnRWAds, width: 330f, height: 150f);
        card.Label(TextStyle.Caption, "Play on with more time!");
        card.Button(ButtonStyle.Red, "No thanks", Close, width: 300f, height: 110f);
        return card.Object;
    }

    /// <summary>
    /// Builds the strip from the outside in: a clipped viewport, a row of pages as its content, one
    /// dot per page, and then the snap view and manager that drive them.
    /// </summary>
    private Puddle.Scenes.SceneObject OfferBox(UiRect root)
    {
        var card = Kit.Card(root, "Special Offer", out _, CARD_WIDTH);
        card.Object.Name = "Offers";
        Place.PopIn(card.Object, 0.35f);
        card.Label(TextStyle.Body, "Buy a pack and play on!");

        var viewport = UiRect.Create("Strip", card.Rect);
        Kit.Prefer(viewport, STRIP_WIDTH, STRIP_HEIGHT);
        viewport.SceneObject.AddComponent<UiRectClip>();
        viewport.SceneObject.AddComponent<UiImage>().Color = Palette.White with { A = 0.01f };
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // The content starts at the viewport's middle; the snap moves it so the focused page is centred.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(STRIP_WIDTH * OfferPacks.Length, STRIP_HEIGHT));
        var row = content.SceneObject.AddComponent<RowLayout>();
        Kit.Arrange(row, 0f, UiAlignment.MiddleLeft);
        // Lets the content's width follow the pages really added. Four pages need 3040; if one id
        // has no shop item, the row needs only 2280.
        content.SceneObject.AddComponent<ContentFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;

        var dots = card.Row(spacing: 18f);
        var strip = viewport.SceneObject.AddComponent<StageLoseIAPOfferManager>();
        strip.stageLosePanel = this;
        strip.indicatorActive = Sprites.Get("dot_on");
        strip.indicatorInactive = Sprites.Get("dot_off");
        foreach (var id in OfferPacks)
        {
            // An id without a shop item gets no page, dot or list entry, so pages and dots stay
            // paired.
            if (DataConfigCollection.Instance.GetShopItem(id) is not { } item)
            {
                continue;
            }

            var page = UiRect.Create($"Page {id}", content);
            Kit.Prefer(page, STRIP_WIDTH, STRIP_HEIGHT);
            Kit.Arrange(page.SceneObject.AddComponent<ColumnLayout>(), 0f, UiAlignment.MiddleCenter);
            var view = ShopItemView.Build(Kit.Box(page), item, STRIP_WIDTH - 60f, STRIP_HEIGHT - 20f);
            var offer = page.SceneObject.AddComponent<SnapScrollLoseOfferItem>();
            offer.Main = (UiRect)view.Transform;
            offer.KeepVisible = true;
            var dot = dots.Icon(strip.indicatorInactive, 44f);
            // OnItemChange finds the dot to light through this link, not by position, so the match
            // holds even if pages and dots are numbered differently.
            page.SceneObject.AddComponent<LinkedActivation>().linkedObject = dot.SceneObject;
            strip.indicators.Add(dot);
            strip.shopItems.Add(view);
            // These fields steer the manager: the beginner pack takes the focus while available,
            // the premium pack gives way to the no-ads pack, and buying either of those two
            // revives. Pack 13 has no such role and is reached through shopItems.
            switch (id)
            {
                case 1:
                    strip.beginnerPack = view;
                    break;
                case 8:
                    strip.noAdsPack = view;
                    break;
                case 12:
                    strip.premiumPack = view;
                    break;
            }
        }

        var centre = Place.At(viewport, "Centre", Vector2.Zero, new Vector2(10f));
        var snap = viewport.SceneObject.AddComponent<HorizontalSnapScrollView>();
        snap.m_ScrollView = scroll;
        snap.m_PointToCheckDistanceToCenter = centre;
        // Must be set before the box is shown: the manager's OnEnable attaches its page-change
        // handler only if the snap view is there.
        strip.snapScrollView = snap;
        // The manager looks for this group on its own object to hide the strip during layout and
        // then fade it in; without it the strip would appear at once.
        viewport.SceneObject.AddComponent<UiGroup>();
        offers = strip;

        card.Button(ButtonStyle.Red, "No thanks", Close, width: 300f, height: 110f);
        card.Object.SetActive(false);
        return card.Object;
    }

    private Puddle.Scenes.SceneObject StreakBox(UiRect root)
    {
        var card = Kit.Card(root, "Win Streak", out _, CARD_WIDTH);
        card.Object.Name = "Streak";
        Place.PopIn(card.Object, 0.35f);
        var stage = UiRect.Create("Flame", card.Rect);
        Kit.Prefer(stage, 500f, 300f);
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(380f));
        // The count check keeps an empty sprite list from throwing here; the picture is then built
        // without a sprite.
        winStreakIcon = Place.Image(stage, "Streak", winStreakSprites.Count > 0 ? winStreakSprites[0] : null, Vector2.Zero, new Vector2(260f));
        card.Label(TextStyle.Heading, "Don't lose your streak!");
        var ladder = card.Row(spacing: 30f);
        foreach (var sprite in winStreakSprites)
        {
            ladder.Icon(sprite, 110f);
        }

        card.Label(TextStyle.Body, "Giving up now sets your win streak back to zero.");
        var buttons = card.Row(spacing: 36f);
        // All three boxes decline through the same Close, and the coin buttons here and in the
        // revive box share PlayOn, so a change to either method reaches several boxes.
        buttons.Button(ButtonStyle.Red, "Give up", Close, width: 320f, height: 140f);
        var keep = buttons.Button(ButtonStyle.Coins, "90", PlayOn, width: 320f, height: 140f);
        // This box has its own price label, separate from revivePrice, so a new price has to be
        // written to both.
        m_streakPrice = keep.label;
        card.Object.SetActive(false);
        return card.Object;
    }

    /// <summary>
    /// Makes a number label of fixed preferred size, 130 by 80. With no wrapping and no flexible
    /// width it stays on one line beside its icon and takes no spare room from the row.
    /// </summary>
    private static UiLabel Amount(Box row, string text)
    {
        var label = row.Label(TextStyle.Number, text, UiAlignment.MiddleLeft);
        label.Wrap = false;
        Kit.Element(label.Rect).FlexibleWidth = 0f;
        Kit.Prefer(label.Rect, 130f, 80f);
        return label;
    }
}
