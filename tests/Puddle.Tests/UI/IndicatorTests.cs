/*
 * Checks the layer that keeps a marker for each target: over it while in view, at the screen edge
 * while out of view, and gone once the target is destroyed. The constructor sets up the layer and
 * a camera showing 192 pixels per world unit; tests add or move targets, run a frame so the layer
 * catches up, and then read the marker.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Indicators;

namespace Puddle.Tests.UI;

public sealed class IndicatorTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private readonly IndicatorLayer m_layer;

    // The camera sees x from -2.8 to 2.8 and y from -5 to 5 around the origin.
    public IndicatorTests()
    {
        var layer = UiRect.Create("Indicators", m_kit.Root).Stretch();
        m_layer = layer.SceneObject.AddComponent<IndicatorLayer>();
        m_layer.Camera = new CanvasTests.OrthoCamera(new Vector3(0f, 0f, -10f), halfHeight: 5f);
        m_layer.EdgeMargin = 50f;
    }

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_target_in_view_gets_its_marker_over_it_without_the_edge_arrow()
    {
        var target = Target("Donut", new Vector3(1f, 2f, 0f));
        m_kit.Frame();

        var marker = m_layer.MarkerOf(target)!;
        Assert.False(marker.IsOffScreen);
        Assert.False(marker.Border.Enabled);
        var at = UiSpace.ScreenCenterOf(marker.Rect);
        // The target at (1, 2) lies 1 x 192 right of and 2 x 192 above the screen centre.
        Assert.Equal(new Vector2(540f + 192f, 960f + 384f), at);
        // The target is 10 units deep and about 10.2 from the camera in a straight line; both read
        // as 10.
        Assert.Equal("10m", marker.Distance.Text);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), marker.Icon.Color);
    }

    [Fact]
    public void A_target_out_of_view_is_clamped_to_the_edge_with_the_arrow_pointing_at_it()
    {
        var target = Target("Cake", new Vector3(20f, 0f, 0f));
        m_kit.Frame();

        var marker = m_layer.MarkerOf(target)!;
        Assert.True(marker.IsOffScreen);
        Assert.True(marker.Border.Enabled);
        // Directions are in degrees, with 0 to the right and -90 straight down.
        Assert.Equal(0f, marker.DirectionDegrees, 2);
        // Unclamped, the marker would stand 20 x 192 = 3840 pixels right of the centre; the margin
        // of 50 stops it at 1030.
        Assert.Equal(new Vector2(1080f - 50f, 960f), UiSpace.ScreenCenterOf(marker.Rect));

        target.Transform.Position = new Vector3(0f, -40f, 0f);
        m_kit.Frame();
        Assert.Equal(-90f, marker.DirectionDegrees, 2);
        Assert.Equal(new Vector2(540f, 50f), UiSpace.ScreenCenterOf(marker.Rect));
    }

    [Fact]
    public void Destroying_the_target_removes_its_marker()
    {
        var target = Target("Pie", new Vector3(0f, 0f, 0f));
        m_kit.Frame();
        // Fetched before the target goes, so that the marker's own end can be checked afterwards.
        var marker = m_layer.MarkerOf(target)!;

        EngineObject.Destroy(target.SceneObject);
        m_kit.Frame(2);

        Assert.False(marker.IsAlive());
        Assert.Empty(m_layer.Markers);
    }

    private static IndicatorTarget Target(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var target = obj.AddComponent<IndicatorTarget>();
        target.Color = new Color(1f, 0.5f, 0f, 1f);
        return target;
    }
}
