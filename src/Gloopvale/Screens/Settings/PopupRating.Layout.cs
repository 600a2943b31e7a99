using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Settings;

public sealed partial class PopupRating
{
    private const int STARS = 5;

    /// <summary>
    /// The rating card under <paramref name="parent"/> (inactive until pushed): the question, a row of five stars and
    /// Send, with a close button. <paramref name="feedback"/> is the feedback popup it opens for a low rating.
    /// </summary>
    public static PopupRating Build(UiRect parent, PopupFeedback? feedback = null)
    {
        var (popup, body, title, close) = TitledCard.Build<PopupRating>(parent, "PopupRating", "Rate Us");
        popup.m_popupFeedback = feedback;
        popup.m_window = body.Rect;

        body.Label(TextStyle.Heading, "Enjoying Gloopvale?");
        body.Label(TextStyle.Body, "Tap a star to rate the game!").Wrap = true;
        var well = body.Well(spacing: 0f, padding: 26f);
        var row = well.Row(spacing: 14f);
        popup.m_btnStars = new Star[STARS];
        for (var i = 0; i < STARS; i++)
        {
            popup.m_btnStars[i] = new Star
            {
                btnSelect = row.IconButton(Sprites.Star, size: 136f),
                starOn = Sprites.Star,
                starOff = Sprites.StarEmpty,
            };
        }

        popup.m_btnSend = body.Button(ButtonStyle.Play, "Send", width: 480f, height: 150f);
        TitledCard.Finish(title, close);
        return popup;
    }
}
