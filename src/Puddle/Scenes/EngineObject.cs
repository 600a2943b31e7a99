using System.Numerics;
using System.Runtime.CompilerServices;

namespace Puddle.Scenes;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets. A destroyed object compares equal
/// to null (use <see cref="ObjectExtensions.IsAlive"/> when holding one through an interface).
/// </summary>
public abstract class EngineObject
{
    private static int s_lastInstanceId;

    protected EngineObject(string name)
    {
        // Ids only grow, so a pool or a delayed release keyed on one never meets a reused id within a run.
        InstanceId = Interlocked.Increment(ref s_lastInstanceId);
        m_name = name;
    }

    private string m_name;

    /// <summary>A non-zero id unique to this object for the whole run.</summary>
    public int InstanceId { get; }

    public virtual string Name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the frame's end, or at once on request).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between a deferred destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        Engine.Current.Destroys.Request(target, delay);
    }

    /// <summary>Destroys the object now, inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.DestroyNow();
    }

    /// <summary>Deep-copies a scene object, a component's object or an asset; see <see cref="TemplateCopier"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject =>
        TemplateCopier.Copy(original, parent, worldPositionStays, null);

    /// <summary>Copies <paramref name="original"/> and places the copy's root at a world pose.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        TemplateCopier.Copy(original, parent, false, (position, rotation));

    /// <summary>Moves a root object (or the root of a component's object) to the scene that is never unloaded.</summary>
    public static void KeepAcrossScenes(EngineObject target)
    {
        var obj = target switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("only scene objects and components can be kept across scenes", nameof(target)),
        };
        obj.Transform.Root.SceneObject.MoveToScene(Engine.Current.Scenes.Persistent);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        OnDestroying();
        IsDestroyed = true;
        IsDestroyPending = false;
    }

    /// <summary>Runs the subclass's teardown just before the object is marked destroyed.</summary>
    private protected virtual void OnDestroying()
    {
    }

    /// <summary>Throws <see cref="MissingObjectException"/> when the object is destroyed.</summary>
    protected void ThrowIfDestroyed([CallerMemberName] string member = "")
    {
        if (IsDestroyed)
        {
            throw new MissingObjectException(Name, member);
        }
    }

    public override string ToString() => $"{m_name} ({GetType().Name})";

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is null && IsDestroyed);

    public override int GetHashCode() => InstanceId;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = a is not null && !a.IsDestroyed;
        var bAlive = b is not null && !b.IsDestroyed;
        if (!aAlive || !bAlive)
        {
            return aAlive == bAlive;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;
}
