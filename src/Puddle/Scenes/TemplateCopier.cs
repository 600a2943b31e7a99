/*
 * Builds a copy of an engine object in two passes, so that links between the copied parts survive.
 * Copy picks the route: a scene object or component goes through CopyTree, an asset through
 * CopyAsset. CloneObjects first creates the bare objects and records each original with its copy
 * in a map; only then does CopyFields fill the fields, with CopyValue looking up references in
 * that finished map. The copied tree stays detached until its fields are set, and Place then puts
 * it in a scene or under a parent. Field plans are cached per type across calls, while the map
 * lives for one copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Puddle.Rendering.Sprites;

namespace Puddle.Scenes;

/// <summary>
/// Deep copies of subtrees. Stored fields (public ones and those marked <see cref="SerializedAttribute"/>) are
/// carried; references to objects inside the subtree point into the copy, responses included; assets and objects
/// outside stay shared; delegates (run-time subscriptions) are not copied. Lists, arrays and [Serializable] classes
/// of our own are copied deeply; other fields keep the value a fresh instance gives them.
/// </summary>
internal static class TemplateCopier
{
    private const string CloneSuffix = "(Clone)";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = new();
    /// <summary>
    /// Marks a value that must not be carried. A separate object is needed because null is itself a
    /// value to copy; it is recognised by reference.
    /// </summary>
    private static readonly object Skip = new();

    public static T Copy<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new MissingObjectException(original.Name, nameof(EngineObject.Instantiate));
        }

        switch (original)
        {
            case SceneObject obj:
                return (T)(EngineObject)CopyTree(obj, parent, worldPositionStays, pose).Root;
            case Component component:
                var result = CopyTree(component.SceneObject, parent, worldPositionStays, pose);
                // A component is not copied alone: its whole scene object is, and the map leads
                // from the given component to its twin.
                return (T)result.Map[component];
            case Asset asset:
                return (T)(EngineObject)CopyAsset(asset);
            default:
                throw new ArgumentException($"{original.GetType().Name} cannot be copied", nameof(original));
        }
    }

    private static (SceneObject Root, Dictionary<EngineObject, EngineObject> Map) CopyTree(
        SceneObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CloneObjects(original, map, pairs);
        root.Name = original.Name + CloneSuffix;

        // One context serves the whole tree, so a list shared by two components of the original
        // becomes one list shared by their copies.
        var context = new CopyContext(map);
        foreach (var (from, to) in pairs)
        {
            CopyFields(from, to, context);
        }

        var t = root.Transform;
        if (pose is { } p)
        {
            // The pose is in world space, so the parent has to be set first; the setters then
            // convert it to local values. The local scale is left as copied.
            Place(root, parent, false);
            t.SetPositionAndRotation(p.Position, p.Rotation);
        }
        else if (parent is null)
        {
            // A copy of a child lands at the root where the original is in the world.
            if (original.Transform.Parent is not null)
            {
                t.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
                t.LocalScale = original.Transform.LossyScale;
            }

            Place(root, null, false);
        }
        else if (worldPositionStays)
        {
            // The root has no parent yet, so this writes the world pose straight into its local
            // fields, and SetParent then converts it. With a world scale of 2 and a new parent
            // scaled 4, the local scale ends at 0.5.
            t.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
            t.LocalScale = original.Transform.LossyScale;
            Place(root, parent, true);
        }
        else
        {
            Place(root, parent, false);
        }

        return (root, map);
    }

    private static void Place(SceneObject root, Transform? parent, bool worldPositionStays)
    {
        if (parent is null)
        {
            root.MoveToScene(Engine.Current.Scenes.SceneForNewObjects);
        }
        else
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }
    }

    private static SceneObject CloneObjects(SceneObject original, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var transform = (Transform)Activator.CreateInstance(original.Transform.GetType())!;
        var clone = SceneObject.CreateDetached(original.Name, transform);
        clone.CopyFlagsFrom(original);
        transform.CopyLocalPose(original.Transform);
        map[original] = clone;
        map[original.Transform] = transform;
        pairs.Add((original.Transform, transform));

        foreach (var component in original.Components)
        {
            // The transform was created and paired above. A destroyed component gets no map entry,
            // so a field that refers to it keeps pointing at the original.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var copy = (Component)Activator.CreateInstance(component.GetType())!;
            copy.SetEnabledSilently(component.Enabled);
            clone.AddCopiedComponent(copy);
            map[component] = copy;
            pairs.Add((component, copy));
        }

        foreach (var child in original.Transform.Children)
        {
            var childClone = CloneObjects(child.SceneObject, map, pairs);
            transform.AttachChildForCopy(childClone.Transform);
        }

        return clone;
    }

    private static Asset CopyAsset(Asset original)
    {
        var copy = (Asset)CreateInstance(original.GetType());
        // The empty map means that references to other engine objects stay shared. The name is set
        // by hand afterwards, since plans stop short of Asset's own fields.
        CopyFields(original, copy, new CopyContext(new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance)));
        copy.Name = original.Name + CloneSuffix;
        return copy;
    }

    private static void CopyFields(object from, object to, CopyContext context)
    {
        foreach (var field in PlanFor(from.GetType()))
        {
            var value = CopyValue(field.GetValue(from), context);
            if (!ReferenceEquals(value, Skip))
            {
                field.SetValue(to, value);
            }
        }
    }

    private static object? CopyValue(object? value, CopyContext context)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return context.Map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Sprite:
                // A sprite is a fixed picture inside its texture, shared like the texture itself.
                return value;
            case Delegate:
                return Skip;
            case IRemappable remappable:
                return remappable.CopyRemapped(context.Remap);
        }

        var type = value.GetType();
        // A struct is carried whole, with no look at its fields, unless it implements IRemappable
        // and was handled above.
        if (type.IsValueType)
        {
            return value;
        }

        if (context.Copies.TryGetValue(value, out var already))
        {
            return already;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Registered before it is filled, so an array that reaches itself through its elements
            // finds this copy instead of recursing without end.
            context.Copies[value] = copy;
            for (var i = 0; i < array.Length; i++)
            {
                var element = CopyValue(array.GetValue(i), context);
                copy.SetValue(ReferenceEquals(element, Skip) ? null : element, i);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            context.Copies[value] = copy;
            foreach (var item in source)
            {
                var element = CopyValue(item, context);
                // A skipped element leaves a null in its slot so that later indices hold: a
                // string, a delegate and a string become string, null, string.
                copy.Add(ReferenceEquals(element, Skip) ? null : element);
            }

            return copy;
        }

        // The attribute has to be on the class itself, as inheritance is not searched. Framework
        // classes are turned away because their state sits in private fields that the plan leaves
        // out: a Dictionary would come out empty.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !IsFrameworkType(type))
        {
            var copy = CreateInstance(type);
            context.Copies[value] = copy;
            CopyFields(value, copy, context);
            return copy;
        }

        return Skip;
    }

    private static bool IsFrameworkType(Type type) => type.Assembly == typeof(object).Assembly
        || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    /// <summary>
    /// Without a parameterless constructor the object is made with no constructor or field
    /// initialiser run, so fields outside the plan stay zero or null.
    /// </summary>
    private static object CreateInstance(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
            ? ctor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>The stored fields of a type, base class first, in declaration order.</summary>
    private static FieldInfo[] PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        // Stops before the engine's base classes; a transform's parent and child list, for one,
        // are set up by CloneObjects and must not be overwritten. A plain Transform therefore has
        // an empty plan.
        for (var c = t; c is not null && c != typeof(object) && c != typeof(Component) && c != typeof(EngineObject)
            && c != typeof(Asset) && c != typeof(Transform); c = c.BaseType)
        {
            chain.Add(c);
        }

        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
        {
            // A transform's own subclasses (the UI's rect, say) carry their whole state: it is all pose.
            var isPose = typeof(Transform).IsAssignableFrom(c);
            // Asking class by class reaches private fields of base classes, which a query on the
            // derived type would miss. The sort is needed because GetFields promises no order.
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            {
                if (f.IsInitOnly && !isPose)
                {
                    continue;
                }

                var stored = isPose
                    || (f.IsPublic && !f.IsDefined(typeof(NonSerializedAttribute), false))
                    || f.IsDefined(typeof(SerializedAttribute), false);
                if (stored && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });

    private sealed class CopyContext(Dictionary<EngineObject, EngineObject> map)
    {
        public Dictionary<EngineObject, EngineObject> Map { get; } = map;

        public Dictionary<object, object> Copies { get; } = new(ReferenceEqualityComparer.Instance);

        public EngineObject Remap(EngineObject o) => Map.TryGetValue(o, out var m) ? m : o;
    }
}
