namespace Puddle.Scenes;

/// <summary>Searches across every open scene and the kept-across-scenes one.</summary>
public sealed partial class SceneObject
{
    /// <summary>The first active object with the name, or a slash path ("Menu/Play") from a root; none when absent.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        foreach (var root in AllRoots())
        {
            if (slash > 0)
            {
                if (root.Name == nameOrPath[..slash] && root.Transform.Find(nameOrPath[(slash + 1)..]) is { } t
                    && t.SceneObject.ActiveInHierarchy)
                {
                    return t.SceneObject;
                }

                continue;
            }

            if (FindInTree(root, o => o.Name == nameOrPath, includeInactive: false) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        AllRoots().Select(r => FindInTree(r, o => o.Tag == tag, includeInactive: false)).FirstOrDefault(o => o is not null);

    /// <summary>Every active object with the tag, in scene and tree order.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in AllRoots())
        {
            Collect(root, o => o.Tag == tag, includeInactive: false, found);
        }

        return [.. found];
    }

    /// <summary>The first component of the type on any object (inactive ones on request).</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in AllRoots())
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on any object (inactive ones on request), in scene and tree order.</summary>
    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in AllRoots())
        {
            root.GetComponentsInChildren(found, includeInactive);
        }

        return [.. found];
    }

    private static IEnumerable<SceneObject> AllRoots()
    {
        var scenes = Engine.Current.Scenes;
        foreach (var scene in scenes.OpenScenes.Append(scenes.Persistent).ToArray())
        {
            foreach (var root in scene.GetRootObjects())
            {
                yield return root;
            }
        }
    }

    private static SceneObject? FindInTree(SceneObject obj, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy)
        {
            return null;
        }

        if (match(obj))
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            if (FindInTree(child.SceneObject, match, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Collect(SceneObject obj, Func<SceneObject, bool> match, bool includeInactive, List<SceneObject> into)
    {
        if (!includeInactive && !obj.ActiveInHierarchy)
        {
            return;
        }

        if (match(obj))
        {
            into.Add(obj);
        }

        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, match, includeInactive, into);
        }
    }
}
