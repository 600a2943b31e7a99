/*
 * Plays a burst of particles and steers it into a target, over and over. Build makes the emitter
 * and the component that controls it; the caller stores that component in effect and sets target,
 * and the routine started in OnEnable uses both.
 */
using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.Example.Authoring;

/// <summary>Every few seconds a burst of sparkles plays at this object and flies, slow at first, into its target.</summary>
public sealed class SparkleFlight : Component
{
    /// <summary>
    /// The pause after a flight, not the whole period: with the 0.5 second wait and the 1.2 second
    /// flight, bursts come about 4.7 seconds apart.
    /// </summary>
    public const float EVERY = 3f;
    public const float FLIGHT = 1.2f;

    public CFX_ParticleComponent? effect;
    public Transform? target;

    /// <summary>The sparkle effect: one emitter of warm, soft particles that live long enough for the flight.</summary>
    public static CFX_ParticleComponent Build(Transform parent)
    {
        var root = new SceneObject("Sparkle");
        root.Transform.SetParent(parent, false);
        var system = new SceneObject("Sparkles");
        system.Transform.SetParent(root.Transform, false);
        var emitter = system.AddComponent<Emitter>();
        emitter.Looping = false;
        emitter.PlayOnEnable = false;
        emitter.Duration = 0.4f;
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, 28)];
        // The shortest life, 2.2 seconds, has to outlast the 0.5 second wait plus FLIGHT, 1.7 in
        // total, or sparkles would vanish on the way.
        emitter.StartLifetime = FloatRange.Between(2.2f, 2.6f);
        emitter.StartSpeed = FloatRange.Between(1.5f, 3.5f);
        emitter.StartSize = FloatRange.Between(0.25f, 0.5f);
        emitter.StartColor = ParticleColor.Between(new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.6f, 0.85f, 1f));
        emitter.Radius = 0.4f;
        emitter.Space = SimulationSpace.World;
        var effect = root.AddComponent<CFX_ParticleComponent>();
        effect.ControllableParticle = emitter;
        return effect;
    }

    protected override void OnEnable() => StartRoutine(IE_Loop());

    private IEnumerator IE_Loop()
    {
        while (true)
        {
            if (effect is not null && target is not null)
            {
                effect.Transform.LocalPosition = Vector3.Zero;
                effect.Play(true);
                yield return Wait.Seconds(0.5f);
                yield return effect.IE_MoveEmitsEase(target, FLIGHT);
            }

            // This wait stays outside the condition: with effect or target unset, the loop would
            // otherwise spin without ever yielding.
            yield return Wait.Seconds(EVERY);
        }
    }
}
