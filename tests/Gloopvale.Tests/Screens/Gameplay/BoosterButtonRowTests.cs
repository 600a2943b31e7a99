/*
 * Plays one booster tap end to end in a running level. The count goes in through the channel's
 * variable, a scripted mouse hits the button, and the result is read from the player, the count
 * and the label.
 */
using System.Numerics;
using Gloopvale.Tests.Gameplay;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.Gameplay;

public sealed class BoosterButtonRowTests : IDisposable
{
    private readonly SlimeRun m_run = new();
    private readonly ScriptedPointer m_mouse = new ScriptedPointer().Install();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Tapping_the_magnet_button_with_two_left_starts_the_magnet_and_shows_one_left()
    {
        var channels = m_run.Run.Channels;
        channels.magnetBoosterCount.Value = 2;
        m_run.Run.Host.Advance();
        var row = SceneObject.FindFirst<BoosterButtonRow>()!;
        // Index 1 is the magnet both here and in the player's boosters, so the two orders must
        // agree.
        var magnet = row.buttons[1];
        Assert.Equal("2", Label(magnet));

        Tap(magnet.SceneObject.Transform as UiRect);

        Assert.Contains(m_run.Player.boosters[1], m_run.Player.activeBoosters);
        Assert.Equal(1, channels.magnetBoosterCount.Value);
        Assert.Equal("1", Label(magnet));
    }

    private static string Label(BoosterBtn button) => button.SceneObject.GetComponent<global::Gloopvale.Theme.KitButton>()!.Text;

    // The mouse moves to the button's centre on the canvas, presses and lets go, through the UI's hit-testing.
    private void Tap(UiRect? rect)
    {
        Assert.NotNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the middle: x 40 and 120 give
        // 80.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        m_mouse.MoveTo(centre);
        // Move, press and release get frames of their own, so the UI meets them as separate steps.
        m_run.Run.Host.Advance();
        m_mouse.Press();
        m_run.Run.Host.Advance(2);
        m_mouse.Release();
        m_run.Run.Host.Advance(2);
    }
}
