using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Stands at another object's world position, every frame.</summary>
public sealed class SyncPosition : Component
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target.IsAlive())
        {
            Transform.Position = target!.Position;
        }
    }
}
