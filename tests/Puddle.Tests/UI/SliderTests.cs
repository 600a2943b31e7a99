/*
 * Checks that a press and a drag on a slider's track set its value, move the fill and handle
 * anchors and tell the listener. The kit plays the mouse into a headless engine one frame at a
 * time.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Puddle.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_and_moves_fill_and_handle()
    {
        var track = UiTestKit.Panel("Volume", m_kit.Root, 540f, 960f, 400f, 40f);
        var fill = UiRect.Create("Fill", track.Rect).Stretch();
        var handle = UiRect.Create("Handle", track.Rect).Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 0f));
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);

        // The track spans x 340 to 740, so 440 is a quarter of the way: 2.5 of 10, rounded to 2.
        // Fill and handle follow the rounded value, hence 0.2 and not 0.25.
        m_kit.TapAt(new Vector2(440f, 960f));
        Assert.Equal(2f, slider.Value);
        Assert.Equal(0.2f, fill.AnchorMax.X, 3);
        Assert.Equal(0.2f, handle.AnchorMin.X, 3);

        // The drag ends past the right edge at 740, so the value has to stop at MaxValue.
        m_kit.Drag(new Vector2(440f, 960f), new Vector2(900f, 960f), steps: 4);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(10f, values[^1]);

        slider.SetValueWithoutNotify(3f);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(0.3f, slider.NormalizedValue, 3);
    }
}
