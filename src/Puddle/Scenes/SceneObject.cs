namespace Puddle.Scenes;

/// <summary>
/// A node of the scene tree: a name, tag and layer, an active switch, a <see cref="Transform"/> and the components
/// attached to it. Objects built with <see cref="CreateTemplate"/> belong to no scene and never wake.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> m_components = [];
    private bool m_activeSelf = true;
    private bool m_activeInHierarchy;
    private Scene? m_scene;

    /// <summary>Creates an active object at the root of the scene that takes new objects (the loading or active one).</summary>
    public SceneObject(string name = "Object")
        : this(name, new Transform(), Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    private SceneObject(string name, Transform transform, Scene? scene)
        : base(name)
    {
        Transform = transform;
        AttachComponent(transform);
        m_scene = scene;
        scene?.AddRoot(this);
        RefreshActivation();
    }

    /// <summary>Creates an object whose transform is of the given kind (the UI's rect transform, for example).</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var obj = new SceneObject(name, new TTransform(), parent is null ? Engine.Current.Scenes.SceneForNewObjects : null);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    /// <summary>Creates an object outside every scene: a template to copy with <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, new Transform(), null);

    /// <inheritdoc cref="CreateTemplate"/>
    public static SceneObject CreateTemplate<TTransform>(string name)
        where TTransform : Transform, new() => new(name, new TTransform(), null);

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Kept out of hierarchy listings (the engine's own helper objects).</summary>
    public bool HideInHierarchy { get; set; }

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool ActiveSelf => m_activeSelf;

    /// <summary>True when this object and all its parents are active and its scene is activated.</summary>
    public bool ActiveInHierarchy => m_activeInHierarchy;

    /// <summary>The scene of the object's root; null for templates.</summary>
    public Scene? Scene => RootObject.m_scene;

    /// <summary>True for an object outside every scene (a template, or a part of one).</summary>
    public bool IsTemplate => Scene is null;

    public IReadOnlyList<Component> Components => m_components;

    internal SceneObject RootObject => Transform.Root.OwnerOrNull ?? this;

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (m_activeSelf == active)
        {
            return;
        }

        m_activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Adds a component; on an active object it wakes and enables inside this call.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        AddAndActivate(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AddAndActivate(component);
        return component;
    }

    internal void AddCopiedComponent(Component component) => AttachComponent(component);

    /// <summary>Makes an object outside every scene around a given transform, for template copies.</summary>
    internal static SceneObject CreateDetached(string name, Transform transform) => new(name, transform, null);

    internal void CopyFlagsFrom(SceneObject other)
    {
        Tag = other.Tag;
        Layer = other.Layer;
        HideInHierarchy = other.HideInHierarchy;
        m_activeSelf = other.m_activeSelf;
    }

    private void AddAndActivate(Component component)
    {
        AttachComponent(component);
        if (m_activeInHierarchy)
        {
            Lifecycle.Wake(component);
            RefreshComponent(component);
        }
    }

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        m_components.Add(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in m_components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Appends this object's components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in m_components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Searches this object and then its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !m_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>Appends matching components of this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !m_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!includeInactive && !obj.m_activeInHierarchy)
            {
                continue;
            }

            var found = obj.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.m_activeInHierarchy)
            {
                t.SceneObject.GetComponents(list);
            }
        }

        return [.. list];
    }

    /// <summary>Brings the component's live state (enabled and active) in line with its switches.</summary>
    internal void RefreshComponent(Component component) => Lifecycle.Refresh(component, m_activeInHierarchy);

    /// <summary>Recomputes whether the object is active in the hierarchy and runs the handlers that follow.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var active = m_activeSelf && !IsDestroyed && (parent is null
            ? m_scene is { IsActivated: true }
            : parent.SceneObject.m_activeInHierarchy);
        if (active == m_activeInHierarchy)
        {
            return;
        }

        m_activeInHierarchy = active;
        if (active)
        {
            // Wake and enable each component in order, then the children: all inside the activating call.
            for (var i = 0; i < m_components.Count && m_activeInHierarchy; i++)
            {
                var c = m_components[i];
                Lifecycle.Wake(c);
                if (m_activeInHierarchy)
                {
                    Lifecycle.Refresh(c, true);
                }
            }
        }
        else
        {
            for (var i = 0; i < m_components.Count; i++)
            {
                Lifecycle.Refresh(m_components[i], false);
            }

            // Routines end with their object's activity, unlike a merely disabled component's.
            Engine.Current.Routines.StopAllOn(this);
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.RefreshActivation();
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException("only root objects can change scene");
        }

        if (m_scene == scene)
        {
            return;
        }

        m_scene?.RemoveRoot(this);
        m_scene = scene;
        scene?.AddRoot(this);
        RefreshActivation();
    }

    /// <summary>Called by the transform when the object is re-parented, to fix scene membership and activity.</summary>
    internal void OnParentChanged(Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null)
        {
            // Leaving the root list of its scene; the scene now follows the new parent's root.
            m_scene?.RemoveRoot(this);
            m_scene = null;
        }

        if (newParent is null)
        {
            m_scene = oldParent?.SceneObject.Scene;
            m_scene?.AddRoot(this);
        }

        RefreshActivation();
    }

    internal void DetachDestroyed(Component component) => m_components.Remove(component);

    private protected override void OnDestroying()
    {
        Lifecycle.DestroyTree(this);
        Transform.DetachForDestroy();
        if (Transform.Parent is null)
        {
            m_scene?.RemoveRoot(this);
        }

        m_scene = null;
    }

    internal void MarkInactiveForDestroy() => m_activeInHierarchy = false;
}
