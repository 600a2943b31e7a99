using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.UI.Events;

/// <summary>
/// Delivering pointer events: to every enabled listener of one object, or up the tree to the nearest object that
/// has an enabled listener of the kind. Disabled components hear nothing.
/// </summary>
public static class PointerEvents
{
    /// <summary>Calls every enabled listener of type <typeparamref name="T"/> on the object; false when it has none.</summary>
    public static bool Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T listener && c.IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(listener, e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }

        return any;
    }

    /// <summary>The nearest object, from <paramref name="from"/> upwards, with an enabled listener of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (HasListener<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Sends to the nearest object with a listener of the kind; returns that object, or null.</summary>
    public static SceneObject? Bubble<T>(SceneObject? from, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        var target = FindHandler<T>(from);
        Send(target, e, call);
        return target;
    }

    /// <summary>Sends to every object above <paramref name="from"/> (not itself), nearest first, each to all its listeners.</summary>
    public static void SendToAncestors<T>(SceneObject from, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        for (var t = from.Transform.Parent; t is not null; t = t.Parent)
        {
            Send(t.SceneObject, e, call);
        }
    }

    public static bool HasListener<T>(SceneObject obj)
        where T : class
    {
        foreach (var c in obj.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
