using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>A flat canvas lying just above the ground under a moving object; it goes when the object goes.</summary>
public sealed class CanvasFollowObject : Component
{
    /// <summary>The height it lies at, just above the ground plane.</summary>
    public const float GROUND_Y = 0.0001f;

    public Transform? targetTransform;
    public Quaternion keptRotation = Quaternion.Identity;

    protected override void OnStart() => keptRotation = Rotations.FromEuler(90f, 0f, 0f);

    protected override void OnLateFrame()
    {
        if (!targetTransform.IsAlive())
        {
            Destroy(SceneObject);
            return;
        }

        var at = targetTransform!.Position;
        Transform.Rotation = keptRotation;
        Transform.Position = at with { Y = GROUND_Y };
    }
}
