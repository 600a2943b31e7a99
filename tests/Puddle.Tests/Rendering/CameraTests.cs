/*
 * Covers the camera's mapping between world and canvas, the choice of main camera and the limits
 * on its lens values. The expected numbers rest on a 1080 x 1920 canvas, whose centre is (540,
 * 960). A headless host is started before the camera objects are made, and no frame is advanced,
 * so the results come straight from the camera's current transform and fields.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void World_to_canvas_and_back_agree(CameraProjection projection)
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.projection = projection;
        camera.Transform.SetPositionAndRotation(new Vector3(3, 10, -8), Rotations.FromEuler(new Vector3(45, 20, 0)));

        var ahead = camera.Transform.Position + (camera.Transform.Forward * 12f);
        var centre = camera.WorldToScreenPoint(ahead);
        // A point straight ahead must land on the canvas centre whatever the pose or projection.
        // Its Z is the distance along the look direction in world units, here 12, and not a
        // normalised depth.
        Assert.InRange(Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(540, 960)), 0, 0.01f);
        Assert.Equal(12f, centre.Z, 3);

        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(5, 1, 4), new Vector3(-2, 3, 9) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // The round trip needs the Z from WorldToScreenPoint, since X and Y alone only fix a
            // ray.
            Assert.InRange(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)), 0, 1e-3f);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            var toWorld = world - ray.Origin;
            // The cross product of two unit vectors has the length of the sine of the angle
            // between them, so near zero means the ray passes through the point.
            Assert.InRange(Vector3.Cross(Vector3.Normalize(toWorld), ray.Direction).Length(), 0, 1e-3f);
        }
    }

    [Fact]
    public void Canvas_y_grows_up_and_x_grows_right()
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Cam").AddComponent<Camera>();

        var rightUp = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(rightUp.X > 540 && rightUp.Y > 960);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_drawing_to_the_canvas()
    {
        using var host = HeadlessHost.Start();
        var preview = new SceneObject("Preview").AddComponent<Camera>();
        // A camera that draws into a texture does not count as main, so Main stays null while it
        // is the only one.
        preview.targetTexture = new RenderTexture(64, 64);
        Assert.Null(Camera.Main);

        var first = new SceneObject("First").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        var tagged = new SceneObject("Tagged") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // Disabling the tagged camera hands the role back to the untagged one, so the tag alone is
        // not enough.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void The_ui_sees_the_same_projection_through_its_camera_interface()
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0, 5, -10), Rotations.FromEuler(new Vector3(20, 0, 0)));
        Puddle.UI.IUiCamera ui = camera;

        var (origin, direction) = ui.ScreenPointToRay(new Vector2(540, 960));

        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1, 2, 3)), ui.WorldToScreenPoint(new Vector3(1, 2, 3)));
        Assert.InRange(Vector3.Distance(direction, camera.Transform.Forward), 0, 1e-4f);
        // The ray starts on the near plane, not at the camera's own position.
        Assert.InRange(Vector3.Distance(origin, camera.Transform.Position + (camera.Transform.Forward * camera.nearClip)), 0, 1e-3f);
    }

    [Fact]
    public void Field_of_view_and_far_clip_stay_usable()
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Cam").AddComponent<Camera>();

        // Both setters take out-of-range input without throwing: 400 degrees is held to 179, and a
        // far clip of 0 still ends up beyond the near clip.
        camera.FieldOfView = 400f;
        camera.FarClip = 0f;

        Assert.Equal(179f, camera.fieldOfView);
        Assert.True(camera.farClip > camera.nearClip);
    }
}
