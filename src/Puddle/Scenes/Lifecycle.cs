using Puddle.Logging;

namespace Puddle.Scenes;

/// <summary>
/// The order of a component's handlers: wake once on first activation, enable and disable as its live state
/// changes, start once before its first frame, destroy when it goes. A handler's exception is logged and the
/// caller goes on.
/// </summary>
internal static class Lifecycle
{
    public static void Wake(Component c)
    {
        if (c.IsWoken || c.IsDestroyed)
        {
            return;
        }

        c.IsWoken = true;
        if (c.Handlers.Wake)
        {
            Call(c, static x => x.RunWake());
        }
    }

    /// <summary>Makes the component live or not, from its switch and its object's activity.</summary>
    public static void Refresh(Component c, bool objectActive)
    {
        var live = objectActive && c.Enabled && !c.IsDestroyed && c.IsWoken;
        if (live == c.IsLive)
        {
            return;
        }

        c.IsLive = live;
        var engine = Engine.Current;
        if (live)
        {
            if (c.IsStarted)
            {
                engine.Passes.Add(c);
            }
            else if (!c.IsStartPending)
            {
                c.IsStartPending = true;
                engine.Passes.QueueStart(c);
            }

            if (c.Handlers.Enable)
            {
                Call(c, static x => x.RunEnable());
            }
        }
        else
        {
            engine.Passes.Remove(c);
            if (c.Handlers.Disable)
            {
                Call(c, static x => x.RunDisable());
            }
        }
    }

    /// <summary>Runs a pending start; a component that went dark before its turn keeps waiting.</summary>
    public static void RunStart(Component c)
    {
        if (!c.IsStartPending || c.IsDestroyed)
        {
            return;
        }

        if (!c.IsLive)
        {
            return;
        }

        c.IsStartPending = false;
        c.IsStarted = true;
        if (c.Handlers.Start)
        {
            Call(c, static x => x.RunStart());
        }

        if (c.IsLive && !c.IsDestroyed)
        {
            Engine.Current.Passes.Add(c);
        }
    }

    /// <summary>Disables every live component of the subtree, then destroys them all, children first.</summary>
    public static void DestroyTree(SceneObject root)
    {
        var objects = new List<SceneObject>();
        Collect(root, objects);
        foreach (var obj in objects)
        {
            foreach (var c in obj.Components)
            {
                Refresh(c, false);
            }

            obj.MarkInactiveForDestroy();
            Engine.Current.Routines.StopAllOn(obj);
        }

        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var obj = objects[i];
            foreach (var c in obj.Components.ToArray())
            {
                DestroyComponent(c, detach: false);
                c.DestroyNow();
            }

            if (!ReferenceEquals(obj, root))
            {
                obj.DestroyNow();
            }
        }
    }

    /// <summary>Tears a single component down: disable, then its destroy handler when it had woken.</summary>
    public static void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed || c.IsTornDown)
        {
            return;
        }

        c.IsTornDown = true;
        Refresh(c, false);
        c.IsStartPending = false;
        Engine.Current.Routines.StopAll(c);
        if (c.IsWoken && c.Handlers.Destroy)
        {
            Call(c, static x => x.RunDestroy());
        }

        if (detach && c.OwnerOrNull is { IsDestroyed: false } owner)
        {
            owner.DetachDestroyed(c);
        }
    }

    public static void Call(Component c, Action<Component> handler)
    {
        try
        {
            handler(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }
}
