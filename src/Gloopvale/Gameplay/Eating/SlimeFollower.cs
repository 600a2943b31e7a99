using System.Numerics;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// A volume made on the slime that leaves it at start, so its triggers are its own and not the slime's bites: it
/// keeps to the slime and scales with it, and goes when the slime has gone.
/// </summary>
public class SlimeFollower : Component
{
    public Transform? followingTransform;
    public Vector3 offset;
    public Vector3 followingTransformScale;

    protected override void OnStart()
    {
        followingTransform = Transform.Parent;
        if (followingTransform is null)
        {
            return;
        }

        followingTransformScale = followingTransform.LossyScale;
        offset = followingTransform.Position - Transform.Position;
        Transform.SetParent(null, worldPositionStays: true);
    }

    protected override void OnFrame() => Follow();

    /// <summary>Keeps to the followed slime and scales with it; goes when the slime has gone.</summary>
    public void Follow()
    {
        if (!followingTransform)
        {
            Destroy(SceneObject);
            return;
        }

        Transform.Position = followingTransform!.Position - offset;
        var scale = followingTransform.LossyScale;
        if (scale != followingTransformScale && followingTransformScale.X != 0f)
        {
            Transform.LocalScale *= scale.X / followingTransformScale.X;
            followingTransformScale = scale;
        }
    }
}
