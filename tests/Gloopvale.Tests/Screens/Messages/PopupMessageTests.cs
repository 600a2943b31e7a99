/*
 * Checks how a message dialog is answered, dismissed and sized. Open builds the popup, pushes it
 * on the panel root, fills it with a message and waits for it to appear; the tests then tap and
 * read the choice, the lock and the answers. The actions only write to m_answers, so that list
 * shows which of them ran and when.
 */
using System.Numerics;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Tests.Screens.Rewards;
using Gloopvale.Tests.Theme;

namespace Gloopvale.Tests.Screens.Messages;

public sealed class PopupMessageTests : IDisposable
{
    private readonly RewardRun m_run = new();
    private readonly List<string> m_answers = [];

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The rows are: nothing to answer, so back closes; actions that may not be ignored, so back is
    /// refused; actions that may be ignored, so back closes. lockTillAction is set in all three, so
    /// the lock holds only in the middle one.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Back_closes_unanswered_only_a_dialog_with_nothing_to_answer_or_one_that_may_be_ignored(bool withActions, bool canIgnore, bool closes)
    {
        var popup = Open(new PopupMessage.Message
        {
            title = "Leave?",
            content = "Your progress in this level will be lost.",
            yesAction = withActions ? () => m_answers.Add("yes") : null,
            noAction = withActions ? () => m_answers.Add("no") : null,
            canIgnore = canIgnore,
            lockTillAction = true,
        });

        // A tap on the dimmer beside the card is the panel root's back.
        m_run.Tap(Place.At(m_run.RootRect, "Beside", new Vector2(-480f, 900f), new Vector2(20f)));
        m_run.Host.AdvanceSeconds(0.5);

        Assert.Equal(!closes, popup.SceneObject.ActiveSelf);
        // The back button follows canIgnore alone: in the first case it is hidden although a tap
        // on the dimmer still closes the dialog.
        Assert.Equal(canIgnore, popup.btnBack!.SceneObject.ActiveSelf);
        Assert.Empty(m_answers);
        if (closes)
        {
            Assert.Equal(PopupMessage.Choice.Ignore, popup.CurrentChoice);
        }
        else
        {
            Assert.True(popup.IsLocked());
        }
    }

    [Fact]
    public void Yes_runs_only_the_yes_action_once_the_dialog_has_hidden()
    {
        // The yes action looks at the panel root when it runs, so its text records whether the
        // dialog was still on top at that moment.
        var popup = Open(new PopupMessage.Message
        {
            title = "Leave?",
            content = "Sure?",
            yesAction = () => m_answers.Add(m_run.Root.TopPanel is null ? "yes after hide" : "yes while shown"),
            noAction = () => m_answers.Add("no"),
            yesText = "Leave",
            lockTillAction = true,
        });
        // No text is given for the no button, so it keeps its default "No", while yesText replaces
        // the default "Yes".
        Assert.Equal(["No", "Leave"], KitStage.VisibleTexts(popup.SceneObject).Where(t => t is "No" or "Leave"));

        m_run.Tap((Puddle.UI.UiRect)KitStage.ButtonLabelled(popup.SceneObject, "Leave").Transform);
        // Nothing has run right after the tap: the action waits until the dialog has hidden, so it
        // can open another panel without this one on top.
        Assert.Empty(m_answers);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.Equal(["yes after hide"], m_answers);
        Assert.Equal(PopupMessage.Choice.Yes, popup.CurrentChoice);
        // The stored message has let go of its action once it has run.
        Assert.Null(popup.CurrentMessage.yesAction);
    }

    [Fact]
    public void A_button_shows_only_with_its_action_and_a_requested_size_is_raised_to_the_minimum()
    {
        var popup = Open(new PopupMessage.Message
        {
            content = "Saved.",
            yesAction = () => m_answers.Add("ok"),
            popupSize = new Vector2(400f, 900f),
        });
        m_run.Host.Advance(1);

        Assert.True(popup.m_btnYes!.SceneObject.ActiveSelf);
        Assert.False(popup.m_btnNo!.SceneObject.ActiveSelf);
        Assert.Equal("Yes", popup.m_btnYes.Label!.Text);
        // Each axis is raised on its own: the width of 400 is below the minimum and becomes
        // MIN_SIZE.X, while the height of 900 stays as asked.
        Assert.Equal(new Vector2(PopupMessage.MIN_SIZE.X, 900f), popup.m_mainRect!.SizeDelta);
        // This message does not set lockTillAction, so having an action alone does not lock the
        // dialog.
        Assert.False(popup.IsLocked());
    }

    private PopupMessage Open(PopupMessage.Message message)
    {
        var popup = PopupMessage.Build(m_run.RootRect);
        m_run.Root.PushPanelToTop(ref popup);
        // The message is set after the push, which takes popup by ref and may reassign it, so the
        // instance on the root is the one filled.
        popup!.InitMessage(message);
        m_run.Host.AdvanceSeconds(0.5);
        return popup;
    }
}
