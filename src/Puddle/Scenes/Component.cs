using System.Collections;
using Puddle.Timing;

namespace Puddle.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>. Override only the handlers you need: the
/// engine calls a handler only where a subclass overrides it.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? m_object;
    private bool m_enabled = true;

    protected Component()
        : base("")
    {
    }

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return m_object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
        }
    }

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => m_object?.Name ?? base.Name;
        set
        {
            if (m_object is not null)
            {
                m_object.Name = value;
            }
            else
            {
                base.Name = value;
            }
        }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>
    /// The component's own switch. A disabled component gets no frame calls and no pointer events; its routines go on.
    /// </summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value || !CanBeDisabled)
            {
                return;
            }

            m_enabled = value;
            m_object?.RefreshComponent(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_enabled && m_object is { ActiveInHierarchy: true } && !IsDestroyed;

    /// <summary>Components such as <see cref="Transform"/> are always on.</summary>
    protected virtual bool CanBeDisabled => true;

    internal bool IsWoken { get; set; }

    internal bool IsLive { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartPending { get; set; }

    internal HandlerSet Handlers => HandlerSet.For(GetType());

    internal void Attach(SceneObject owner) => m_object = owner;

    internal void SetEnabledSilently(bool enabled) => m_enabled = enabled;

    internal SceneObject? OwnerOrNull => m_object;

    /// <summary>Called once, when the object is first active in the hierarchy (before <see cref="OnEnable"/>).</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Called each time the component becomes enabled and active, inside the call that caused it.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once before the component's first frame, after every wake of its scene.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called every fixed physics step (0.02 s of scaled time).</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Called every frame while enabled and active.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after all <see cref="OnFrame"/> calls.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called when a woken component is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application was suspended (true) or resumed (false).</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    protected virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void RunWake() => OnWake();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal void RunPause(bool paused) => OnPause(paused);

    internal void RunFocus(bool focused) => OnFocus(focused);

    internal void RunQuit() => OnQuit();

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine hosted by this component; it runs up to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component hosts.</summary>
    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    internal bool IsTornDown { get; set; }

    private protected override void OnDestroying() => Lifecycle.DestroyComponent(this, detach: true);
}
