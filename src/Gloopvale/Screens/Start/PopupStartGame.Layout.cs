using System.Numerics;
using Gloopvale;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Screens.Race;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Orvane.Gloopvale;

public partial class PopupStartGame
{
    private const float CARD_WIDTH = 900f;
    private const float TILE = 230f;
    private const float STREAK_WIDTH = CARD_WIDTH - 112f;
    private const float BAR_WIDTH = 420f;

    /// <summary>Taps on the level's title that ask for the developer level field.</summary>
    public const int CUSTOM_LEVEL_TAPS = 5;

    /// <summary>
    /// The popup under a panel stack's rect, hidden until pushed: "Level N" on the ribbon, the two power-ups, the
    /// win-streak bar with its checks, count and explanation, and Play. Its requests go out on the level's channel.
    /// </summary>
    public static PopupStartGame Build(UiRect parent, LevelChannels channels, Database? database)
    {
        ArgumentNullException.ThrowIfNull(channels);

        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, "PopupStartGame");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupStartGame>();
        popup.enableFXTransition = true;
        popup.onLoadStage = channels.loadStage;
        popup.database = database;

        var card = Kit.Card(root, "Level 1", out var title, CARD_WIDTH);
        popup.m_window = card.Rect;
        popup.m_txtStage = title;
        card.Label(TextStyle.Body, "Take power-ups along!");
        var tiles = card.Row(spacing: 56f);
        var items = BoosterItems.PowerUps(channels);
        for (var i = 0; i < items.Length; i++)
        {
            popup.powerUpBtnList.Add(PowerUpTile(tiles, items[i], i, channels));
        }

        StreakBox(popup, card);
        card.Space(6f);
        popup.m_btnPlay = card.Button(ButtonStyle.Play, "Play", icon: Sprites.Play, width: 500f, height: 160f);
        popup.btnBack = Place.CornerClose(card);
        CustomLevel(popup, title);

        // The ribbon, the bubble and the close button draw over the card's content.
        title.Transform.Parent!.SetAsLastSibling();
        popup.m_winStreakInfo!.SetAsLastSibling();
        popup.btnBack.Transform.SetAsLastSibling();

        // The competition strips under the card: the race's is loaded when first shown, the weekly contest's copied
        // from its template.
        popup.m_abRaceBottomUI = RaceTemplates.Reference<Puddle.Scenes.Component>(RaceTemplates.RACE_BOTTOM_UI);
        popup.m_weeklyContestBottomUI = WeeklyContestBottomUI.Build();
        return popup;
    }

    // A power-up's tile: its picture on a well, the count on a pill (the green plus when none is left) and a check
    // while it is picked; a tap picks it, or offers a pack when none is left.
    private static PowerUpBtn PowerUpTile(Box row, FixedItem item, int index, LevelChannels channels)
    {
        var rect = UiRect.Create($"PowerUp {item.itemName}", row.Rect);
        Kit.Prefer(rect, TILE, TILE);
        var frame = rect.SceneObject.AddComponent<UiImage>();
        frame.Type = ImageType.Sliced;
        frame.Sprite = Sprites.Well;
        var tap = rect.SceneObject.AddComponent<JustButton>();
        tap.Transition = TransitionMode.None;

        var glow = Place.Image(rect, "Selected", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(TILE * 1.1f));
        var icon = Place.Image(rect, "Icon", item.itemIcon, new Vector2(0f, 18f), new Vector2(TILE * 0.6f));
        var check = Place.Image(glow.Rect, "Check", Sprites.Check, new Vector2(TILE * 0.34f, TILE * 0.34f), new Vector2(92f));
        _ = check;
        var badge = Place.Frame(rect, "Count", Sprites.BarBack, new Vector2(0f, -TILE * 0.4f), new Vector2(110f, 68f));
        var count = Place.Label(badge.Rect, "Value", TextStyle.Number, "0", Vector2.Zero, new Vector2(90f, 60f), 44f);
        var add = Place.Image(rect, "Add", Sprites.Get(CounterSprites.PLUS), new Vector2(0f, -TILE * 0.4f), new Vector2(84f));

        var button = rect.SceneObject.AddComponent<PowerUpBtn>();
        button.m_btnSelect = tap;
        button.powerUpIndex = index;
        button.itemData = item;
        button.activatePowerUp = channels.activePowerUp;
        button.buyItem = channels.buyItem;
        button.icon = icon;
        button.countText = count;
        button.selected = glow.SceneObject;
        button.addBtn = add.SceneObject;
        glow.SceneObject.SetActive(false);
        return button;
    }

    // The streak: its tier picture, a bar of three steps with a check over each step won, the count or when it
    // opens, and the "i" that explains it.
    private static void StreakBox(PopupStartGame popup, Box card)
    {
        var well = card.Well(spacing: 0f, padding: 18f);
        var row = well.Row(spacing: 22f).Size(STREAK_WIDTH - 36f, 170f);
        var box = row.Object.AddComponent<BoxWinStreak>();
        var tiers = CounterSprites.StreakTiers;
        box.winStreakTier0Sprite = Sprites.Get(tiers[0]);
        box.winStreakTier1Sprite = Sprites.Get(tiers[1]);
        box.winStreakTier2Sprite = Sprites.Get(tiers[2]);
        box.winStreakTier3Sprite = Sprites.Get(tiers[3]);
        box.dashBlackSprite = Sprites.Get(CounterSprites.DASH_BLACK);
        box.dashGreenSprite = Sprites.Get(CounterSprites.DASH_GREEN);
        box.winStreakImage = row.Icon(box.winStreakTier0Sprite, 150f);
        popup.winStreakBox = box;

        var middle = row.Column(spacing: 6f).Size(BAR_WIDTH, 160f).Flexible(0f);
        middle.Label(TextStyle.Caption, "Win Streak");
        var track = UiRect.Create("Steps", middle.Rect);
        Kit.Prefer(track, BAR_WIDTH, 80f);
        var bar = Kit.Box(track).Bar(0f, null, 48f);
        var barRect = (UiRect)bar.Transform;
        Kit.Element(barRect).IgnoreLayout = true;
        barRect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(BAR_WIDTH, 48f));
        // The streak box sets the fill's amount itself, so the fill stays on at every amount.
        box.progressFill = bar.Fill;
        bar.Fill!.Enabled = true;
        box.dash0 = Dash(barRect, 1f / 3f);
        box.dash1 = Dash(barRect, 2f / 3f);
        for (var i = 1; i <= STREAK_STEPS; i++)
        {
            var x = (i / (float)STREAK_STEPS - 0.5f) * BAR_WIDTH - (i == STREAK_STEPS ? 32f : 0f);
            var mark = Place.Image(track, $"Check {i}", Sprites.Check, new Vector2(x, -8f), new Vector2(64f));
            popup.doneChecks.Add(mark.SceneObject);
        }

        popup.m_winStreakCount = middle.Label(TextStyle.Caption, "");
        popup.m_btnWinStreakInfo = row.IconButton(Sprites.Get(CounterSprites.INFO), null, 96f);

        // The explanation pops over the bar; a press anywhere else closes it.
        var bubble = Place.Frame((UiRect)card.Rect, "WinStreakInfo", Sprites.Get(CounterSprites.BUBBLE), Vector2.Zero, new Vector2(640f, 220f));
        Kit.Element(bubble.Rect).IgnoreLayout = true;
        bubble.CatchesInput = true;
        bubble.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(60f, 420f), new Vector2(640f, 220f));
        Place.Paragraph(bubble.Rect, "Text", TextStyle.Caption, "Win levels in a row: each win adds a power-up to your next level, up to 3!", new Vector2(0f, 8f), new Vector2(580f, 170f));
        popup.m_winStreakInfo = bubble.Rect;
        bubble.SceneObject.SetActive(false);
    }

    // A step's mark across the bar at a fraction of its length.
    private static UiImage Dash(UiRect bar, float at)
    {
        var dash = Place.Frame(bar, "Dash", Sprites.Get(CounterSprites.DASH_BLACK), new Vector2((at - 0.5f) * BAR_WIDTH, 0f), new Vector2(56f, 24f));
        dash.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return dash;
    }

    // The developer level: the title takes the taps; the field under it shows on a developer's machine only.
    private static void CustomLevel(PopupStartGame popup, UiLabel title)
    {
        var ribbon = (UiRect)title.Transform.Parent!;
        var hit = Place.Fill(ribbon, "CustomLevel");
        var face = hit.SceneObject.AddComponent<UiImage>();
        face.Color = Palette.White with { A = 0.01f };
        var button = hit.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        var taps = hit.SceneObject.AddComponent<MultiTapBtn>();
        taps.tapCount = CUSTOM_LEVEL_TAPS;
        button.Clicked.AddListener(taps.OnClick);
        popup.m_btnCustomLevel = taps;

        var field = Place.Frame(ribbon, "CustomLevelField", Sprites.Well, new Vector2(0f, -150f), new Vector2(360f, 90f));
        var text = Place.Label(field.Rect, "Text", TextStyle.Number, "", Vector2.Zero, new Vector2(320f, 76f), 48f);
        var hint = Place.Label(field.Rect, "Hint", TextStyle.Caption, "Level", Vector2.Zero, new Vector2(320f, 76f));
        hint.Color = Palette.White with { A = 0.6f };
        var input = field.SceneObject.AddComponent<UiTextField>();
        input.Label = text;
        input.Placeholder = hint;
        input.ContentType = TextFieldContent.IntegerNumber;
        input.CharacterLimit = 5;
        popup.m_inputCustomLevel = input;
        field.SceneObject.SetActive(false);
    }
}
