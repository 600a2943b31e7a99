using System.Numerics;
using Puddle.Physics;
using Puddle.Scenes;

namespace Puddle.Tests.Physics;

/// <summary>Small scene pieces for the physics tests.</summary>
internal static class Make
{
    /// <summary>A fixed 20 x 1 x 20 slab whose top is at y = 0.</summary>
    public static BoxShape Ground(string name = "Ground")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = obj.AddComponent<BoxShape>();
        box.Size = new Vector3(20, 1, 20);
        return box;
    }

    public static Body Ball(string name, Vector3 position, float radius = 0.5f, bool kinematic = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var body = obj.AddComponent<Body>();
        body.IsKinematic = kinematic;
        obj.AddComponent<SphereShape>().Radius = radius;
        return body;
    }

    /// <summary>A trigger sphere with no body, as a volume moved by its transform.</summary>
    public static SphereShape Volume(string name, Vector3 position, float radius = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereShape>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return sphere;
    }
}
