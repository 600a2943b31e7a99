using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// Keeps its object turned to the main camera, after every move of the frame (world-space signs and labels).
/// Upright signs turn about y only.
/// </summary>
public sealed class Billboard : Component
{
    /// <summary>Turn about the vertical axis only, so the sign stays standing.</summary>
    public bool upright = true;

    internal void FaceCamera()
    {
        if (Camera.Main is not { } camera || !IsActiveAndEnabled)
        {
            return;
        }

        // Face the way the camera looks, so text reads flat on screen instead of skewing toward its edges.
        var forward = camera.Transform.Forward;
        if (upright)
        {
            forward.Y = 0;
            if (forward.LengthSquared() < 1e-8f)
            {
                return;
            }
        }

        Transform.Rotation = Maths.Rotations.LookRotation(forward, System.Numerics.Vector3.UnitY);
    }

    protected override void OnEnable() => RenderModule.Current.Register(this);

    protected override void OnDisable() => RenderModule.Current.Unregister(this);
}
