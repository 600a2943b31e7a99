using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Orvane.Gloopvale;

public partial class PopupRefillLive
{
    private const float HEART_SIZE = 300f;

    /// <summary>
    /// The popup under a panel stack's rect, hidden until pushed: a card with the big heart and the lives held on
    /// it, the time to the next life, the coin and advert buttons, and the close button as its back button.
    /// </summary>
    public static PopupRefillLive Build(UiRect parent)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, "PopupRefillLive");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupRefillLive>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, "Refill Lives", out var title, 860f);
        popup.m_window = card.Rect;

        var stage = UiRect.Create("Heart", card.Rect);
        Kit.Prefer(stage, HEART_SIZE + 80f, HEART_SIZE);
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(HEART_SIZE * 1.3f));
        popup.m_ImgIcon = Place.Image(stage, "Icon", Sprites.Heart, Vector2.Zero, new Vector2(HEART_SIZE));
        popup.m_txtCurrentLive = Place.Label(stage, "Lives", TextStyle.Title, "0", new Vector2(0f, HEART_SIZE * 0.06f), new Vector2(HEART_SIZE * 0.62f, HEART_SIZE * 0.56f), HEART_SIZE * 0.5f);

        popup.m_txtRegenTime = card.Label(TextStyle.Body, NEXT_LIFE_TEXT);
        var buttons = card.Row(spacing: 36f);
        var coins = buttons.Button(ButtonStyle.Coins, "100", width: 340f, height: 150f);
        popup.m_btnRefillByCoin = coins;
        popup.m_txtPrice = coins.Label;
        popup.m_btnRefillByAd = buttons.Button(ButtonStyle.Ad, "Free", width: 340f, height: 150f);
        popup.btnBack = Place.CornerClose(card);

        // The ribbon and the close button draw over the card's content.
        title.Transform.Parent!.SetAsLastSibling();
        popup.btnBack.Transform.SetAsLastSibling();
        return popup;
    }
}
