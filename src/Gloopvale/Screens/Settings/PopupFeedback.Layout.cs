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
        var rect = UiRect.Create("PopupFeedback", parent).Stretch();
        rect.SceneObject.SetActive(false);
        var popup = rect.SceneObject.AddComponent<PopupFeedback>();
        popup.enableFXTransition = true;

        var body = Kit.Card(rect, RewardReveal.CommonText(LocalizationCommon.Feedback), out var title);
        popup.m_window = body.Rect;
        var close = Place.CornerClose(body);
        popup.btnBack = close;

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

        title.Transform.Parent!.SetAsLastSibling();
        close.Transform.SetAsLastSibling();
        return popup;
    }
}
