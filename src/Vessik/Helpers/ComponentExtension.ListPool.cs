using System.Numerics;
using Puddle.Scenes;

namespace Vessik;

// A list pool is a plain list the caller owns: an entry is free exactly when its object's own switch is off.
// Obtain hands out a free entry or a new copy and never switches it on; Free switches entries off.
public static partial class ComponentExtension
{
    /// <summary>The first free entry, re-parented keeping its world position; else a copy of the template, named as it.</summary>
    public static T Obtain<T>(this List<T> pool, T template, Transform? parent)
        where T : Component =>
        ObtainObject(pool, Of<T>(), template.SceneObject, parent, null, resetLocal: false, nameFromCount: false);

    /// <summary>
    /// The first free entry, re-parented at local position 0; else a copy of the first entry's object, named
    /// <paramref name="name"/> or the first entry's name, "_" and the new count. The pool must not be empty.
    /// </summary>
    public static T Obtain<T>(this List<T> pool, Transform? parent, string? name = null)
        where T : Component =>
        ObtainObject(pool, Of<T>(), FirstObject(pool), parent, name, resetLocal: true, nameFromCount: true);

    /// <summary>The first free entry, re-parented at local position 0; else a copy of the template, named <paramref name="name"/> or as it.</summary>
    public static T Obtain<T>(this List<T> pool, SceneObject template, Transform? parent, string? name = null)
        where T : Component =>
        ObtainObject(pool, Of<T>(), template, parent, name, resetLocal: true, nameFromCount: false);

    /// <summary>
    /// The last free entry, moved to the end of the list; else, below <paramref name="max"/> entries (and max 2 or
    /// more), a copy of the first entry; else the most recently obtained entry again, as it is.
    /// </summary>
    public static T Obtain<T>(this List<T> pool, Transform? pParent, int max, string? pName = null)
        where T : Component => ObtainWithMax(pool, Of<T>(), pParent, max, pName);

    public static SceneObject Obtain(this List<SceneObject> pool, SceneObject template, Transform? parent) =>
        ObtainObject(pool, Itself, template, parent, null, resetLocal: false, nameFromCount: false);

    public static SceneObject Obtain(this List<SceneObject> pool, SceneObject template, Transform? parent, string? name) =>
        ObtainObject(pool, Itself, template, parent, name, resetLocal: true, nameFromCount: false);

    public static SceneObject Obtain(this List<SceneObject> pool, Transform? parent, string? name = null) =>
        ObtainObject(pool, Itself, FirstObject(pool), parent, name, resetLocal: true, nameFromCount: true);

    public static SceneObject Obtain(this List<SceneObject> pool, Transform? pParent, int max, string? pName = null) =>
        ObtainWithMax(pool, Itself, pParent, max, pName);

    /// <summary>Switches every entry off.</summary>
    public static void Free<T>(this List<T> pool)
        where T : Component => FreeAll(pool, null, reparent: false);

    public static void Free(this List<SceneObject> pool) => FreeAll(pool, null, reparent: false);

    /// <summary>Re-parents every entry (keeping its world position), then switches it off.</summary>
    public static void Free<T>(this List<T> pool, Transform? pParent)
        where T : Component => FreeAll(pool, pParent, reparent: true);

    public static void Free(this List<SceneObject> pool, Transform? pParent) => FreeAll(pool, pParent, reparent: true);

    /// <summary>Appends <paramref name="count"/> switched-off copies of the template; for each, the copy's T (none when it has none).</summary>
    public static void Prepare<T>(this List<T> pool, SceneObject template, Transform? parent, int count)
        where T : Component
    {
        for (var i = 0; i < count; i++)
        {
            pool.Add(Inactive(template, parent, "").GetComponent<T>()!);
        }
    }

    /// <summary>Appends <paramref name="count"/> switched-off copies of the template, named <paramref name="name"/> unless it is empty.</summary>
    public static void Prepare<T>(this List<T> pool, T template, Transform? parent, int count, string name = "")
        where T : Component
    {
        for (var i = 0; i < count; i++)
        {
            pool.Add(Inactive(template.SceneObject, parent, name).GetComponent<T>()!);
        }
    }

    public static void Prepare(this List<SceneObject> pool, SceneObject template, Transform? parent, int count, string name = "")
    {
        for (var i = 0; i < count; i++)
        {
            pool.Add(Inactive(template, parent, name));
        }
    }

    private static Func<SceneObject, T> Of<T>()
        where T : Component => static o => o.GetComponent<T>()!;

    private static SceneObject Itself(SceneObject o) => o;

    private static SceneObject ObjectOf<T>(T entry) => entry is Component c ? c.SceneObject : (SceneObject)(object)entry!;

    private static SceneObject FirstObject<T>(List<T> pool)
    {
        if (pool.Count == 0)
        {
            throw new InvalidOperationException("an empty list pool has no first entry to copy");
        }

        return ObjectOf(pool[0]);
    }

    private static T ObtainObject<T>(
        List<T> pool, Func<SceneObject, T> entryOf, SceneObject template, Transform? parent, string? name, bool resetLocal, bool nameFromCount)
    {
        foreach (var entry in pool)
        {
            var obj = ObjectOf(entry);
            if (!obj.ActiveSelf)
            {
                obj.Transform.SetParent(parent, true);
                if (resetLocal)
                {
                    obj.Transform.LocalPosition = Vector3.Zero;
                }

                return entry;
            }
        }

        var copy = EngineObject.Instantiate(template, parent);
        copy.Name = name ?? (nameFromCount ? $"{template.Name}_{pool.Count + 1}" : template.Name);
        if (resetLocal)
        {
            copy.Transform.LocalPosition = Vector3.Zero;
        }

        var added = entryOf(copy);
        pool.Add(added);
        return added;
    }

    private static T ObtainWithMax<T>(List<T> pool, Func<SceneObject, T> entryOf, Transform? parent, int max, string? name)
    {
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var entry = pool[i];
            var obj = ObjectOf(entry);
            if (!obj.ActiveSelf)
            {
                pool.RemoveAt(i);
                pool.Add(entry);
                PlaceAtParent(obj, parent);
                return entry;
            }
        }

        var first = FirstObject(pool);
        if (max >= 2 && pool.Count < max)
        {
            var copy = EngineObject.Instantiate(first, parent);
            var added = entryOf(copy);
            pool.Add(added);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            if (!string.IsNullOrEmpty(name))
            {
                copy.Name = name;
            }

            return added;
        }

        return pool[^1];
    }

    private static void PlaceAtParent(SceneObject obj, Transform? parent)
    {
        obj.Transform.SetParent(parent, true);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
    }

    private static void FreeAll<T>(List<T> pool, Transform? parent, bool reparent)
    {
        foreach (var entry in pool)
        {
            var obj = ObjectOf(entry);
            if (reparent)
            {
                obj.Transform.SetParent(parent, true);
            }

            obj.SetActive(false);
        }
    }

    private static SceneObject Inactive(SceneObject template, Transform? parent, string name)
    {
        var copy = EngineObject.Instantiate(template, parent);
        copy.SetActive(false);
        if (!string.IsNullOrEmpty(name))
        {
            copy.Name = name;
        }

        return copy;
    }
}
