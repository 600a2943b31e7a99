/*
 * Exercises the rate box from opening to closing: its texts, the star animation, the review
 * request and the input lock. The constructor swaps in a counting review service, adds an
 * InputManager and opens the box, so each test starts with the box open and the game's input
 * disabled. Choose taps a star and waits for the animations to end; Until steps frame by frame
 * where the timing itself is tested.
 */
using Gloopvale.Screens.Settings;
using Gloopvale.Tests.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Services;

namespace Gloopvale.Tests.Screens.Settings;

public sealed class RateBoxTests : IDisposable
{
    private readonly RewardRun m_run = new();
    private readonly CountingReview m_review = new();
    private readonly InputManager m_input;
    private readonly RateBox m_box;

    public RateBoxTests()
    {
        // Runs after the field initialisers, so m_run has already been created when the current
        // service set is copied. The rest of the set is kept.
        ServiceSet.Current = ServiceSet.Current! with { StoreReview = m_review };
        m_input = new SceneObject("Input").AddComponent<InputManager>();
        m_box = RateBox.Build(m_run.RootRect);
        m_run.Host.Advance(1);
        m_box.OpenRateBox();
        // Lets the box finish opening before a test taps it.
        m_run.Host.AdvanceSeconds(0.6);
    }

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void The_words_fade_only_when_the_choice_crosses_between_low_and_high()
    {
        Assert.True(m_input.disableInput);
        Choose(2);
        Assert.Equal((RateBox.LOW_TITLE, RateBox.LOW_MESSAGE), (m_box.title!.Text, m_box.des!.Text));
        Assert.Equal("Please let us know what's wrong so we could improve the game's quality!", m_box.des.Text);
        Assert.Equal(m_box.bigBoxHeight, m_box.box!.SizeDelta.Y, 1);
        Assert.True(m_box.submitbtn!.SceneObject.ActiveSelf);

        // The tween's identity tells whether a new fade began. Going from 2 to 3 stays among the
        // low words and keeps the same object; going from 3 to 4 changes the words and makes a new
        // one.
        var fade = m_box.desTextFadeTween;
        Choose(3);
        Assert.Same(fade, m_box.desTextFadeTween);

        Choose(4);
        Assert.NotSame(fade, m_box.desTextFadeTween);
        Assert.Equal((RateBox.HIGH_TITLE, RateBox.HIGH_MESSAGE), (m_box.title.Text, m_box.des.Text));
    }

    [Theory]
    [InlineData(5, 1, false)]
    [InlineData(4, 0, true)]
    public void Submitting_five_stars_asks_for_the_review_and_keeps_the_box_shut_for_the_run(int stars, int reviews, bool opensAgain)
    {
        Choose(stars);
        m_run.Tap(m_box.submitbtn!);
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal((RateBox.THANKS_TITLE, RateBox.THANKS_MESSAGE), (m_box.title!.Text, m_box.des!.Text));
        Assert.True(m_box.okBtn!.SceneObject.ActiveSelf);
        Assert.False(m_box.textBox!.SceneObject.ActiveSelf);
        Assert.Equal(reviews, m_review.Requests);

        m_run.Tap(m_box.okBtn);
        m_run.Host.AdvanceSeconds(0.6);
        Assert.False(m_box.panel!.SceneObject.ActiveSelf);
        Assert.False(m_input.disableInput);

        m_box.OpenRateBox();
        Assert.Equal(opensAgain, m_box.panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Three_after_five_turns_the_fourth_and_fifth_stars_out_a_tenth_of_a_second_apart()
    {
        Choose(5);
        // Tapped directly because Choose would wait 0.8 seconds, by which time both stars would
        // already be off.
        m_run.Tap((Puddle.UI.UiRect)m_box.starBox!.stars[2].Transform);
        var stars = m_box.starBox.stars;
        Assert.True(stars[3].IsOn);
        var fourthOff = Until(() => !stars[3].IsOn);
        Assert.True(stars[4].IsOn);
        // Counted from the moment the fourth star went off, so this is the gap between the two;
        // 0.06 to 0.14 leaves a few frames around a tenth of a second.
        var fifthOff = Until(() => !stars[4].IsOn);

        Assert.InRange(fifthOff, 0.06, 0.14);
        Assert.True(fourthOff < 0.4);
        Assert.Equal(3, m_box.lastStar);
        Assert.Equal([true, true, true, false, false], stars.Select(s => s.IsOn));
        Assert.All(stars.Skip(3), s => Assert.Same(m_box.starBox.off, s.image!.Sprite));
    }

    /// <summary>
    /// Takes the star number from 1 to 5, while the list counts from 0.
    /// </summary>
    private void Choose(int stars)
    {
        m_run.Tap((Puddle.UI.UiRect)m_box.starBox!.stars[stars - 1].Transform);
        m_run.Host.AdvanceSeconds(0.8);
    }

    /// <summary>
    /// Gives the seconds until the condition holds, counting each step as 1/60. It gives up at
    /// about 2 seconds without throwing, so callers must check the result; the bounds used above
    /// reject a timeout.
    /// </summary>
    private double Until(Func<bool> condition)
    {
        var seconds = 0.0;
        while (!condition() && seconds < 2)
        {
            m_run.Host.Advance(1);
            seconds += 1.0 / 60;
        }

        return seconds;
    }
}
