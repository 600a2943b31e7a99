using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Vessik;

/// <summary>An effect made of the emitters under its object: played, recoloured, rescaled, and its particles flown to a target.</summary>
public class CFX_ParticleComponent : CFX_Component
{
    /// <summary>True when one of the emitting systems loops.</summary>
    public bool isLoop;

    /// <summary>Called when a flight of all the particles has ended.</summary>
    public Action? onFinishedMovement;

    /// <summary>Called each time one particle of a one-after-another flight arrives.</summary>
    public Action? onFinishedMovementSeparately;

    public Color m_gizmosColor = Color.Yellow;

    [Serialized]
    private Emitter? mMain;

    [Serialized]
    private Emitter?[]? mParticleSystems;

    // Authored: the emitter whose live particles the flights move (simulating in world space).
    [Serialized]
    private Emitter? mControllableParticle;

    // Authored: the radius the effect was made for, the reference of Scale.
    [Serialized]
    private float m_radius = 1f;

    [Serialized]
    private bool m_Gizmos;

    private Particle[] mParticles = [];
    private Vector3[] mParticlesPos = [];

    /// <summary>The emitter the flights move; normally authored with the effect.</summary>
    public Emitter? ControllableParticle
    {
        get => mControllableParticle;
        set => mControllableParticle = value;
    }

    /// <summary>The radius the effect was made for.</summary>
    public float Radius
    {
        get => m_radius;
        set => m_radius = value;
    }

    /// <summary>Whether an authoring view should draw the radius (the running game draws nothing for it).</summary>
    public bool ShowGizmos
    {
        get => m_Gizmos;
        set => m_Gizmos = value;
    }

    public override void Play(bool pAutoDeactivate, float pCustomLifeTime = 0f)
    {
        Initialize();
        SceneObject.SetActive(true);
        foreach (var system in Systems())
        {
            system.Clear();
            system.Play();
            system.EmissionEnabled = true;
        }

        base.Play(pAutoDeactivate, pCustomLifeTime);
    }

    public override void Stop()
    {
        Initialize();
        foreach (var system in Systems())
        {
            system.Stop();
            system.EmissionEnabled = false;
        }
    }

    public override void Clear()
    {
        Initialize();
        foreach (var system in Systems())
        {
            system.Clear();
        }
    }

    public Emitter?[]? GetParticleSystems() => mParticleSystems;

    public void Loop(bool pValue)
    {
        Initialize();
        isLoop = pValue;
        foreach (var system in Systems())
        {
            system.Looping = pValue;
        }
    }

    /// <summary>One start colour for every system; with <paramref name="pOverrideAlpha"/> each keeps its own alpha.</summary>
    public void SetColor(Color pColor, bool pOverrideAlpha = true)
    {
        Initialize();
        foreach (var system in Systems())
        {
            var alpha = pOverrideAlpha ? system.StartColor.Color.A : pColor.A;
            system.StartColor = ParticleColor.Single(new Color(pColor.R, pColor.G, pColor.B, alpha));
        }
    }

    /// <summary>Start colours picked between two; with <paramref name="pOverrideAlpha"/> the given alphas are taken, else each keeps its own.</summary>
    public void SetColors(Color pColor1, Color pColor2, bool pOverrideAlpha = true)
    {
        Initialize();
        foreach (var system in Systems())
        {
            var current = system.StartColor;
            var min = pOverrideAlpha ? pColor1 : pColor1 with { A = current.Min.A };
            var max = pOverrideAlpha ? pColor2 : pColor2 with { A = current.Max.A };
            system.StartColor = ParticleColor.Between(min, max);
        }
    }

    public void SetGradient(Gradient pGradient)
    {
        Initialize();
        foreach (var system in Systems())
        {
            system.StartColor = ParticleColor.FromGradient(pGradient);
        }
    }

    /// <summary>
    /// Evenly spaced keys from <paramref name="pColors"/> (alphas from <paramref name="pAlphas"/> where given), applied to
    /// the systems whose start colour is already a gradient. No colours leave the gradients as they are.
    /// </summary>
    public void SetGradient(Color[] pColors, float[]? pAlphas)
    {
        Initialize();
        if (pColors.Length == 0)
        {
            return;
        }

        var colorKeys = new List<(float, Color)>();
        var alphaKeys = new List<(float, float)>();
        var step = pColors.Length > 1 ? 1f / (pColors.Length - 1) : 0f;
        var time = 0f;
        for (var i = 0; i < pColors.Length; i++)
        {
            colorKeys.Add((time, pColors[i]));
            alphaKeys.Add((time, pAlphas is not null && i < pAlphas.Length ? pAlphas[i] : pColors[i].A));
            time += step;
        }

        var gradient = new Gradient(colorKeys, alphaKeys);
        foreach (var system in Systems())
        {
            if (system.StartColor.Gradient is not null)
            {
                system.StartColor = ParticleColor.FromGradient(gradient);
            }
        }
    }

    public void Scale(float pRadius) => Transform.LocalScale = Vector3.One * (pRadius / m_radius);

    public void Scale(SphereShape sphere) => Scale(sphere.Radius);

    public void Scale(CapsuleShape capsule) => Scale(capsule.Radius);

    /// <summary>Scales to a capsule's or sphere's radius, or a third of a box's width plus depth; other shapes change nothing.</summary>
    public void Scale(Shape? shape)
    {
        switch (shape)
        {
            case CapsuleShape capsule:
                Scale(capsule);
                break;
            case SphereShape sphere:
                Scale(sphere);
                break;
            case BoxShape box:
                Scale((box.Size.X + box.Size.Z) / 3f);
                break;
        }
    }

    /// <summary>Flies the live particles straight to <paramref name="pDestination"/> over <paramref name="pDuration"/> seconds.</summary>
    public IEnumerator IE_MoveEmits(Transform pDestination, float pDuration, float pDelay = 0f)
    {
        Initialize();
        if (pDelay > 0f)
        {
            yield return Wait.Seconds(pDelay);
        }

        Capture();
        var elapsed = 0f;
        while (true)
        {
            var t = Math.Clamp(elapsed / pDuration, 0f, 1f);
            MoveAll(pDestination.Position, t);
            if (elapsed >= pDuration)
            {
                onFinishedMovement?.Invoke();
                yield break;
            }

            yield return null;
            elapsed = MathF.Min(elapsed + GameTime.DeltaTime, pDuration);
        }
    }

    /// <summary>Flies the live particles to <paramref name="pDestination"/>, slow at first (circular ease-in).</summary>
    public IEnumerator IE_MoveEmitsEase(Transform pDestination, float pDuration, float pDelay = 0f)
    {
        Initialize();
        if (pDelay > 0f)
        {
            yield return Wait.Seconds(pDelay);
        }

        Capture();
        var done = false;
        var progress = 0f;
        Tweens.To(() => progress, p =>
        {
            progress = p;
            MoveAll(pDestination.Position, Math.Clamp(p, 0f, 1f));
        }, 1f, pDuration, this).SetEase(Ease.InCirc).OnComplete(() => done = true);
        while (!done)
        {
            yield return null;
        }

        onFinishedMovement?.Invoke();
    }

    /// <summary>
    /// Flies the live particles one after another, each over <paramref name="pDuration"/>, starting
    /// <paramref name="pDuration"/> / n apart; with no live particle it finishes at once.
    /// </summary>
    public IEnumerator IE_MoveEmitsSeparately(Transform pDestination, float pDuration, float pDelay = 0f)
    {
        Initialize();
        if (pDelay > 0f)
        {
            yield return Wait.Seconds(pDelay);
        }

        Capture();
        var n = mParticles.Length;
        if (n > 0)
        {
            for (var i = 0; i < n; i++)
            {
                MoveOne(i, pDestination, pDuration);
                yield return Wait.Seconds(pDuration / n);
            }

            yield return Wait.Seconds(pDuration - (pDuration / n));
        }

        onFinishedMovement?.Invoke();
    }

    /// <summary>Captures the live particles again and stops them where they are.</summary>
    public void StopMovement()
    {
        Initialize();
        Capture();
        for (var i = 0; i < mParticles.Length; i++)
        {
            mParticles[i].Velocity = Vector3.Zero;
        }

        WriteBack();
    }

    protected override void Validate()
    {
        isLoop = false;
        mMain ??= SceneObject.FindComponentInChildren<Emitter>();
        if (mParticleSystems is not { Length: > 0 })
        {
            mParticleSystems = [.. SceneObject.FindComponentsInChildren<Emitter>()];
        }

        if (renderers is not { Length: > 0 })
        {
            renderers = [.. mParticleSystems.OfType<Emitter>().SelectMany(e => e.Renderers)];
        }

        var lifetimes = new List<float>();
        var durations = new List<float>();
        foreach (var system in mParticleSystems)
        {
            if (system is null)
            {
                Debug.LogError(SceneObject.Name);
                continue;
            }

            var range = system.StartLifetime;
            var life = range.Max > 0f ? range.Max : range.Min;
            if (system.EmissionEnabled)
            {
                lifetimes.Add(life);
                isLoop |= system.Looping;
            }

            durations.Add(system.Duration);
        }

        if (lifetimes.Count > 0)
        {
            // The durations counted are as many as there are emitting systems, from the front.
            lifeTime = MathF.Max(lifetimes.Max(), durations.Take(lifetimes.Count).Max());
        }
    }

    private IEnumerable<Emitter> Systems() => (mParticleSystems ?? []).OfType<Emitter>().Where(e => e.IsAlive());

    private void Capture()
    {
        if (mControllableParticle is not { } system)
        {
            mParticles = [];
            mParticlesPos = [];
            return;
        }

        mParticles = new Particle[system.ParticleCount];
        var count = system.GetParticles(mParticles);
        if (count < mParticles.Length)
        {
            Array.Resize(ref mParticles, count);
        }

        mParticlesPos = [.. mParticles.Select(p => p.Position)];
    }

    private void MoveAll(Vector3 destination, float t)
    {
        for (var i = 0; i < mParticles.Length && i < mParticlesPos.Length; i++)
        {
            mParticles[i].Position = mParticlesPos[i] + (t * (destination - mParticlesPos[i]));
        }

        WriteBack();
    }

    private void MoveOne(int index, Transform destination, float duration)
    {
        if (index >= mParticles.Length)
        {
            return;
        }

        // Each update reads the current buffer: a later capture replaces it for running flights too.
        var failed = false;
        var progress = 0f;
        Tweens.To(() => progress, p =>
        {
            progress = p;
            if (failed)
            {
                return;
            }

            try
            {
                mParticles[index].Position = mParticlesPos[index] + (Math.Clamp(p, 0f, 1f) * (destination.Position - mParticlesPos[index]));
                WriteBack();
            }
            catch (Exception e)
            {
                failed = true;
                Debug.LogError(e.Message);
            }
        }, 1f, duration, this).SetEase(Ease.InCirc).OnComplete(() =>
        {
            try
            {
                mParticles[index].StartColor = new Color(0f, 0f, 0f, 0f);
                onFinishedMovementSeparately?.Invoke();
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message);
            }
        });
    }

    private void WriteBack() => mControllableParticle?.SetParticles(mParticles);
}
