/*
 * Checks how a canvas is sized against the screen and how points travel between screen, world and
 * rect space. The shared kit supplies an overlay canvas with a 1080 x 1920 reference; simulated
 * displays replace that screen until they are disposed. Layout is read after a kit frame, which
 * applies changes to the screen or the scaler. The nested camera gives the world-space tests
 * simple arithmetic: 1920 pixels over 10 units is 192 pixels per unit.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    // A phone taller than the reference (1080 x 2400) under each match rule.
    [Theory]
    [InlineData(ScreenMatch.MatchWidthOrHeight, 0f, 1f, 1080f, 2400f)]
    [InlineData(ScreenMatch.MatchWidthOrHeight, 1f, 1.25f, 864f, 1920f)]
    [InlineData(ScreenMatch.Expand, 0f, 1f, 1080f, 2400f)]
    [InlineData(ScreenMatch.Shrink, 0f, 1.25f, 864f, 1920f)]
    public void The_scaler_fits_the_reference_resolution_to_a_simulated_display(ScreenMatch match, float weight, float factor, float width, float height)
    {
        var scaler = m_kit.Canvas.GetComponent<UiScaler>()!;
        scaler.Match = match;
        scaler.MatchWidthOrHeight = weight;
        using var phone = UiScreen.Simulate(new Vector2(1080f, 2400f), new Rect(0f, 100f, 1080f, 2200f));
        m_kit.Frame();

        // The width ratio is 1080 / 1080 = 1 and the height ratio 2400 / 1920 = 1.25. Weight 0
        // takes the first and weight 1 the second; Expand takes the smaller and Shrink the larger.
        // The root is the screen divided by the factor, so 1.25 gives 864 x 1920.
        Assert.Equal(factor, m_kit.Canvas.ScaleFactor, 3);
        Assert.Equal(width, m_kit.Root.Width, 1);
        Assert.Equal(height, m_kit.Root.Height, 1);
        Assert.Equal(new Rect(0f, 100f, 1080f, 2200f), UiScreen.SafeArea);
        Assert.Equal(new Rect(0f, 0f, 1080f, 2400f), m_kit.Canvas.PixelRect);
        Assert.Equal(2400f, UiScreen.Height);
    }

    [Fact]
    public void Leaving_a_simulated_display_brings_the_reference_screen_back()
    {
        using (UiScreen.Simulate(new Vector2(720f, 1280f)))
        {
            m_kit.Frame();
            Assert.Equal(new Vector2(720f, 1280f), UiScreen.Size);
        }

        // The screen is back once the using block ends, but the root's size is read only after
        // this frame has laid the canvas out again.
        m_kit.Frame();
        Assert.Equal(new Vector2(1080f, 1920f), UiScreen.Size);
        Assert.Equal(new Vector2(1080f, 1920f), m_kit.Root.Size);
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_and_pointers_reach_it_through_the_camera()
    {
        var camera = new OrthoCamera(new Vector3(0f, 0f, -10f), halfHeight: 5f);
        var canvas = UiCanvas.CreateRoot("World HUD", CanvasMode.Camera);
        canvas.PlaneDistance = 10f;
        canvas.Camera = camera;
        var button = UiTestKit.Panel("Button", canvas.Rect, 540f, 960f, 200f, 200f);
        var recorder = button.SceneObject.AddComponent<PointerRecorder>();
        m_kit.Frame();

        // 10 world units span 1920 canvas units; the canvas stands at z 0, centred on the camera.
        Assert.Equal(10f / 1920f, canvas.Rect.LossyScale.Y, 5);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), canvas.PixelRect);
        Assert.True(Vector3.Distance(Vector3.Zero, button.Rect.WorldPointAt(new Vector2(0.5f))) < 0.001f);

        m_kit.Tap(button.Rect);

        Assert.Same(camera, recorder.Last!.PressCamera);
        Assert.True(Vector3.Distance(Vector3.Zero, recorder.Last.PressWorldPosition) < 0.01f);
        // Screen x 640 is 100 pixels right of the centre at 540, and one canvas unit is one pixel
        // here.
        Assert.True(UiSpace.ScreenPointToLocalPointInRect(button.Rect, new Vector2(640f, 960f), camera, out var local));
        Assert.Equal(100f, local.X, 1);
    }

    [Fact]
    public void A_world_point_maps_into_a_hud_rect_through_the_world_camera()
    {
        var camera = new OrthoCamera(new Vector3(0f, 0f, -10f), halfHeight: 5f);
        var hud = UiTestKit.Box("Hud", m_kit.Root, 540f, 960f, 1080f, 1920f);

        // 2.5 units x 192 pixels is 480 to the right of the screen centre, which is also the
        // centre of the rect.
        Assert.True(UiSpace.WorldToRectLocal(camera, new Vector3(2.5f, 0f, 0f), hud, out var local));

        Assert.Equal(480f, local.X, 1);
        Assert.Equal(0f, local.Y, 1);
        // This point is 10 units behind the camera, so the mapping refuses it although its x and y
        // fall on the screen.
        Assert.False(UiSpace.WorldToRectLocal(camera, new Vector3(0f, 0f, -20f), hud, out _));
    }

    /// <summary>An orthographic camera looking along +z: 2 x halfHeight world units fill the 1920-high screen.</summary>
    internal sealed class OrthoCamera(Vector3 position, float halfHeight) : IUiCamera
    {
        public Vector3 Position => position;

        public Vector3 Forward => Vector3.UnitZ;

        /// <summary>
        /// Z carries the depth along the view and turns negative behind the camera. The screen size
        /// is read on each call, so a simulated display changes the result.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world)
        {
            var perUnit = UiScreen.Height / (2f * halfHeight);
            var d = world - position;
            return new Vector3((UiScreen.Width / 2f) + (d.X * perUnit), (UiScreen.Height / 2f) + (d.Y * perUnit), d.Z);
        }

        /// <summary>
        /// Undoes the x and y of WorldToScreenPoint. Without perspective the rays are parallel, so
        /// the screen point shifts the origin and leaves the direction alone.
        /// </summary>
        public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
        {
            var perUnit = UiScreen.Height / (2f * halfHeight);
            var x = (screen.X - (UiScreen.Width / 2f)) / perUnit;
            var y = (screen.Y - (UiScreen.Height / 2f)) / perUnit;
            return (position + new Vector3(x, y, 0f), Vector3.UnitZ);
        }
    }
}
