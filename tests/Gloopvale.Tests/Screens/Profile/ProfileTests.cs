/*
 * Covers the two ways to edit a profile: PanelEditProfile, which stores the name while it is typed
 * but an avatar or frame only on save, and PopupEditUserName, which checks the name when OK is
 * tapped. MenuScreenRun opens a screen, types and taps into it, and holds the player whose stored
 * values are compared. The constructor gives that player a known name, avatar and frame, which the
 * tests rely on as the starting selection.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Profile;
using Gloopvale.Tests.Data;
using Gloopvale.Tests.Screens.Settings;

namespace Gloopvale.Tests.Screens.Profile;

public sealed class ProfileTests : IDisposable
{
    private readonly MenuScreenRun m_run = new();

    public ProfileTests()
    {
        m_run.Player.userName = "Gloop";
        m_run.Player.avatar = 1;
        m_run.Player.avatarFrame = 0;
    }

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void The_panel_stores_the_name_as_typed_from_the_third_letter_and_shows_the_error_below()
    {
        m_run.Player.userName = "";
        var panel = m_run.Open(PanelEditProfile.Build);
        var field = panel.m_inputUserName!;
        m_run.Type(field, "Bo");
        Assert.True(panel.m_txtUserNameError!.SceneObject.ActiveSelf);
        Assert.Equal("UserName must be 3+ characters", panel.m_txtUserNameError.Text);
        // Two letters show the error and leave the stored name alone.
        Assert.Equal("", m_run.Player.userName);

        // Type appends to what the field holds, so this makes "Bob".
        m_run.Type(field, "b");
        Assert.False(panel.m_txtUserNameError.SceneObject.ActiveSelf);
        Assert.Equal("Bob", m_run.Player.userName);

        // A name stops at 16 characters.
        m_run.Type(field, " the Magnificent Slime");
        // "Bob" plus the typed text is cut after "Magnific", the 16th character.
        Assert.Equal("Bob the Magnific", m_run.Player.userName);
    }

    [Fact]
    public void A_frame_picked_then_saved_from_the_avatar_tab_is_stored_with_one_event_and_the_toast()
    {
        var panel = m_run.Open(PanelEditProfile.Build);
        Assert.Equal(16, panel.m_avatarSelections.Count(t => t.SceneObject.ActiveSelf));
        Assert.True(panel.m_avatarSelections[1].IsSelected);
        Assert.True(panel.m_avatarSelections[1].m_imgActivated!.ActiveSelf);

        m_run.Tap(panel.m_tabFrame!);
        // Tabs switch the tiles on and off, so active tiles are counted rather than list lengths.
        Assert.Equal(8, panel.m_frameSelections.Count(t => t.SceneObject.ActiveSelf));
        Assert.DoesNotContain(panel.m_avatarSelections, t => t.SceneObject.ActiveSelf);
        m_run.Tap(panel.m_frameSelections[5]);
        Assert.True(panel.m_changed);
        // Changing tabs must not drop the frame picked on the other one.
        m_run.Tap(panel.m_tabAvatar!);

        // Listening starts after the picks, so the single event can only come from the save.
        using var heard = new Heard<AvatarChangedEvent>();
        m_run.Tap(panel.m_btnSave!);

        Assert.Equal((1, 5), (m_run.Player.avatar, m_run.Player.avatarFrame));
        Assert.Single(heard.Events);
        Assert.Contains(m_run.Root.messagesManager!.ActiveToasts, t => t.Text == "Changes Saved!");
        Assert.Same(Gloopvale.Config.AssetsCollection.Instance.avatar.bigFrames[5], panel.m_imgFrame!.Sprite);
    }

    [Fact]
    public void Picking_the_avatar_in_use_is_no_change_and_save_does_nothing()
    {
        var panel = m_run.Open(PanelEditProfile.Build);
        m_run.Tap(panel.m_avatarSelections[3]);
        Assert.True(panel.m_changed);
        m_run.Tap(panel.m_avatarSelections[1]);
        // The flag compares the selection with the stored avatar 1, so going back to it clears
        // what picking 3 had set.
        Assert.False(panel.m_changed);

        using var heard = new Heard<AvatarChangedEvent>();
        m_run.Tap(panel.m_btnSave!);

        Assert.Empty(heard.Events);
        Assert.Empty(m_run.Root.messagesManager!.ActiveToasts);
    }

    /// <summary>
    /// "  ab  " is six characters typed but two once trimmed, so it is refused and the popup stays
    /// open.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", "Gloop", true)]
    [InlineData("  abc  ", "abc", false)]
    [InlineData("", "Gloop", true)]
    public void The_popup_trims_the_name_and_refuses_fewer_than_three_letters(string typed, string stored, bool stays)
    {
        var popup = m_run.Open(PopupEditUserName.Build);
        Assert.Equal("Gloop", popup.m_inputName!.Text);
        m_run.Clear(popup.m_inputName);
        m_run.Type(popup.m_inputName, typed);
        // Unlike the panel, the popup shows no error while typing.
        Assert.False(popup.m_txtError!.SceneObject.ActiveSelf);

        m_run.Tap(popup.m_btnOk!);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.Equal(stored, m_run.Player.userName);
        Assert.Equal(stays, popup.SceneObject.ActiveSelf);
        Assert.Equal(stays, popup.m_txtError.SceneObject.ActiveSelf);
        // Holds in the accepted case too: the text is there even while the label is hidden.
        Assert.Equal("Username must be 3+ characters", popup.m_txtError.Text);
    }
}
