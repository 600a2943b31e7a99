using Puddle.Scenes;

namespace Vessik;

public static partial class ComponentExtension
{
    /// <summary>The root's first T, else its parent's, and so on up; inactive objects count.</summary>
    public static T? FindComponentInParent<T>(this SceneObject objRoot)
        where T : class
    {
        for (var t = objRoot.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first T in depth-first order, the root first; inactive objects count.</summary>
    public static T? FindComponentInChildren<T>(this SceneObject objRoot)
        where T : class
    {
        if (objRoot.GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in objRoot.Transform.Children)
        {
            if (child.SceneObject.FindComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static void FindComponentInChildren<T>(this SceneObject objRoot, out T? pOutput)
        where T : class => pOutput = objRoot.FindComponentInChildren<T>();

    /// <summary>Each object's first T, in depth-first order, the root first.</summary>
    public static List<T> FindComponentsInChildren<T>(this SceneObject objRoot)
        where T : class
    {
        var found = new List<T>();
        Walk(objRoot, o =>
        {
            if (o.GetComponent<T>() is { } c)
            {
                found.Add(c);
            }
        });
        return found;
    }

    public static void FindComponentsInChildren<T>(this SceneObject objRoot, out List<T> pOutput)
        where T : class => pOutput = objRoot.FindComponentsInChildren<T>();

    /// <summary>Every T of every object, in depth-first order, the root first.</summary>
    public static List<T> FindAllComponentsInChildren<T>(this SceneObject objRoot)
        where T : class
    {
        var found = new List<T>();
        Walk(objRoot, o => o.GetComponents(found));
        return found;
    }

    /// <summary>The entry at <paramref name="pIndex"/> of <see cref="FindComponentsInChildren{T}(SceneObject)"/>, or none.</summary>
    public static T? FindComponentInChildrenWithIndex<T>(this SceneObject objRoot, int pIndex)
        where T : class
    {
        var found = objRoot.FindComponentsInChildren<T>();
        return pIndex >= 0 && pIndex < found.Count ? found[pIndex] : null;
    }

    /// <summary>
    /// The first of <see cref="FindComponentsInChildren{T}(SceneObject)"/> whose object's name equals the text,
    /// ignoring case; or, with <paramref name="pContainChildName"/>, whose lower-case name contains the text as given.
    /// </summary>
    public static T? FindComponentInChildren<T>(this SceneObject objRoot, string pChildName, bool pContainChildName = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(pChildName);
        var lowered = pChildName.ToLowerInvariant();
        foreach (var c in objRoot.FindComponentsInChildren<T>())
        {
            var name = ((Component)(object)c).Name.ToLowerInvariant();
            if (pContainChildName ? name.Contains(pChildName, StringComparison.Ordinal) : name == lowered)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Every descendant, depth first, without the parent itself.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject pParent)
    {
        var found = new List<SceneObject>();
        Walk(pParent, found.Add);
        found.RemoveAt(0);
        return found;
    }

    /// <summary>The first object, depth first and the root included, whose name equals (or contains) the text, ignoring case.</summary>
    public static SceneObject? FindChildObject(this SceneObject objRoot, string pName, bool pContain = false)
    {
        ArgumentNullException.ThrowIfNull(pName);
        var lowered = pName.ToLowerInvariant();
        SceneObject? result = null;
        Walk(objRoot, o =>
        {
            var name = o.Name.ToLowerInvariant();
            if (result is null && (pContain ? name.Contains(lowered, StringComparison.Ordinal) : name == lowered))
            {
                result = o;
            }
        });
        return result;
    }

    /// <summary>Appends every object, depth first and the root included, whose name equals (or contains) the text, case counting.</summary>
    public static void FindChildObjects(this SceneObject objRoot, string pName, List<SceneObject> pOutput, bool pContain = false)
    {
        ArgumentNullException.ThrowIfNull(pName);
        ArgumentNullException.ThrowIfNull(pOutput);
        Walk(objRoot, o =>
        {
            if (pContain ? o.Name.Contains(pName, StringComparison.Ordinal) : o.Name == pName)
            {
                pOutput.Add(o);
            }
        });
    }

    // Depth first: an object before its children, children in sibling order.
    private static void Walk(SceneObject obj, Action<SceneObject> visit)
    {
        visit(obj);
        foreach (var child in obj.Transform.Children)
        {
            Walk(child.SceneObject, visit);
        }
    }
}
