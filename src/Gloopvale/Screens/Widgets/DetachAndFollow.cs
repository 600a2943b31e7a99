using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Leaves its parent for the scene's root and follows an object's position and scale; it goes when the object goes.</summary>
public sealed class DetachAndFollow : Component
{
    public Transform? targetTransform;

    protected override void OnStart() => Transform.SetParent(null, true);

    protected override void OnLateFrame()
    {
        if (!targetTransform.IsAlive())
        {
            Destroy(SceneObject);
            return;
        }

        Transform.Position = targetTransform!.Position;
        Transform.LocalScale = targetTransform.LocalScale;
    }
}
