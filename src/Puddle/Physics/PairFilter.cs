using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Puddle.Physics;

/// <summary>
/// Decides, for each pair the broad phase finds, whether the narrow phase makes contacts: layers must collide, one
/// side must be dynamic, and neither may be a trigger. Trigger pairs with a body on at least one side are handed to
/// the trigger tracker instead. Called from the simulation's worker threads.
/// </summary>
internal sealed class PairFilter(PhysicsWorld world, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape nativeA || proxyB is not RigidBodyShape nativeB
            || nativeA.RigidBody?.Tag is not BodyLink linkA || nativeB.RigidBody?.Tag is not BodyLink linkB)
        {
            return false;
        }

        var a = linkA.Find(nativeA);
        var b = linkB.Find(nativeB);
        if (a is null || b is null || !world.LayersCollide(a.LayerIndex, b.LayerIndex))
        {
            return false;
        }

        if (a.NativeIsTrigger || b.NativeIsTrigger)
        {
            if (linkA.Body is not null || linkB.Body is not null)
            {
                triggers.AddCandidate(a, b);
            }

            return false;
        }

        return linkA.IsDynamic || linkB.IsDynamic;
    }
}
