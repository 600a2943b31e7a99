using Gloopvale.Localization;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Settings;

public sealed partial class PopupFeedback
{
    /// <summary>Most characters the feedback box takes.</summary>
    public const int MAX_LENGTH = 240;

    /// <summary>
    /// The feedback card under <paramref name="parent"/> (inactive until pushed): the message, the text box and
    /// Send; in its place after sending, the thanks and OK. A close button on the card.
    /// </summary>
    public static PopupFeedback Build(UiRect parent)
    {
        var (popup, body, title, close) = TitledCard.Build<PopupFeedback>(parent, "PopupFeedback", RewardReveal.CommonText(LocalizationCommon.Feedback));
        popup.m_window = body.Rect;

        var ask = body.Column(spacing: 28f);
        ask.Label(TextStyle.Body, RewardReveal.CommonText(LocalizationCommon.Feedback_Popup_Msg)).Wrap = true;
        popup.m_inputFeedback = InputBox.Build(ask, RewardReveal.CommonText(LocalizationCommon.Feedback_Message), MAX_LENGTH, 800f, 360f, wrap: true);
        popup.m_btnSend = ask.Button(ButtonStyle.Play, RewardReveal.CommonText(LocalizationCommon.Send), width: 480f, height: 150f);
        popup.m_feedbackBox = ask.Object;

        var thanks = body.Column(spacing: 28f);
        thanks.Icon(Sprites.Star, 200f);
        thanks.Label(TextStyle.Heading, RewardReveal.CommonText(LocalizationCommon.Thank_You));
        thanks.Label(TextStyle.Body, "Your feedback helps us make Gloopvale better.").Wrap = true;
        popup.m_btnOk = thanks.Button(ButtonStyle.Play, "OK", width: 480f, height: 150f);
        popup.m_thankBox = thanks.Object;
        thanks.Object.SetActive(false);

        TitledCard.Finish(title, close);
        return popup;
    }
}
