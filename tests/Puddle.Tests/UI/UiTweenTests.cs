/*
 * Checks that tweens on a rect, a group and a graphic run side by side on one object and finish on
 * their targets. Each lasts 0.5 s and the engine runs 0.6 s, so all have ended.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;

namespace Puddle.Tests.UI;

public sealed class UiTweenTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void Rects_groups_and_graphics_tween_to_their_ends()
    {
        var image = UiTestKit.Panel("Banner", m_kit.Root, 540f, 960f, 100f, 100f);
        var group = image.SceneObject.AddComponent<UiGroup>();
        image.Rect.AnchorMoveXTo(1540f, 0.5f);
        image.Rect.SizeTo(new Vector2(300f, 50f), 0.5f);
        group.FadeTo(0f, 0.5f);
        image.ColorTo(new Color(1f, 0f, 0f, 1f), 0.5f);

        m_kit.Host.AdvanceSeconds(0.6);

        Assert.Equal(1540f, image.Rect.AnchoredPosition.X, 3);
        Assert.Equal(new Vector2(300f, 50f), image.Rect.SizeDelta);
        // Alpha and colour are compared without tolerance, so the last step must land on the
        // target itself.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.Color);
    }
}
