/*
 * Checks that a billboard copies the main camera's look direction instead of turning towards its
 * position. The start callback builds the scene, then the camera is moved and one frame is run for
 * the sign to catch up.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class BillboardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_turns_to_the_main_camera_after_the_camera_has_moved(bool upright)
    {
        Billboard? sign = null;
        Camera? camera = null;
        using var host = HeadlessHost.Start(_ =>
        {
            camera = new SceneObject("Cam") { Tag = Camera.MainTag }.AddComponent<Camera>();
            sign = new SceneObject("Sign").AddComponent<Billboard>();
            sign.upright = upright;
            sign.Transform.Position = new Vector3(0, 0, 10);
        });

        // Moving the camera only after the scene has started means a direction taken once at start
        // would fail.
        camera!.Transform.SetPositionAndRotation(new Vector3(-5, 8, 0), Rotations.FromEuler(new Vector3(40, 30, 0)));
        host.Advance();

        var facing = sign!.Transform.Forward;
        var look = camera.Transform.Forward;
        if (upright)
        {
            Assert.Equal(0f, facing.Y, 4);
            // An upright sign ignores pitch, so the expected direction loses its Y and is scaled
            // back to unit length.
            look = Vector3.Normalize(look with { Y = 0 });
        }

        Assert.True(Vector3.Distance(look, facing) < 1e-3f, $"the sign faces {facing}, the camera looks along {look}");
    }
}
