using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

public partial class PopupPiggyBank
{
    public const float BAR_WIDTH = 700f;

    /// <summary>The piggy popup as a template, for its loadable reference.</summary>
    public static PopupPiggyBank BuildTemplate(string name = "PopupPiggyBank")
    {
        return Build(ShopLayout.TemplateRect(name));
    }

    /// <summary>
    /// The piggy popup on <paramref name="rect"/>: the bank, the coins in it, the bar with its two tier coins (each
    /// glowing once reached, its amount under it), a line on how it fills and the buy button.
    /// </summary>
    public static PopupPiggyBank Build(UiRect rect)
    {
        var (popup, body, title, close) = TitledCard.Card<PopupPiggyBank>(rect, "Piggy Bank");
        popup.m_window = body.Rect;

        body.Icon(Sprites.Get(ShopSprites.PIGGY_BANK), 420f);
        var amount = body.Row(spacing: 14f);
        amount.Icon(Sprites.Coin, 96f);
        popup.m_txtValue = amount.Label(TextStyle.Title, "0");
        popup.m_txtValue.Wrap = false;
        popup.m_txtValue.AutoSize = true;
        Kit.Element(popup.m_txtValue.Rect).FlexibleWidth = 0f;
        Kit.Prefer(popup.m_txtValue.Rect, 300f, 120f);

        // The bar with room above it for the tier coins and below it for their amounts.
        var track = UiRect.Create("Track", body.Rect);
        Kit.Prefer(track, BAR_WIDTH + 80f, 230f);
        var barBox = Kit.Box(UiRect.Create("BarRoom", track).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(BAR_WIDTH, 70f)));
        barBox.Object.AddComponent<Puddle.UI.Layout.ColumnLayout>();
        var bar = barBox.Bar(1f, null, 70f);
        var progress = bar.SceneObject.AddComponent<ProgressBar>();
        progress.imgBackground = bar.SceneObject.GetComponent<Puddle.UI.Graphics.UiImage>();
        progress.imgProgressValue = bar.Fill;
        popup.m_progressBar = progress;
        popup.m_coin1 = Tier(track, 10f + (BAR_WIDTH * 0.5f));
        popup.m_coin2 = Tier(track, 10f + BAR_WIDTH);

        var line = body.Label(TextStyle.Body, "Win levels to fill the piggy bank, then break it open for every coin inside!");
        line.Wrap = true;
        var buy = body.Button(ButtonStyle.Play, "$0", width: 380f, height: 140f);
        popup.m_btnPurchase = buy;
        popup.m_txtPrice = buy.Label;

        TitledCard.Finish(title, close);
        return popup;
    }

    // A tier mark at x along the track: a glow behind a coin over the bar, and the amount under the bar.
    private static PiggyTier Tier(UiRect track, float x)
    {
        var mark = UiRect.Create("Tier", track).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(x, 0f), new Vector2(200f, 230f));
        var glow = Place.Image(mark, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(0f, 20f), new Vector2(220f));
        Place.Image(mark, "Coin", Sprites.Coin, new Vector2(0f, 20f), new Vector2(110f));
        var label = Place.Label(mark, "Amount", TextStyle.Number, "", new Vector2(0f, -88f), new Vector2(200f, 56f));
        return new PiggyTier { effect = glow.SceneObject, txtValue = label };
    }
}
