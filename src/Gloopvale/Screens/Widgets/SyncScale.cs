using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Takes another object's local scale, every frame.</summary>
public sealed class SyncScale : Component
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target.IsAlive())
        {
            Transform.LocalScale = target!.LocalScale;
        }
    }
}
