/*
 * Builds the prize popup hidden and hands its controls to the fields that Refresh, AfterShowing
 * and IE_HideFX work on. Texts and avatars are left blank here; Init supplies the coins and
 * records, and Refresh writes them in. The card and the coin counter both sit under the content
 * rect, so the show and hide effects get them as one piece.
 */
using System.Numerics;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class PopupWinStreakRaceReward
{
    public const float WINNER_SIZE = 92f;

    /// <summary>The prize popup under a panel stack's rect, hidden until pushed.</summary>
    public static PopupWinStreakRaceReward Build(UiRect parent)
    {
        var root = Place.Fill(parent, "PopupWinStreakRaceReward");
        root.SceneObject.SetActive(false);
        var content = Place.Fill(root, "Content");
        var popup = root.SceneObject.AddComponent<PopupWinStreakRaceReward>();
        popup.enableFXTransition = true;
        popup.m_content = content;

        RewardPopupLayout.Rays(content, new Vector2(0f, 330f), 900f, Palette.GoldLight with { A = 0.6f });
        var card = Place.Frame(content, "Card", Sprites.Panel, new Vector2(0f, -40f), new Vector2(960f, 980f));
        var ribbon = Kit.Box(card.Rect).Ribbon("Streak Winner!", 720f, 150f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(720f, 150f));

        popup.m_myPlayerAva = PlayerAvatar.Build(card.Rect, 230f, small: false, new Vector2(0f, 290f), "Me");
        Place.Image(card.Rect, "Trophy", Sprites.Get(WinStreakSprites.TROPHY), new Vector2(130f, 210f), new Vector2(110f));
        popup.m_txtMessage = Place.Paragraph(card.Rect, "Message", TextStyle.Body, "", new Vector2(0f, 100f), new Vector2(820f, 130f));

        var row = Place.At(card.Rect, "Winners", new Vector2(0f, -50f), new Vector2(880f, WINNER_SIZE));
        var arranger = row.SceneObject.AddComponent<HorizontalAlignmentUI>();
        arranger.m_alignmentType = HorizontalAlignmentUI.Alignment.Center;
        // The avatar's 92 plus a gap of 4 makes 96. Refresh can show nine others when the player
        // is not among the first nine records, and nine such cells take 864 of the row's 880.
        arranger.m_cellDistance = WINNER_SIZE + 4f;
        arranger.m_maxContainerWidth = 880f;
        popup.m_otherPlayerAvatarsContainer = arranger;
        // Refresh takes the parent for the winners from the first entry of this list and shows
        // none when the list is empty, so one avatar has to be here from the start. It is inactive
        // until Refresh obtains it for a record.
        var first = PlayerAvatar.Build(row, WINNER_SIZE, small: true, name: "Winner");
        first.SceneObject.SetActive(false);
        popup.m_otherPlayerAvatars.Add(first);

        var prize = Place.Frame(card.Rect, "Prize", Sprites.Well, new Vector2(0f, -210f), new Vector2(440f, 130f));
        Place.Image(prize.Rect, "Coin", Sprites.Coin, new Vector2(-140f, 0f), new Vector2(100f));
        popup.m_txtRwCoin = Place.Label(prize.Rect, "Coins", TextStyle.Number, "", new Vector2(40f, 2f), new Vector2(260f, 90f), 64f);
        // The whole box is where the coin flight starts: IE_HideFX switches it off and passes its
        // transform to TweenCoin, and Refresh switches it on again.
        popup.m_rwCoin = prize.Rect;

        var collect = Kit.Box(card.Rect).Button(ButtonStyle.Play, "Collect", null, null, 400f, 150f);
        ((UiRect)collect.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -390f), new Vector2(400f, 150f));
        // Collect serves as the panel's back button and grants nothing itself, since the coins are
        // in the balance before the popup shows.
        popup.btnBack = collect;

        var counter = CurrencyView.Build(content);
        ((UiRect)counter.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -140f), CurrencyView.Size);
        // AfterShowing lowers this counter by the reward, so with a balance of 500 and a prize of
        // 100 it waits at 400 for the coins to arrive.
        popup.m_coinView = counter;
        return popup;
    }
}
