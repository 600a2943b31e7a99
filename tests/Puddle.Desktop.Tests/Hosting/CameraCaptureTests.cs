using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>One camera drawn alone into an image of its own size by the real renderer, and read back.</summary>
public sealed class CameraCaptureTests
{
    [DisplayTheory]
    [InlineData(CaptureFormat.Rgba)]
    [InlineData(CaptureFormat.Rgb)]
    public void An_orthographic_camera_with_a_transparent_clear_is_read_back_at_its_own_size(CaptureFormat format)
    {
        Camera? probe = null;
        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(new SceneDefinition("Probe", 0, _ => probe = BuildProbe()), (270, 480), (270, 480));
        Assert.True(run.Advance(2));

        CapturedImage? image = null;
        ScreenCapture.CaptureCamera(probe!, 200, 100, format, i => image = i);
        Assert.True(run.Advance(1));

        Assert.NotNull(image);
        Assert.Equal((200, 100, format), (image.Width, image.Height, image.Format));

        // The unit box fills the middle quarter of the width (the view is 4 wide at this aspect) and half the height.
        var middle = Pixel(image, 100, 50);
        Assert.True(middle.R > 200 && middle.G < 40 && middle.A == 255, $"the box should show red in the middle, not {middle}");
        Assert.Equal(0, Pixel(image, 60, 50).R);
        Assert.Equal(format == CaptureFormat.Rgba ? 0 : 255, Pixel(image, 5, 5).A);
        Assert.Equal(image.Width * image.Height * 3, image.ToRgb().Length);
    }

    private static Camera BuildProbe()
    {
        var box = new SceneObject("Box");
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.mesh = MeshShapes.Box(Vector3.One, new Color32(255, 255, 255));
        renderer.material = new Material("Red", ShaderKind.Unlit) { Color = Color.Red };

        // The frame's own camera looks away, so the box shows only in the capture.
        var main = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        main.AddComponent<Camera>().Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        main.Transform.Position = new Vector3(0f, 0f, 10f);

        var capture = new SceneObject("Capture");
        capture.Transform.Position = new Vector3(0f, 0f, -5f);
        var camera = capture.AddComponent<Camera>();
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = 1f;
        camera.clearColor = new Color(0f, 0f, 0f, 0f);
        camera.Enabled = false;
        return camera;
    }

    private static Color32 Pixel(CapturedImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return new Color32(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}
