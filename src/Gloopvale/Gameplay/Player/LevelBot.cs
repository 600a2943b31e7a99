using System.Numerics;
using Gloopvale;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.UI.Controls;

namespace Orvane.Gloopvale;

/// <summary>
/// Plays a level on the joystick as a player would: it heads for the nearest edible it may eat, the missions first
/// once it can eat them, and keeps clear of bombs and raised spikes. A target it makes no way toward is dropped for
/// a while. The level tools and the game's tests play with it.
/// </summary>
public sealed class LevelBot
{
    private const float GiveUpSeconds = 1.5f;
    private const float ForgetSeconds = 6f;

    private readonly Dictionary<Edible, float> m_dropped = [];
    private Edible? m_target;
    private float m_targetTime;
    private float m_bestDistance;
    private float m_time;

    /// <summary>
    /// Plays one frame of the level in play: steers its slime on the game's joystick and, when a booster lesson holds
    /// the level, presses the button it lifts, as a player would.
    /// </summary>
    public void Play(StageManager manager, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.player is { } slime && slime.IsAlive() && InputManager.instance?.joystickMove is { } stick)
        {
            Steer(slime, stick, deltaTime);
        }

        if (SceneObject.FindFirst<BoosterTutorial>() is { Showing: true, currentBooster.Btn: { } lifted })
        {
            lifted.Clicked.Invoke();
        }
    }

    /// <summary>Steers the stick for one frame.</summary>
    public void Steer(Player slime, TouchJoystick stick, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(slime);
        ArgumentNullException.ThrowIfNull(stick);
        m_time += deltaTime;
        var level = slime.GetLevel();
        if (level is null || !slime.initialized)
        {
            stick.Feed(Vector2.Zero);
            return;
        }

        var at = Flat(slime.Transform.Position);
        var reach = slime.Transform.LocalScale.X;
        ChooseTarget(slime, level, at);
        var direction = Vector2.Zero;
        if (m_target is { } target)
        {
            var to = Flat(target.Transform.Position) - at;
            var distance = to.Length();
            if (distance < m_bestDistance - (0.2f * reach))
            {
                m_bestDistance = distance;
                m_targetTime = m_time;
            }
            else if (m_time - m_targetTime > GiveUpSeconds)
            {
                m_dropped[target] = m_time;
                m_target = null;
            }

            direction = distance > 1e-3f ? to / distance : Vector2.Zero;
        }

        direction += Avoidance(slime, level, at, reach);
        stick.Feed(direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.Zero);
    }

    private void ChooseTarget(Player slime, Stage level, Vector2 at)
    {
        if (m_target is { } held && held.IsAlive() && !held.isEaten)
        {
            return;
        }

        foreach (var stale in m_dropped.Where(d => m_time - d.Value > ForgetSeconds).Select(d => d.Key).ToList())
        {
            m_dropped.Remove(stale);
        }

        var size = slime.currentLevelSize.Value;
        var wanted = slime.missions.Where(m => m.Count > 0).Select(m => m.Id).ToHashSet(StringComparer.Ordinal);
        Edible? best = null;
        var bestScore = float.MaxValue;
        foreach (var edible in level.allEdibles)
        {
            if (!edible.IsAlive() || !edible.CanBeEaten(size) || edible is BoomEdible || m_dropped.ContainsKey(edible))
            {
                continue;
            }

            var distance = Vector2.Distance(Flat(edible.Transform.Position), at);
            var mission = edible.edibleDefinition is { } d && wanted.Contains(d.id);

            // Missions first; among the rest the bigger bites count for more.
            var score = mission ? distance * 0.25f : distance / MathF.Max(1f, edible.actualSize);
            if (score < bestScore)
            {
                bestScore = score;
                best = edible;
            }
        }

        m_target = best;
        m_targetTime = m_time;
        m_bestDistance = best is null ? float.MaxValue : Vector2.Distance(Flat(best.Transform.Position), at);
    }

    // Pushes away from bombs, from raised spikes and their warned spots, and from what is too big to eat.
    private static Vector2 Avoidance(Player slime, Stage level, Vector2 at, float reach)
    {
        var push = Vector2.Zero;
        var size = slime.currentLevelSize.Value;
        foreach (var edible in level.allEdibles)
        {
            if (!edible.IsAlive() || edible.isEaten)
            {
                continue;
            }

            var bomb = edible is BoomEdible;
            if (!bomb && edible.actualSize <= size)
            {
                continue;
            }

            var radius = bomb ? (2.5f * reach) + 1.5f : (1.2f * reach) + (0.6f * edible.actualSize);
            push += Away(at, Flat(edible.Transform.Position), radius) * (bomb ? 3f : 1f);
        }

        foreach (var set in level.GetComponentsInChildren<SpikeSet>())
        {
            foreach (var spike in set.spikes)
            {
                var hurt = spike.GetComponentInChildren<Spike>(true);
                var raised = hurt?.hurtBox is { ActiveSelf: true } || spike.LocalScale.Y > 0.05f;
                var warned = set.warningLabel is { } sign && sign.LocalScale.X > 0.001f
                    && Vector2.Distance(Flat(sign.Position), Flat(spike.Position)) < 0.5f;
                if (raised || warned)
                {
                    push += Away(at, Flat(spike.Position), (HazardTemplates.SpikeRadius * spike.LossyScale.X * 1.6f) + (1.5f * reach)) * 4f;
                }
            }
        }

        return push;
    }

    private static Vector2 Away(Vector2 at, Vector2 from, float radius)
    {
        var off = at - from;
        var distance = off.Length();
        if (distance >= radius || distance < 1e-4f)
        {
            return Vector2.Zero;
        }

        return off / distance * ((radius - distance) / radius);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
