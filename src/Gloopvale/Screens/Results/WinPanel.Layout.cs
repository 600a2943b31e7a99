using System.Globalization;
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Results;

public partial class WinPanel
{
    private const float CARD_WIDTH = 960f;
    private const float RATE_WIDTH = 250f;

    /// <summary>The coins eaten in the level, beside a coin.</summary>
    public UiLabel? m_txtCoins;

    /// <summary>The rate box behind the card's "Rate us" button.</summary>
    public Settings.RateBox? rateBox;

    /// <summary>The card's title on its ribbon; the router writes "Well Done!" on it.</summary>
    internal UiLabel? m_title;

    /// <summary>The panel on the results screen: the card with the stars, coins, pack bar, wheel and buttons.</summary>
    internal static WinPanel Build(UiRect screen, ResultsContext context)
    {
        var root = Place.Fill(screen, "WinPanel");
        Place.Veil(root);
        var panel = root.SceneObject.AddComponent<WinPanel>();
        panel.m_playerModel = context.playerModel;
        panel.audioLibrary = context.audioLibrary;
        panel.endStage = context.channels.endStage;

        // Everything but the veil fades away while the pack-unlocked panel shows over it.
        var content = Place.Fill(root, "Content");
        var group = content.SceneObject.AddComponent<UiGroup>();
        var card = Kit.Card(content, "", out var title, CARD_WIDTH);
        panel.m_title = title;
        card.Rect.AnchoredPosition = new Vector2(0f, -40f);
        Place.PopIn(card.Object, 0.35f);

        panel.stars = BuildStars(card);
        // The coins stand in the middle of their line, the "Rate us" button at its right end.
        var coinLine = UiRect.Create("Coins", card.Rect);
        Kit.Prefer(coinLine, CARD_WIDTH - 112f, 110f);
        Kit.Element(coinLine).FlexibleWidth = 0f;
        var line = Kit.Box(coinLine);
        panel.m_txtCoins = line.Label(TextStyle.Number, "");
        panel.m_txtCoins.Rect.Stretch();
        panel.m_txtCoins.Wrap = false;
        panel.m_txtCoins.FontSize = 64f;
        panel.m_txtCoins.MaxFontSize = 64f;
        var rate = line.Button(ButtonStyle.Blue, "Rate us", () => panel.rateBox?.OpenRateBox(), icon: Sprites.Star, width: RATE_WIDTH, height: 100f);
        ((UiRect)rate.Transform).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(RATE_WIDTH, 100f));

        panel.archivePackUI = ArchivePackUI.Build(card);
        panel.randomRewardBox = RandomRewardBox.Build(card, panel);

        // The row keeps its height while its buttons wait to appear, so the card does not jump.
        var buttons = card.Row(spacing: 40f).Size(-1f, 150f);
        var proceed = buttons.Button(ButtonStyle.Blue, "No thanks", () => panel.Continue(1f), width: 340f, height: 140f);
        panel.proceedBtn = proceed.SceneObject;
        panel.m_btnGoHome = buttons.Button(ButtonStyle.Play, "Home", panel.Close, icon: Sprites.Get(ScreenSprites.HOME), width: 340f, height: 140f);
        Place.PopIn(proceed.SceneObject);
        Place.PopIn(panel.m_btnGoHome.SceneObject);

        var unlocked = PackUnlockedPanel.Build(root, group);
        panel.archivePackUI.unlockPanel = unlocked;
        panel.rateBox = Settings.RateBox.Build(root);
        root.SceneObject.SetActive(false);
        return panel;
    }

    internal void ShowCoins(int coins)
    {
        if (m_txtCoins is not null)
        {
            m_txtCoins.Text = $"{Sprites.Tag(Sprites.COIN)} +{coins.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    // Three slots with an empty star each; over each a gold star (its first child the glow) that pops in when earned.
    private static List<SceneObject> BuildStars(Box card)
    {
        var block = UiRect.Create("Stars", card.Rect);
        Kit.Prefer(block, CARD_WIDTH - 112f, 250f);
        var stars = new List<SceneObject>();
        (Vector2 Position, float Size)[] slots = [(new(-250f, -10f), 210f), (new(0f, 30f), 260f), (new(250f, -10f), 210f)];
        for (var i = 0; i < slots.Length; i++)
        {
            var (position, size) = slots[i];
            Place.Image(block, $"Slot {i + 1}", Sprites.StarEmpty, position, new Vector2(size));
            var star = Place.At(block, $"Star {i + 1}", position, new Vector2(size));
            var glow = Place.Image(star, "Glow", Sprites.Get(ScreenSprites.STAR_GLOW), Vector2.Zero, new Vector2(size * 1.9f));
            glow.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 9f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
            Place.Image(star, "Face", Sprites.Star, Vector2.Zero, new Vector2(size));
            Place.PopIn(star.SceneObject, 0.25f);
            star.SceneObject.SetActive(false);
            stars.Add(star.SceneObject);
        }

        return stars;
    }
}
