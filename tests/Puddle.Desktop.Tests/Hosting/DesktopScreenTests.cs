/*
 * Drives a DesktopHost over a FakeWindow and checks what reaches the UI: pointer taps, typed text,
 * cameras and the text layouter. xUnit builds the class anew for each test, so the constructor
 * gives every test its own host, window and root canvas, and Dispose ends the host. A test places
 * controls under that root, feeds input through the host's Input or Screen.Keyboard, then calls
 * Step, since fed input has no effect on the controls until a frame runs.
 */
using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Indicators;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>The window's mouse, keys and scale reaching the UI through the host's screen join.</summary>
public sealed class DesktopScreenTests : IDisposable
{
    private readonly FakeWindow m_window = new();
    private readonly DesktopHost m_host;
    private readonly UiRect m_root;

    public DesktopScreenTests()
    {
        var options = new EngineOptions
        {
            FrameClock = new ManualFrameClock(),
            Scenes = [new SceneDefinition("Main", 0, _ => { })],
            FirstScene = "Main",
        };
        m_host = new DesktopHost(() => m_window, options);
        m_root = UiCanvas.CreateRoot("Canvas").Rect;
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_mouse_fed_to_input_presses_buttons_through_the_ui()
    {
        var clicks = 0;
        var button = Box("Button", 540f, 960f, 300f, 120f).SceneObject.AddComponent<UiButton>();
        button.Clicked.AddListener(() => clicks++);

        // The button is centred on (540, 960) and measures 300 by 120, so it spans x 390 to 690
        // and y 900 to 1020. The first tap falls outside that area and the second inside it.
        Tap(new Vector2(200f, 300f));
        Assert.Equal(0, clicks);
        Tap(new Vector2(600f, 980f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Typed_text_and_editing_keys_reach_the_focused_field_and_nothing_typed_before_it_does()
    {
        var field = Box("Name", 540f, 960f, 600f, 100f).SceneObject.AddComponent<UiTextField>();
        field.Label = UiRect.Create("Text", field.Transform).Stretch().SceneObject.AddComponent<UiLabel>();

        // No field has focus during this step, so the letters must be dropped here, not kept for
        // the field that the tap focuses next.
        m_host.Screen.Keyboard.Type("zz");
        m_host.Step();
        Tap(new Vector2(540f, 960f));
        Assert.True(field.IsFocused);
        Assert.True(m_host.Input.TextFieldFocused);

        // Text and keys queued within one frame must be applied in the order they came: "Mo" loses
        // its "o", then "ia" makes "Mia". Handling the text before the keys would give "Moi".
        m_host.Screen.Keyboard.Type("Mo");
        m_host.Screen.Keyboard.Press(TextKey.Backspace);
        m_host.Screen.Keyboard.Type("ia");
        m_host.Step();
        Assert.Equal("Mia", field.Text);

        m_host.Screen.Keyboard.Press(TextKey.Submit);
        m_host.Step();
        m_host.Step();
        Assert.False(field.IsFocused);
        Assert.False(m_host.Input.TextFieldFocused);
    }

    [Fact]
    public void Canvases_and_indicator_layers_that_need_a_camera_get_the_main_one()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        var camera = eye.AddComponent<Camera>();
        var hud = UiCanvas.CreateRoot("Hud", CanvasMode.Camera);
        var overlay = UiCanvas.CreateRoot("Overlay");
        var layer = UiRect.Create("Markers", m_root).SceneObject.AddComponent<IndicatorLayer>();
        m_host.Step();

        Assert.Same(camera, hud.Camera);
        Assert.Same(camera, layer.Camera);
        // The default canvas mode needs no camera, so the main one must not be handed to it.
        Assert.Null(overlay.Camera);
    }

    [Fact]
    public void Labels_lay_out_with_the_shipped_fonts_at_the_window_scale_until_the_host_goes()
    {
        var layouter = UiText.Layouter;
        Assert.NotNull(layouter);
        Assert.Same(m_host.Screen.Layouter, layouter);
        Assert.Equal(m_window.DrawScale, layouter.Atlas.Scale);

        var label = Box("Caption", 540f, 960f, 600f, 100f).SceneObject.AddComponent<UiLabel>();
        label.Text = "Hello";
        m_host.Step();
        Assert.NotEmpty(label.Layout!.Quads);

        // UiText.Layouter is static, so a host that left it set would leak it into later tests.
        // The class's own Dispose then disposes the host a second time, which must be harmless.
        m_host.Dispose();
        Assert.Null(UiText.Layouter);
    }

    private UiRect Box(string name, float x, float y, float w, float h)
    {
        // Position and size are in canvas units, and the pivot of 0.5 makes (x, y) the centre of
        // the box.
        var rect = UiRect.Create(name, m_root).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h));
        rect.SceneObject.AddComponent<UiImage>();
        return rect;
    }

    /// <summary>Moves the mouse there, holds the button for a frame and lets go, as the window would report it.</summary>
    private void Tap(Vector2 canvas)
    {
        // The pointer arrives unpressed first, so the press starts over the target. Each state
        // needs its own step, or the next feed would replace it before a frame had seen it.
        m_host.Input.FeedPointer(canvas, false);
        m_host.Step();
        m_host.Input.FeedPointer(canvas, true);
        m_host.Step();
        m_host.Input.FeedPointer(canvas, false);
        m_host.Step();
    }
}
