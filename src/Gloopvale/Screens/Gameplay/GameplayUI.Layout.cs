/*
 * Creates the HUD's scene objects in code and stores the components they carry in the fields of
 * one GameplayUI. Build calls one builder per region, and these lean on the small helpers At,
 * Picture, Sliced, Text, Track and Badge for rects, images and labels. Call order carries meaning
 * twice: siblings made later draw over earlier ones, and the tutorial's builder reads the booster
 * buttons that BuildBoosters has put on the HUD. Objects that are copied or shown later, such as
 * mission cards, flying icons, praise words and the intro, are left inactive. Live values reach
 * the components through the level's channels, handed over as references while the tree is still
 * off.
 */
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Data;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Indicators;
using Puddle.UI.Layout;

namespace Gloopvale;

public partial class GameplayUI
{
    /// <summary>The HUD canvas's sorting order: over the level, under the menu's panels.</summary>
    public const int SORTING_ORDER = 10;

    /// <summary>The booster row's centre above the screen's foot, without and with a banner under it.</summary>
    public const float BOOSTER_ROW_Y = 150f;
    public const float BOOSTER_ROW_BANNER_Y = 300f;

    /// <summary>
    /// Side of a booster button's square, in canvas units. The row's width is worked out from it,
    /// so a change here also moves the buttons apart.
    /// </summary>
    public const float BOOSTER_SIZE = 176f;

    /// <summary>
    /// Anchor at the middle of the parent's top edge; offsets from it are negative to go down the
    /// screen.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// Anchor at the middle of the parent's bottom edge; offsets from it are positive to go up.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The HUD on a canvas of its own, wired to the level's channels: the pause button, the level's title and its
    /// countdown card at the top, the coin and collection boxes and the win-streak box on the right, the mission cards
    /// under the card, the experience bar and the booster row at the foot over the thumb's stick, the booster
    /// tutorial and the level intro over it all. The theme must be installed.
    /// </summary>
    public static GameplayUI Build(LevelChannels channels, StageManager? hub, Database? database)
    {
        // Only the channels are required, since the builders read their members straight away. The
        // hub and database may be null and are just passed on to the components that hold them.
        ArgumentNullException.ThrowIfNull(channels);
        var screen = Kit.Screen("GameplayUI", SORTING_ORDER);
        var root = screen.Rect;

        // Built inactive, so that everything wakes wired when it is switched on at the end.
        root.SceneObject.SetActive(false);
        var hud = root.SceneObject.AddComponent<GameplayUI>();
        hud.canvasGroup = root.SceneObject.AddComponent<UiGroup>();
        hud.enterGameplay = channels.enterGamePlay;
        hud.completeLoadStageEvent = channels.completeloadStage;
        hud.openPanelInGamePauseEvent = channels.inGamePause;
        hud.stageManager = hub;

        // The lower part of the screen takes the thumb; everything else draws over it.
        var stickArea = UiRect.Create("Joystick", root).Place(Vector2.Zero, new Vector2(1f, 0.62f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        // The stick's area spans the full width and the lower 62 percent of the screen: its
        // anchors run from (0, 0) to (1, 0.62) with no extra size, so it scales with the screen.
        hud.joystick = KitJoystick.Build(stickArea);

        // The navigation booster's markers show on their own layer, under the rest of the HUD.
        UiRect.Create("MissionMarkers", root).Stretch().SceneObject.AddComponent<IndicatorLayer>();

        // Regions that hide together go under this group. The stick, the markers, the praise
        // words, the tutorial and the intro hang on the root instead, so fading or hiding this
        // group leaves them alone.
        var hidable = UiRect.Create("Hidable", root).Stretch();
        hud.hidablePanel = hidable.SceneObject.AddComponent<UiGroup>();

        BuildTop(hud, hidable, channels);
        hud.missionBox = BuildMissions(hidable, channels, hub, database);
        hud.expBar = BuildExpBar(hidable, channels);
        // Has to run before BuildTutorial, which copies the four button fields set here; in the
        // other order the tutorial would hold null buttons and ignore its triggers.
        BuildBoosters(hud, hidable, channels);
        hud.wordSpawner = BuildWords(root);
        hud.boosterTutorial = BuildTutorial(hud, root, channels);
        hud.startStagePanel = BuildIntro(hud, root, channels);
        hud.m_wordChannel = channels.playerWord;
        // BoosterBtn.OnEnable, for one, subscribes to its timer and count and works out its lock
        // here. Fields filled in after this point would miss that, and the button would neither
        // follow its count nor show its icon. Children switched off on their own stay off.
        root.SceneObject.SetActive(true);
        return hud;
    }

    /// <summary>
    /// Places a rect of fixed size by its centre: both anchors are the same point, so the size
    /// doesn't stretch with the parent. The title, at (0, -62) from Top and 84 high, covers the
    /// band from 20 to 104 units under the top edge.
    /// </summary>
    private static UiRect At(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiRect.Create(name, parent).Place(anchor, anchor, new Vector2(0.5f), position, size);

    /// <summary>
    /// Adds a child picture in a square of the given side, letting a sprite that isn't square keep
    /// its proportions inside it. It doesn't catch input, so a press on it reaches the button or
    /// stick below.
    /// </summary>
    private static UiImage Picture(UiRect parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        var image = At(parent, name, anchor, position, new Vector2(size)).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return image;
    }

    /// <summary>
    /// Puts a sliced image on the given rect itself, where Picture makes a child. Slicing keeps the
    /// sprite's corners at their own size while the middle stretches, so one sprite can face cards
    /// of different sizes.
    /// </summary>
    private static UiImage Sliced(UiRect rect, Sprite sprite)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = sprite;
        image.CatchesInput = false;
        return image;
    }

    /// <summary>
    /// Makes a one-line label filling its parent. Without wrapping, a text too long for the rect
    /// shrinks instead, down to half the given size: a 64-unit heading can drop to 32. Callers
    /// nudge the text by changing OffsetMin on the returned label's rect.
    /// </summary>
    private static UiLabel Text(UiRect parent, string name, TextStyle style, float size, string text = "")
    {
        var label = UiRect.Create(name, parent).Stretch().SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, style);
        label.Alignment = UiAlignment.MiddleCenter;
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = size;
        label.FontSize = size;
        label.MinFontSize = size * 0.5f;
        label.Text = text;
        return label;
    }

    // A sunk bar track inset in its parent, with a round-ended fill from the left over it.
    private static (UiRect Track, UiImage Fill) Track(UiRect parent, Vector2 offsetMin, Vector2 offsetMax, Sprite fillSprite)
    {
        // The offsets are insets from the parent's lower left and upper right corners, so the
        // upper one is negative to go inward. On the 520 by 118 timer card, (96, 30) and (-34,
        // -30) leave a track 390 wide and 58 high.
        var track = UiRect.Create("Track", parent).Stretch();
        track.OffsetMin = offsetMin;
        track.OffsetMax = offsetMax;
        Sliced(track, Sprites.BarBack);
        var fill = UiRect.Create("Fill", track).Stretch();
        // The fill is smaller than the track by the same inset on all four sides, which leaves the
        // track's rim visible around it.
        fill.OffsetMin = new Vector2(KitBar.INSET, KitBar.INSET);
        fill.OffsetMax = new Vector2(-KitBar.INSET, -KitBar.INSET);
        var image = fill.SceneObject.AddComponent<UiImage>();
        image.Sprite = fillSprite;
        // A filled image is cut off by its fill amount while its rect stays the same size, so
        // whoever holds the returned image moves the bar by setting FillAmount, from 0 to 1.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillSliced = true;
        image.CatchesInput = false;
        return (track, image);
    }

    // A round badge with a number or sign, at a corner of its parent.
    private static UiLabel Badge(UiRect parent, string name, Sprite face, string text, Vector2 position, float size)
    {
        // Anchored to the parent's upper right corner, so a negative position pulls the badge
        // inward.
        var badge = UiRect.Create(name, parent).Place(Vector2.One, Vector2.One, new Vector2(0.5f), position, new Vector2(size));
        var image = badge.SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = face;
        image.CatchesInput = false;
        // The label must stay a direct child of the badge. Only the label is returned, and both
        // BoosterBtn.CountBadge and BoosterButton reach the badge's object through the label's
        // parent to switch it on and off.
        var label = Text(badge, "Text", TextStyle.Number, size * 0.62f, text);
        // Raising the lower edge by a tenth of the size moves the centred text up by half of that:
        // 3.5 units on a badge of 70.
        label.Rect.OffsetMin = new Vector2(4f, size * 0.1f);
        return label;
    }

    private static void BuildTop(GameplayUI hud, UiRect parent, LevelChannels channels)
    {
        var pause = Kit.Box(parent).IconButton(Sprites.Get(Sprites.PAUSE), hud.OpenPauseMenu, 124f);
        pause.SceneObject.Name = "Btn Pause";
        ((UiRect)pause.Transform).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(96f, -104f), new Vector2(124f));

        hud.stageTitle = Text(At(parent, "Title", Top, new Vector2(0f, -62f), new Vector2(520f, 84f)), "Text", TextStyle.Heading, 64f, "Level 1");
        hud.timerBox = BuildTimer(parent, channels);

        // The coin and collection boxes stand on the right under each other; hidden until the first one is eaten.
        var right = new Vector2(1f, 1f);
        // The two boxes are 84 high with centres 106 apart, which leaves a gap of 22. The
        // win-streak box starts 39 below the second one, so making a box taller means moving those
        // under it.
        hud.coinCollectionGameplayUI = BuildCollectionBox(parent, "Coin Box", Sprites.Coin, right, new Vector2(-150f, -90f));
        hud.boxCollectionGameplayUI = BuildCollectionBox(parent, "Collection Box", Sprites.Star, right, new Vector2(-150f, -196f));
        hud.winStreakBonusVisual = BuildBlindBox(parent, right, new Vector2(-112f, -352f));
    }

    private static TimerBox BuildTimer(UiRect parent, LevelChannels channels)
    {
        var card = At(parent, "Timer", Top, new Vector2(0f, -168f), new Vector2(520f, 118f));
        var timer = card.SceneObject.AddComponent<TimerBox>();
        timer.timer = channels.stageTimer;

        // The bonus badge waits behind the card's right end and slides out from under it.
        var slot = UiRect.Create("Bonus Slot", card).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(178f, 84f));
        // The slot marks the resting place and the badge moves within it, so position zero is the
        // hidden one. At rest it ends 40 units inside the card's right end and is 84 high against
        // the card's 118, which the card covers in full.
        var badge = UiRect.Create("Bonus", slot).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(178f, 84f));
        Sliced(badge, Sprites.Get("button_green"));
        timer.addTimeEffectBox = badge;
        timer.addTimeEffectText = Text(badge, "Text", TextStyle.Number, 50f, "+0");
        timer.addTimeEffectText.Rect.OffsetMin = new Vector2(28f, 8f);

        // Made after the bonus slot so that it draws over it; made earlier, it would leave the
        // resting badge in plain view.
        var face = UiRect.Create("Card", card).Stretch();
        Sliced(face, Sprites.Panel);
        // The fill sprites are set before the track is made, because the track takes its first
        // sprite from fillBlue.
        timer.fillBlue = Sprites.Get("bar_fill_blue");
        timer.fillYellow = Sprites.Get("bar_fill_yellow");
        timer.fillRed = Sprites.Get("bar_fill_red");
        var (track, fillImage) = Track(face, new Vector2(96f, 30f), new Vector2(-34f, -30f), timer.fillBlue);
        timer.progressFill = fillImage;

        // The star marks sit on the track where the thirds end; the time reads over the track.
        timer.star2 = Picture(track, "Star 2", Sprites.Star, new Vector2(1f / 3f, 1f), new Vector2(0f, 2f), 58f);
        // Anchored at a fraction of the track, not at a distance: on a track 390 wide the marks
        // stand at 130 and 260, and they keep to the thirds if the track's insets change.
        timer.star3 = Picture(track, "Star 3", Sprites.Star, new Vector2(2f / 3f, 1f), new Vector2(0f, 2f), 58f);
        timer.timerText = Text(track, "Time", TextStyle.Number, 52f, "00:00");
        timer.timerText.Rect.OffsetMin = new Vector2(0f, 4f);
        // Drawn last, on the card itself. It reaches 115 units in from the card's left end while
        // the track starts at 96, so the clock overlaps the track's first 19 units.
        Picture(card, "Clock", Sprites.Clock, new Vector2(0f, 0.5f), new Vector2(56f, 4f), 118f);
        return timer;
    }

    private static BoxCollectionGameplayUI BuildCollectionBox(UiRect parent, string name, Sprite icon, Vector2 anchor, Vector2 position)
    {
        // The component sits on this outer rect, with the counter stretched inside it, because
        // UpdateCollectionProgress hides the box by switching off its own object.
        var place = At(parent, name, anchor, position, new Vector2(230f, 84f));
        var counter = Kit.Box(place).Counter(icon, 0, 230f, 84f);
        ((UiRect)counter.Transform).Stretch();
        var box = place.SceneObject.AddComponent<BoxCollectionGameplayUI>();
        box.icon = counter.Icon;
        box.collectedText = counter.Label;
        // The whole counter is the part that bounces when a flown icon lands.
        box.bg = counter.Transform;
        box.effectParent = counter.Icon!.Rect;
        box.scaleEffectCurve = Curve.EaseInOut();
        // Copies start at 96 units and are resized during the flight to the counter icon's own
        // size.
        box.edibleCollectedEffect = FlyingIcon(box.effectParent, icon, 96f);
        // A count other than 0 handed to UpdateCollectionProgress switches the box on again.
        place.SceneObject.SetActive(false);
        return box;
    }

    // The template of an icon that flies into a box: an inactive picture under the box's effect parent.
    private static UiRect FlyingIcon(UiRect parent, Sprite? sprite, float size)
    {
        // The sprite may be null, as it is for the mission card's template, which then has no
        // picture of its own.
        var image = At(parent, "Flying Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(size)).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        image.SceneObject.SetActive(false);
        return image.Rect;
    }

    private static BlindBoxAnimation BuildBlindBox(UiRect parent, Vector2 anchor, Vector2 position)
    {
        var rect = At(parent, "Win Streak Box", anchor, position, new Vector2(150f, 150f));
        var box = rect.SceneObject.AddComponent<BlindBoxAnimation>();
        (box.upperTier1, box.upperTier2, box.upperTier3) = (Sprites.Get("box_lid_1"), Sprites.Get("box_lid_2"), Sprites.Get("box_lid_3"));
        (box.underTier1, box.underTier2, box.underTier3) = (Sprites.Get("box_body_1"), Sprites.Get("box_body_2"), Sprites.Get("box_body_3"));
        (box.middleTier1, box.middleTier2, box.middleTier3) = (Sprites.Get("box_band_1"), Sprites.Get("box_band_2"), Sprites.Get("box_band_3"));
        // Body and band share one position and size, so the band lies exactly over the body, and
        // their sprites have to be drawn to the same frame.
        box.under = Picture(rect, "Body", box.underTier1, new Vector2(0.5f, 0f), new Vector2(0f, 52f), 128f);
        box.middle = Picture(rect, "Band", box.middleTier1, new Vector2(0.5f, 0f), new Vector2(0f, 52f), 128f);

        // The lid turns about its left hinge.
        var hinge = UiRect.Create("Lid Pivot", rect).Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0.5f), new Vector2(12f, 108f), new Vector2(10f));
        box.upperPivot = hinge;
        // The lid hangs 63 units right of the hinge, which stands at 12, so its centre is at 75,
        // the middle of the 150-wide box. OpenLid turns the hinge and not the lid, which makes the
        // lid swing about its left end instead of spinning on its centre.
        box.upper = Picture(hinge, "Lid", box.upperTier1, new Vector2(0.5f), new Vector2(63f, 10f), 128f);
        // Comes after the sprites and images are set, since Init passes over a null image. It also
        // brings Tier from 0 to 1, matching the look.
        box.Init(1);
        // OnEnable starts the lid's routine, so each time the box is switched on the lid opens and
        // shuts again.
        rect.SceneObject.SetActive(false);
        return box;
    }

    private static MissionBox BuildMissions(UiRect parent, LevelChannels channels, StageManager? hub, Database? database)
    {
        var row = At(parent, "Missions", Top, new Vector2(0f, -330f), new Vector2(900f, 170f));
        var layout = row.SceneObject.AddComponent<RowLayout>();
        // With cards 150 wide and gaps of 18, five cards take 822 of the row's 900 units; six
        // would take 990 and run past it.
        Kit.Arrange(layout, 18f, UiAlignment.MiddleCenter);
        var box = row.SceneObject.AddComponent<MissionBox>();
        box.missionUIElementParent = row;
        box.missionSetEvent = channels.loadMission;
        box.onMissionSetComplete = channels.onMissionSetComplete;
        box.stageManager = hub;
        // The card template hangs on the row's parent, so it isn't among the children the row lays
        // out.
        box.missionUIElementPrefab = MissionCard(parent, channels, database);
        return box;
    }

    // One mission card: the edible on a light card with the count to go; a check mark, then the green done face.
    private static MissionUIElement MissionCard(UiRect parent, LevelChannels channels, Database? database)
    {
        var slot = UiRect.Create("Mission", parent);
        slot.SizeDelta = new Vector2(150f, 168f);
        // The slot asks the row layout for the same size it has itself, so a card keeps its size
        // once it is in the row.
        Kit.Prefer(slot, 150f, 168f);
        var element = slot.SceneObject.AddComponent<MissionUIElement>();
        element.edibleEaten = channels.edibleEaten;
        element.database = database;
        element.scaleEffectCurve = Curve.EaseInOut();

        // The card is a child of the slot so that it can slide in by itself: the row places the
        // slot, and the card's movement inside it doesn't fight the layout.
        var card = UiRect.Create("Card", slot).Stretch();
        var appear = card.SceneObject.AddComponent<UIAppearFromSide>();
        appear.autoPlay = false;
        appear.deltaX = 900f;
        appear.duration = 0.35f;
        element.bg = Sliced(card, Sprites.Get("mission_card"));
        element.icon = Picture(card, "Icon", Sprites.Star, new Vector2(0.5f, 1f), new Vector2(0f, -62f), 104f);
        var count = UiRect.Create("Count", card).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 34f), new Vector2(140f, 60f));
        element.missionDes = Text(count, "Text", TextStyle.Number, 52f, "0");

        // Made after the icon and the count, so once switched on it covers both; the check mark
        // below is made later still and draws over it.
        var done = UiRect.Create("Done", card).Stretch();
        Sliced(done, Sprites.Get("mission_done"));
        Picture(done, "Check", Sprites.Check, new Vector2(0.5f), new Vector2(0f, 6f), 100f);
        done.SceneObject.SetActive(false);
        element.doneVisual = done.SceneObject;
        var check = Picture(card, "Checkmark", Sprites.Check, new Vector2(0.5f, 0f), new Vector2(0f, 36f), 64f);
        check.SceneObject.SetActive(false);
        element.checkmark = check.SceneObject;

        element.effectParent = element.icon.Rect;
        // The flying picture is as large as the card's icon, 104 units, and shares its centre.
        element.edibleCollectedEffect = FlyingIcon(element.effectParent, null, 104f);
        slot.SceneObject.SetActive(false);
        return element;
    }

    private static PlayerExpBar BuildExpBar(UiRect parent, LevelChannels channels)
    {
        var rect = At(parent, "Exp Bar", Bottom, new Vector2(0f, 322f), new Vector2(760f, 76f));
        var bar = rect.SceneObject.AddComponent<PlayerExpBar>();
        bar.playerLevel = channels.playerLevel;
        bar.playerExp = channels.exp;
        bar.playerReceiveExpEvent = channels.playerReceiveExp;

        // The bar's 760 units are shared out from the left: 170 for the size text, a track from
        // 180 to 570, and the last 190 for the hearts.
        var size = UiRect.Create("Size", rect).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(170f, 76f));
        bar.levelText = Text(size, "Text", TextStyle.Number, 46f, "Size 1");
        var (track, fillImage) = Track(rect, new Vector2(180f, 8f), new Vector2(-190f, -8f), Sprites.Get("bar_fill_yellow"));
        bar.progress = fillImage;
        bar.expText = Text(track, "Exp", TextStyle.Caption, 36f, "0 / 0");
        bar.expText.Rect.OffsetMin = new Vector2(0f, 3f);

        for (var i = 0; i < 3; i++)
        {
            // Hearts are added from left to right, with centres 160, 98 and 36 units in from the
            // right end. At 66 wide and 62 apart, each overlaps the next by 4.
            bar.heart.Add(Picture(rect, $"Heart {i}", Sprites.Heart, new Vector2(1f, 0.5f), new Vector2(-160f + (i * 62f), 0f), 66f));
        }

        // The floating number: a big gold-outlined "+N" that a gain copies above the bar.
        var number = At(rect, "Exp Number", new Vector2(0.5f), Vector2.Zero, new Vector2(360f, 90f));
        var numberText = number.SceneObject.AddComponent<UiLabel>();
        Kit.Style(numberText, TextStyle.Number);
        // Set after the style, so that if the theme lacks this material the label keeps the one it
        // already has.
        numberText.FontMaterial = ThemeAssets.Current.Fonts.FindMaterial(ThemeAssets.EFFECT_YELLOW) ?? numberText.FontMaterial;
        // This is the base size that ExpAddEffect.Show multiplies by up to 2.2, giving 88 for a
        // gain over 12. Changing it scales all the floating numbers.
        numberText.FontSize = 40f;
        numberText.MaxFontSize = 40f;
        numberText.Alignment = UiAlignment.MiddleCenter;
        numberText.Wrap = false;
        numberText.Overflow = Puddle.Text.TextOverflow.Overflow;
        var effect = number.SceneObject.AddComponent<ExpAddEffect>();
        effect.expText = numberText;
        effect.canvasGroup = number.SceneObject.AddComponent<UiGroup>();
        // ShowEffect destroys its own object once it has faded out, so it is a copy that must be
        // shown; showing this template would leave nothing to copy.
        number.SceneObject.SetActive(false);
        bar.expNumber = effect;
        return bar;
    }

    private static void BuildBoosters(GameplayUI hud, UiRect parent, LevelChannels channels)
    {
        // Empty rects that mark the row's two heights, 150 without a banner and 300 with one. The
        // row itself is built at the lower one.
        hud.boosterBoxPosNoBanner = At(parent, "Boosters Place", Bottom, new Vector2(0f, BOOSTER_ROW_Y), new Vector2(10f));
        hud.boosterBoxPosBanner = At(parent, "Boosters Place Banner", Bottom, new Vector2(0f, BOOSTER_ROW_BANNER_Y), new Vector2(10f));
        // Four buttons and three gaps of 40 need 824 units; the width comes to 864, leaving 20 to
        // spare at each end.
        var row = At(parent, "Boosters", Bottom, new Vector2(0f, BOOSTER_ROW_Y), new Vector2(4f * (BOOSTER_SIZE + 40f), BOOSTER_SIZE));
        Kit.Arrange(row.SceneObject.AddComponent<RowLayout>(), 40f, UiAlignment.MiddleCenter);
        hud.boosterBox = row;
        // One index picks the item, stage lock, timer and duration, and is also what the button
        // raises when pressed. The order size, magnet, navigation, freeze must therefore match in
        // all of them.
        var items = BoosterItems.For(channels);
        hud.btnBoosterSize = BoosterButton(row, 0, items[0], channels);
        hud.btnBoosterMagnet = BoosterButton(row, 1, items[1], channels);
        hud.btnBoosterNavigation = BoosterButton(row, 2, items[2], channels);
        hud.btnBoosterFreeze = BoosterButton(row, 3, items[3], channels);
    }

    private static BoosterBtn BoosterButton(UiRect row, int index, FixedItem item, LevelChannels channels)
    {
        // No press action is given here, because BoosterBtn.OnStart adds ActivateBooster to the
        // button's clicks; a second one would run the booster twice per press.
        var kitButton = Kit.Box(row).Button(ButtonStyle.Blue, "", null, item.itemIcon, BOOSTER_SIZE, BOOSTER_SIZE);
        kitButton.SceneObject.Name = "Btn " + item.itemName;
        var rect = (UiRect)kitButton.Transform;
        var button = rect.SceneObject.AddComponent<BoosterBtn>();
        button.boosterIndex = index;
        button.itemData = item;
        button.btn = kitButton;
        button.boosterIcon = kitButton.Icon;
        if (kitButton.Icon is { } icon)
        {
            Kit.Prefer(icon.Rect, 120f, 120f);
        }

        // A lock is a stage index counted from 0, and the button shows it plus one: the magnet's 5
        // reads "Lv. 6".
        button.boosterStageLock = BoosterItems.StageLocks[index];
        button.boosterTimer = channels.boosterTimers[index];
        button.boosterDuration = channels.boosterDurations[index];
        button.activateBooster = channels.activeBooster;
        button.buyItem = channels.buyItem;

        // The running fill sweeps round over the face as the booster's time runs out.
        var fill = UiRect.Create("Running", rect).Stretch();
        fill.OffsetMin = new Vector2(10f, 22f);
        fill.OffsetMax = new Vector2(-10f, -8f);
        var fillImage = fill.SceneObject.AddComponent<UiImage>();
        fillImage.Sprite = Sprites.Get("mission_done");
        fillImage.Type = ImageType.Filled;
        // BoosterBtn sets the fill to the time left over the duration, so 4 seconds left of 10
        // shows as 0.4.
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = 2;
        fillImage.Color = Palette.White with { A = 0.55f };
        fillImage.CatchesInput = false;
        fill.SceneObject.SetActive(false);
        button.boosterFill = fillImage;

        // Both badges take the same corner, as BoosterBtn shows at most one of them: the count
        // while boosters are left, the plus sign at 0.
        button.count = Badge(rect, "Count", Sprites.Get("button_red"), "0", new Vector2(-16f, -16f), 70f);
        var add = Badge(rect, "Add", Sprites.Get("button_green"), "+", new Vector2(-16f, -16f), 70f);
        button.btnAdd = add.Transform.Parent!.SceneObject;

        // Made last so that it covers the icon, the running fill and both badges while the booster
        // is locked.
        var lockLayer = UiRect.Create("Lock", rect).Stretch();
        var veil = Sliced(lockLayer, Sprites.Get("button_grey"));
        veil.Color = Palette.White with { A = 0.92f };
        Picture(lockLayer, "Lock Icon", Sprites.Lock, new Vector2(0.5f), new Vector2(0f, 20f), 84f);
        var lockText = UiRect.Create("Level", lockLayer).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 38f), new Vector2(160f, 56f));
        // BoosterBtn.OnEnable looks for a label among the lock layer's children and writes the
        // level into it. A second label added to this layer could be picked up in its place.
        Text(lockText, "Text", TextStyle.Caption, 40f, "Lv. 1");
        lockLayer.SceneObject.SetActive(false);
        button.lockLayer = lockLayer.SceneObject;
        return button;
    }

    private static PlayerWordEffectSpawner BuildWords(UiRect root)
    {
        var area = UiRect.Create("Words", root).Stretch();
        var spawner = area.SceneObject.AddComponent<PlayerWordEffectSpawner>();
        spawner.spawnPoses.Add(At(area, "Word Place 0", Bottom, new Vector2(-110f, 1300f), new Vector2(10f)));
        spawner.spawnPoses.Add(At(area, "Word Place 1", Bottom, new Vector2(110f, 1180f), new Vector2(10f)));
        // The shorter kind has larger letters in a narrower box: 96 units high in 640, against 78
        // in 900 for phrases.
        spawner.wordEffectPrefabs.Add(Word(area, "Word", 96f, 640f));
        spawner.wordEffectPrefabs.Add(Word(area, "Phrase", 78f, 900f));
        return spawner;
    }

    // A praise word: letters in the effect font's thick gold outline, with the white face over them on a child layer.
    private static UiLabel Word(UiRect parent, string name, float size, float width)
    {
        var rect = At(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(width, size * 1.6f));
        var word = rect.SceneObject.AddComponent<UiLabel>();
        var face = UiRect.Create("Face", rect).Stretch().SceneObject.AddComponent<UiLabel>();
        // Both layers get the same size, alignment and overflow so that their letters line up.
        // Nothing here ties their texts together, so a text set on the returned label has to be
        // set on its Face child as well.
        foreach (var label in new[] { word, face })
        {
            Kit.Style(label, TextStyle.Heading);
            label.FontSize = size;
            label.MaxFontSize = size;
            label.Alignment = UiAlignment.MiddleCenter;
            label.Wrap = false;
            label.Overflow = Puddle.Text.TextOverflow.Overflow;
        }

        // The effect font and its material go on the back layer alone, after the loop has styled
        // both; if the theme lacks either, the heading's own stays.
        word.Font = ThemeAssets.Current.Fonts.Find(ThemeAssets.EFFECT_FONT) ?? word.Font;
        word.FontMaterial = ThemeAssets.Current.Fonts.FindMaterial(ThemeAssets.EFFECT_YELLOW) ?? word.FontMaterial;
        word.Color = Palette.Gold;
        var pop = rect.SceneObject.AddComponent<UIZoom>();
        pop.deltaTimeIndependent = true;
        pop.duration = 0.3f;
        pop.useCustomCurve = true;
        // The word grows from nothing to 1.15 times its size at 70 percent of the time, 0.21 of
        // the 0.3 seconds, then settles at its full size.
        pop.curve = Curve.Polyline((0f, 0f), (0.7f, 1.15f), (1f, 1f));
        rect.SceneObject.SetActive(false);
        return word;
    }

    private static BoosterTutorial BuildTutorial(GameplayUI hud, UiRect root, LevelChannels channels)
    {
        var layer = UiRect.Create("Booster Tutorial", root).Stretch();
        // The component sits on the layer, which stays active, and not on the veil. On the hidden
        // veil it wouldn't start, so it wouldn't subscribe to the trigger that is meant to show
        // it.
        var tutorial = layer.SceneObject.AddComponent<BoosterTutorial>();
        tutorial.triggerTutorial = channels.triggerTutorial;
        (tutorial.completeStage, tutorial.loseStage) = (channels.completeStage, channels.loseStage);
        (tutorial.sizeBooster, tutorial.magnetBooster, tutorial.navBooster, tutorial.freezeBooster) =
            (hud.btnBoosterSize, hud.btnBoosterMagnet, hud.btnBoosterNavigation, hud.btnBoosterFreeze);

        var veil = UiRect.Create("Veil", layer).Stretch();
        var veilImage = veil.SceneObject.AddComponent<UiImage>();
        veilImage.Color = Palette.Dimmer;
        tutorial.blackPanel = veil.SceneObject;

        // The chat bubble stands over the booster row, its tail towards the button.
        var chat = At(veil, "Chat", Bottom, new Vector2(0f, 560f), new Vector2(760f, 330f));
        Sliced(chat, Sprites.Get("bubble"));
        // The tutorial moves just the box's x, to the lifted button, and then keeps it on the
        // screen. On a canvas 1080 wide, the 760-wide box with its margin of 24 can be centred
        // from 404 to 676, so over the first button, at 216, it stops at 404.
        tutorial.chatBox = chat;
        var iconPlace = UiRect.Create("Icon", chat).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(110f, -110f), new Vector2(140f));
        tutorial.boosterIcon = iconPlace.SceneObject.AddComponent<UiImage>();
        tutorial.boosterIcon.PreserveAspect = true;
        tutorial.boosterIcon.CatchesInput = false;
        tutorial.boosterCountText = Badge(iconPlace, "Gift", Sprites.Get("button_red"), "4", new Vector2(-6f, -10f), 62f);
        var name = UiRect.Create("Name", chat).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(90f, -40f), new Vector2(-260f, 80f));
        // The name's rect spans the bubble's width less 260, shifted right by 90. In the 760-wide
        // bubble that is from 220 to 720, clear of the icon, which ends at 180.
        tutorial.boosterNameText = Text(name, "Text", TextStyle.Heading, 58f, "Size Booster");
        var body = UiRect.Create("Text", chat).Stretch();
        body.OffsetMin = new Vector2(200f, 70f);
        body.OffsetMax = new Vector2(-40f, -120f);
        var text = body.SceneObject.AddComponent<UiLabel>();
        Kit.Style(text, TextStyle.Body);
        text.FontSize = 40f;
        text.MaxFontSize = 40f;
        text.MinFontSize = 28f;
        text.AutoSize = true;
        text.Alignment = UiAlignment.MiddleLeft;
        tutorial.tutorialText = text;

        // The hand points down at the button and bobs; real time, as the level stands still under the veil.
        var hand = Picture(veil, "Pointer", Sprites.Get(Sprites.HAND_POINTER), Bottom, new Vector2(0f, 300f), 130f);
        hand.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 180f);
        // The bob runs between 300 and 326 above the screen's foot without end. It animates y
        // alone, which leaves the tutorial free to set x to the button's.
        hand.Rect.AnchorMoveYTo(hand.Rect.AnchoredPosition.Y + 26f, 0.45f).SetLoops(-1, Puddle.Tweening.LoopKind.Yoyo).SetUnscaled();
        tutorial.pointer = hand.Rect;
        // Hides the bubble and the hand too, as both are children of the veil, so the tutorial
        // shows or hides the lot through blackPanel.
        veil.SceneObject.SetActive(false);
        return tutorial;
    }

    private static StartStagePanel BuildIntro(GameplayUI hud, UiRect root, LevelChannels channels)
    {
        var rect = UiRect.Create("Start Stage", root).Stretch();
        var panel = rect.SceneObject.AddComponent<StartStagePanel>();
        panel.gameplayUI = hud;
        panel.startStage = channels.startStage;
        // The name stands on a wide ribbon across the screen.
        var band = At(rect, "Ribbon", new Vector2(0.5f), new Vector2(0f, 260f), new Vector2(1040f, 380f));
        var ribbon = band.SceneObject.AddComponent<UiImage>();
        ribbon.Type = ImageType.Sliced;
        ribbon.Sprite = Sprites.Ribbon;
        ribbon.CatchesInput = false;
        var nameRect = UiRect.Create("Name", band).Stretch();
        // The lower 114 units of the 380-high ribbon are kept free and just 10 at the top, so the
        // name sits above the ribbon's middle, in an area 800 by 256.
        nameRect.OffsetMin = new Vector2(120f, 380f * 0.3f);
        nameRect.OffsetMax = new Vector2(-120f, -10f);
        var name = nameRect.SceneObject.AddComponent<UiLabel>();
        Kit.Style(name, TextStyle.Title);
        // Swaps in the title material with a red outline; it follows Kit.Style so that the style
        // doesn't replace it.
        name.FontMaterial = ThemeAssets.Current.Material(TextStyle.Title, Palette.RedOutline);
        name.Alignment = UiAlignment.MiddleCenter;
        name.Wrap = false;
        name.AutoSize = true;
        name.FontSize = StartStagePanel.NAME_FONT_SIZE;
        name.MaxFontSize = StartStagePanel.NAME_FONT_SIZE;
        name.MinFontSize = 80f;
        name.Text = "Level 1";
        panel.stageName = name;
        var fade = rect.SceneObject.AddComponent<UIFadeUp>();
        fade.deltaTimeIndependent = true;
        fade.duration = 0.3f;
        rect.SceneObject.SetActive(false);
        return panel;
    }
}
