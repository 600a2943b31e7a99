using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik;

/// <summary>Vector and transform setters, flips, child enumeration, and the corners, bounds and anchors of UI rects.</summary>
public static partial class TransformExtension
{
    public static Vector3 Add(this Vector3 v, Vector3 d) => v + d;

    public static Vector3 AddX(this Vector3 v, float d) => v with { X = v.X + d };

    public static Vector3 AddY(this Vector3 v, float d) => v with { Y = v.Y + d };

    public static Vector3 AddZ(this Vector3 v, float d) => v with { Z = v.Z + d };

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 AddX(this Vector2 v, float d) => new(v.X + d, v.Y, 0f);

    public static Vector3 AddY(this Vector2 v, float d) => new(v.X, v.Y + d, 0f);

    public static Transform SetPosX(this Transform t, float value) => Set(t, t.Position.SetX(value));

    public static Transform SetPosY(this Transform t, float value) => Set(t, t.Position.SetY(value));

    public static Transform SetPosZ(this Transform t, float value) => Set(t, t.Position.SetZ(value));

    public static Transform SetLocalPosX(this Transform t, float value) => SetLocal(t, t.LocalPosition.SetX(value));

    public static Transform SetLocalPosY(this Transform t, float value) => SetLocal(t, t.LocalPosition.SetY(value));

    public static Transform SetLocalPosZ(this Transform t, float value) => SetLocal(t, t.LocalPosition.SetZ(value));

    public static Transform AddPosX(this Transform t, float value) => Set(t, t.Position.AddX(value));

    public static Transform AddPosY(this Transform t, float value) => Set(t, t.Position.AddY(value));

    public static Transform AddPosZ(this Transform t, float value) => Set(t, t.Position.AddZ(value));

    public static Transform SetScaleX(this Transform t, float value) => SetScale(t, t.LocalScale.SetX(value));

    public static Transform SetScaleY(this Transform t, float value) => SetScale(t, t.LocalScale.SetY(value));

    public static Transform SetScaleZ(this Transform t, float value) => SetScale(t, t.LocalScale.SetZ(value));

    /// <summary>Negates the x of the local scale.</summary>
    public static Transform FlipX(this Transform t) => SetScale(t, t.LocalScale.SetX(-t.LocalScale.X));

    /// <summary>Negates the y of the local scale.</summary>
    public static Transform FlipY(this Transform t) => SetScale(t, t.LocalScale.SetY(-t.LocalScale.Y));

    /// <summary>The x of the local scale made positive, or negative when <paramref name="direction"/> is 0 or less.</summary>
    public static Transform FlipX(this Transform t, int direction) => SetScale(t, t.LocalScale.SetX(Facing(t.LocalScale.X, direction)));

    /// <summary>The y of the local scale made positive, or negative when <paramref name="direction"/> is 0 or less.</summary>
    public static Transform FlipY(this Transform t, int direction) => SetScale(t, t.LocalScale.SetY(Facing(t.LocalScale.Y, direction)));

    /// <summary>Local position 0, scale 1, no rotation.</summary>
    public static Transform Reset(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        return t;
    }

    /// <summary>Turns to look along the level part of the direction.</summary>
    public static Transform LookAtDirection(this Transform t, Vector3 pDirection)
    {
        t.LookAt(t.Position + new Vector3(pDirection.X, 0f, pDirection.Z));
        return t;
    }

    /// <summary>The direct children, in sibling order.</summary>
    public static List<Transform> GetChildren(this Transform t) => [.. t.Children];

    /// <summary>Orders the direct children by the key (equal keys keep their order) and renumbers their sibling indexes.</summary>
    public static void Sort<TKey>(this Transform t, Func<Transform, TKey> sortFunction)
    {
        var ordered = t.Children.OrderBy(sortFunction).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].SetSiblingIndex(i);
        }
    }

    /// <summary>The whole subtree breadth first, the transform itself first.</summary>
    public static IEnumerable<Transform> GetAllChildren(this Transform t)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(t);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            yield return next;
            foreach (var child in next.Children)
            {
                queue.Enqueue(child);
            }
        }
    }

    /// <summary>How many ancestors the transform has.</summary>
    public static int HierarchyDeep(this Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static float Facing(float value, int direction) => direction <= 0 ? -MathF.Abs(value) : MathF.Abs(value);

    private static Transform Set(Transform t, Vector3 position)
    {
        t.Position = position;
        return t;
    }

    private static Transform SetLocal(Transform t, Vector3 position)
    {
        t.LocalPosition = position;
        return t;
    }

    private static Transform SetScale(Transform t, Vector3 scale)
    {
        t.LocalScale = scale;
        return t;
    }
}
