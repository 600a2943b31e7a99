/*
 * Plays one thumb and then a key through the kit's joystick on a headless stage. The steps share
 * one stick and depend on their order: rest, drag, release, key. The release must bring ring and
 * knob home before the key's effect is measured from the rest place.
 */
using System.Numerics;
using Gloopvale.Theme;
using Puddle.Input;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Theme;

public sealed class KitJoystickTests : IDisposable
{
    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void The_kit_stick_rests_in_view_follows_a_thumb_anywhere_in_its_area_and_shows_the_keys()
    {
        // The anchors stretch the area over the full width and 0.4 of the height of the screen.
        var area = UiRect.Create("Thumb area", Kit.Screen("Level").Rect)
            .Place(Vector2.Zero, new Vector2(1f, 0.4f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var stick = KitJoystick.Build(area);
        m_stage.Frame();

        var ring = stick.Ring!;
        var knob = stick.Knob!;
        Assert.True(ring.SceneObject.ActiveSelf && knob.SceneObject.ActiveSelf);
        Assert.Equal(KitJoystick.RestOffset, ring.AnchoredPosition);
        Assert.Equal(KitJoystick.RING, ring.SceneObject.GetComponent<UiImage>()!.Sprite!.Name);

        // A thumb far to the side of the rest place: the ring comes to it and the knob runs to the range.
        var thumb = new Vector2(200f, 300f);
        m_stage.Mouse.MoveTo(thumb);
        m_stage.Frame();
        m_stage.Mouse.Press();
        m_stage.Frame();
        m_stage.Mouse.MoveTo(thumb + new Vector2(0f, 400f));
        m_stage.Frame(2);
        Assert.Equal(1f, stick.Vertical, 3);
        // The distance is taken from the ring, which has moved to the thumb. The drag of 400 is
        // longer than the range, so the knob stops at RANGE.
        Assert.Equal(KitJoystick.RANGE, (knob.AnchoredPosition - ring.AnchoredPosition).Length(), 1);

        m_stage.Mouse.Release();
        m_stage.Frame();
        Assert.Equal(KitJoystick.RestOffset, ring.AnchoredPosition);
        Assert.Equal(KitJoystick.RestOffset, knob.AnchoredPosition);

        InputModule.Current.FeedKey(Key.Left, true);
        m_stage.Frame(2);
        // With no thumb down, a held key moves the knob by the full range to the left of its rest
        // place.
        Assert.Equal(KitJoystick.RestOffset + new Vector2(-KitJoystick.RANGE, 0f), knob.AnchoredPosition);
    }
}
