/*
 * Copies live particles into per-emitter batches and puts those on the draw list. Gather walks the
 * root objects of the open scenes and the persistent one, then hands enabled emitters that have
 * particles to Add. The list receives the cached batch itself, not a copy, so a later Gather
 * overwrites what an earlier list shows. Entries of destroyed emitters are dropped at the end of a
 * pass.
 */
using System.Numerics;
using Puddle.Particles;

namespace Puddle.Rendering;

/// <summary>
/// Turns the live particles of every playing emitter into particle batches for the draw list: world ones in
/// world space, planar (UI) ones in canvas units at their sorting order. Each emitter keeps its batch and buffers.
/// </summary>
internal sealed class EmitterGathering
{
    private readonly List<Emitter> m_found = [];
    private readonly Dictionary<Emitter, (ParticleBatch Batch, Particle[] Scratch)> m_batches = new(ReferenceEqualityComparer.Instance);

    public void Gather(DrawList list)
    {
        if (Engine.Current.GetModule<ParticleModule>() is not { Count: > 0 })
        {
            m_batches.Clear();
            return;
        }

        m_found.Clear();
        var scenes = Engine.Current.Scenes;
        foreach (var scene in scenes.OpenScenes.Append(scenes.Persistent))
        {
            foreach (var root in scene.GetRootObjects())
            {
                // Results add up over the roots, so the list is emptied once before the loops and
                // not here.
                root.GetComponentsInChildren(m_found);
            }
        }

        foreach (var emitter in m_found)
        {
            if (emitter.IsActiveAndEnabled && emitter.ParticleCount > 0)
            {
                Add(list, emitter);
            }
        }

        // ToArray takes a snapshot, so entries are not removed while the dictionary's keys are
        // being enumerated.
        foreach (var gone in m_batches.Keys.Where(e => e.IsDestroyed).ToArray())
        {
            m_batches.Remove(gone);
        }
    }

    private void Add(DrawList list, Emitter emitter)
    {
        if (!m_batches.TryGetValue(emitter, out var entry) || entry.Scratch.Length < emitter.ParticleCount)
        {
            // Growth at least doubles, so a slowly rising count seldom reallocates: a first 5
            // particles get 16 slots, a later 20 get 32. Scratch and Buffer share this size, so
            // one index fits both.
            var size = Math.Max(emitter.ParticleCount, entry.Scratch?.Length * 2 ?? 16);
            entry = (entry.Batch ?? new ParticleBatch(), new Particle[size]);
            entry.Batch.Buffer = new ParticleSprite[size];
            m_batches[emitter] = entry;
        }

        var (batch, scratch) = entry;
        var count = emitter.GetParticles(scratch);
        var local = emitter.Space == SimulationSpace.Local;
        var toWorld = emitter.Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            var p = scratch[i];
            batch.Buffer[i] = new ParticleSprite
            {
                Position = local ? Vector3.Transform(p.Position, toWorld) : p.Position,
                Size = p.Size,
                Color = p.Color,
            };
        }

        batch.Count = count;
        batch.InCanvas = emitter.Planar;
        var order = emitter.Renderers.Count > 0 ? emitter.Renderers[0].SortingOrder : 0;
        if (batch.InCanvas)
        {
            list.Canvas.Add(new ParticleItem { Batch = batch, SortOrder = order });
        }
        else
        {
            list.WorldParticles.Add(batch);
        }
    }
}
