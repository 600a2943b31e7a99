/*
 * Stages two reward effects on a mock menu for viewing. Both entry points first call Menu, which
 * installs the theme and builds a screen with a coin counter, then aim their effect at that
 * counter's icon. Point supplies the centred rects, with no graphic of their own, that the effects
 * start from.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.UI;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme.Samples;

/// <summary>The fly-ins as a player sees them: coins bursting toward the coin counter, and a reward shown big with its x2 offer.</summary>
public static class FlyInSample
{
    /// <summary>Ten coins of a reward of 20 leaving the middle of the screen for the counter at the top.</summary>
    public static TweenItem Coins(string contentFolder)
    {
        var (screen, counter) = Menu(contentFolder);
        var coins = TweenItem.Create(screen.Rect, "Coins", Sprites.Coin, 96f);
        // The label is fixed text, so changing count does not change it.
        coins.Play(new TweenItem.MoveInfo
        {
            moveFrom = Point(screen.Rect, "From", new Vector2(0f, -200f)),
            moveTo = counter.Icon!.Rect,
            count = 10,
            sizeIcon = new Vector3(96f, 96f, 0f),
            displayValue = "x20",
        });
        return coins;
    }

    /// <summary>A chest's 100 coins shown big, with the offer to double them.</summary>
    public static PopupTweenReward Reward(string contentFolder)
    {
        var (screen, counter) = Menu(contentFolder);
        var view = Point(screen.Rect, "Reward", new Vector2(0f, -500f));
        // The 150-unit icon hangs from the top of the 240-unit view and the 90-unit amount stands
        // on its bottom, filling the height without overlap.
        var icon = UiRect.Create("Icon", view).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(150f));
        var image = icon.SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprites.Coin;
        image.PreserveAspect = true;
        var amount = UiRect.Create("Amount", view).Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 90f)).SceneObject.AddComponent<UiLabel>();
        Kit.Style(amount, TextStyle.Number);
        amount.Wrap = false;
        amount.Text = "x100";
        var popup = PopupTweenReward.Create(screen.Rect);
        // The 100 here and the label's "x100" are separate literals; change them together.
        popup.Init(new RewardConfig(IDs.RwType.r_Currency, IDs.c_Coin, 100), view.SceneObject, counter.Icon!.Rect, null, canX2: true);
        return popup;
    }

    private static (Box Screen, KitCounter Counter) Menu(string contentFolder)
    {
        // Must come first: Sprites.Coin reads ThemeAssets.Current, which throws while nothing is
        // installed.
        ThemeAssets.LoadForWindow(contentFolder).Install();
        var screen = Kit.Screen("Fly-in sample");
        var bar = UiRect.Create("Top bar", screen.Rect);
        // Anchored across the top edge, so the width of -80 leaves 40 units free on either side.
        bar.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 110f));
        var row = Kit.Box(bar).Row(alignment: UiAlignment.MiddleLeft);
        row.Rect.Stretch();
        // Both callers take this counter's Icon as non-null.
        var counter = row.Counter(Sprites.Coin, 1250, width: 320f, height: 96f);
        return (screen, counter);
    }

    private static UiRect Point(UiRect parent, string name, Vector2 at) =>
        UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(320f, 240f));
}
