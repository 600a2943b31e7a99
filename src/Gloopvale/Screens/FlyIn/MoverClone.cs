using System.Numerics;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>What the clone movers share: standing at a start with a copy of the view to carry.</summary>
internal static class MoverClone
{
    /// <summary>Moves <paramref name="mover"/> to <paramref name="from"/> and gives a copy of <paramref name="view"/> at its origin.</summary>
    public static SceneObject Place(Transform mover, SceneObject view, Transform from)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(from);
        mover.Position = from.Position;
        var clone = EngineObject.Instantiate(view, mover);
        clone.Transform.LocalPosition = Vector3.Zero;
        return clone;
    }
}
