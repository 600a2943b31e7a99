namespace Puddle;

/// <summary>
/// An engine system that runs beside the components each frame (physics, tweens, animators, particles, drawing).
/// Modules run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineModule
{
    public virtual int Order => 0;

    /// <summary>At the start of the frame, before any handler (input is read here).</summary>
    public virtual void OnFrameBegin()
    {
    }

    /// <summary>After the components' physics-step handlers, once per fixed step.</summary>
    public virtual void OnPhysicsStep(float stepSeconds)
    {
    }

    /// <summary>After the frame handlers and routines.</summary>
    public virtual void OnFrame()
    {
    }

    /// <summary>After the late-frame handlers: layout, cameras, the draw list.</summary>
    public virtual void OnLateFrame()
    {
    }

    /// <summary>At the very end of the frame, after destroys.</summary>
    public virtual void OnFrameEnd()
    {
    }

    /// <summary>When the engine shuts down.</summary>
    public virtual void OnShutdown()
    {
    }
}
