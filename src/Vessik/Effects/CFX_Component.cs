using Puddle;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik;

/// <summary>A reusable visual effect: played on demand, optionally hiding itself once its life time has passed.</summary>
public abstract class CFX_Component : Component
{
    public bool initialized;

    /// <summary>Called when the effect hides itself.</summary>
    public Action? onHidden;

    /// <summary>The effect's renderers; gathered by <see cref="Validate"/> when empty.</summary>
    public ParticleRenderer[]? renderers;

    /// <summary>Seconds of the effect's natural life.</summary>
    public float lifeTime;

    private bool m_autoDeactivate;
    private float m_elapsedTime;
    private float m_customLifeTime;

    public virtual void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        Validate();
    }

    public virtual float GetLifeTime()
    {
        Initialize();
        return lifeTime;
    }

    /// <summary>Starts a play; with <paramref name="p_pAutoDeactivate"/> it hides itself after its life time or the one given.</summary>
    public virtual void Play(bool p_pAutoDeactivate, float p_pCustomLifeTime = 0f)
    {
        m_elapsedTime = 0f;
        m_customLifeTime = p_pCustomLifeTime > 0f ? p_pCustomLifeTime : GetLifeTime();
        m_autoDeactivate = p_pAutoDeactivate;
        Enabled = p_pAutoDeactivate;
    }

    public abstract void Stop();

    public abstract void Clear();

    public virtual void SetSortingOrder(int p_pValue)
    {
        Initialize();
        foreach (var renderer in renderers ?? [])
        {
            renderer.SortingOrder = p_pValue;
        }
    }

    protected abstract void Validate();

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        if (!m_autoDeactivate || m_customLifeTime <= 0f)
        {
            Enabled = false;
            return;
        }

        m_elapsedTime += GameTime.DeltaTime;
        if (m_elapsedTime >= m_customLifeTime)
        {
            Clear();
            Stop();
            onHidden?.Invoke();
            SceneObject.SetActive(false);
        }
    }
}
