/*
 * Follows the rating popup and its feedback popup through the menu's panel stack. The popup
 * remembers a star choice, and sending it leads either to the store review and a saved rated flag
 * or to the feedback form. The counting review service replaces the current one before a popup is
 * built, and OpenRating gives each rating test a popup that is open and initialised.
 */
using Gloopvale.Screens.Settings;
using Gloopvale.Tests.Theme;
using Puddle.Services;

namespace Gloopvale.Tests.Screens.Settings;

public sealed class RatingTests : IDisposable
{
    private readonly MenuScreenRun m_run = new();
    private readonly CountingReview m_review = new();

    public RatingTests() => ServiceSet.Current = ServiceSet.Current! with { StoreReview = m_review };

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(new int[0], 3, false)]
    [InlineData(new[] { 4 }, 4, true)]
    [InlineData(new[] { 5, 1 }, 1, false)]
    public void Sending_asks_for_feedback_below_four_stars_and_for_the_review_from_four(int[] taps, int stars, bool review)
    {
        var popup = OpenRating();
        foreach (var star in taps)
        {
            m_run.Tap(popup.m_btnStars[star - 1].btnSelect!);
        }

        Assert.Equal(stars, popup.m_star);
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= stars), popup.m_btnStars.Select(s => s.IsOn));
        m_run.Tap(popup.m_btnSend!);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(review, m_run.Player.rated);
        Assert.Equal(review ? 1 : 0, m_review.Requests);
        // The pattern also gives false when there is no feedback popup, so this covers both a null
        // and a hidden one.
        Assert.Equal(!review, popup.m_popupFeedback is { SceneObject.ActiveSelf: true });
        var events = AnalyticsFile.Events("live_ops").Select(AnalyticsFile.Text).ToList();
        // The whole list is compared, so an extra, missing or reordered event fails the test,
        // whichever way the sending went.
        Assert.Equal(
            [
                "{\"event_name\":\"rating\",\"action_type\":\"_start\",\"action_name\":\"_impression\",\"view_from\":\"button\"}",
                "{\"event_name\":\"rating\",\"action_type\":\"_end\",\"action_name\":\"_close_popup\"}",
            ],
            events);
    }

    [Fact]
    public void The_choice_stays_for_the_next_opening()
    {
        var popup = OpenRating();
        m_run.Tap(popup.m_btnStars[1].btnSelect!);
        popup.Back();
        m_run.Host.AdvanceSeconds(0.5);
        // Pushes the same popup object again without calling Init, so the choice of two must have
        // been kept by the popup itself.
        m_run.Root.PushPanelToTop(ref popup);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.Equal(2, popup!.m_star);
    }

    [Fact]
    public void Feedback_needs_a_text_before_it_thanks_and_ok_closes_it()
    {
        var feedback = m_run.Open(PopupFeedback.Build);
        // With an empty field the press changes nothing and the form stays up.
        m_run.Tap(feedback.m_btnSend!);
        Assert.True(feedback.m_feedbackBox!.ActiveSelf);

        m_run.Type(feedback.m_inputFeedback!, "More hats please");
        m_run.Tap(feedback.m_btnSend!);
        Assert.False(feedback.m_feedbackBox.ActiveSelf);
        Assert.True(feedback.m_thankBox!.ActiveSelf);

        m_run.Tap(feedback.m_btnOk!);
        m_run.Host.AdvanceSeconds(0.5);
        Assert.False(feedback.SceneObject.ActiveSelf);

        // Nothing was kept: the next opening starts empty, on the box.
        m_run.Root.PushPanelToTop(ref feedback);
        m_run.Host.AdvanceSeconds(0.5);
        Assert.True(feedback!.m_feedbackBox!.ActiveSelf);
        Assert.Equal("", feedback.m_inputFeedback!.Text);
    }

    /// <summary>
    /// The feedback popup is built first, as the rating popup takes it as an argument. Init with
    /// isAutoShowed false stands for an opening by the player, which the events expect as view_from
    /// "button".
    /// </summary>
    private PopupRating OpenRating()
    {
        var popup = m_run.Open(root => PopupRating.Build(root, PopupFeedback.Build(root)));
        popup.Init(isAutoShowed: false);
        return popup;
    }
}
