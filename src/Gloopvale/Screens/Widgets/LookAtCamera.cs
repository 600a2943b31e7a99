using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Turns its object to look at the main camera after everything has moved each frame.</summary>
public sealed class LookAtCamera : Component
{
    public Transform? mainCamera;

    protected override void OnStart() => mainCamera ??= Camera.Main?.Transform;

    protected override void OnLateFrame()
    {
        if (mainCamera.IsAlive())
        {
            Transform.LookAt(mainCamera!.Position);
        }
    }
}
