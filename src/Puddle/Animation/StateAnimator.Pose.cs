using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// The animator's bindings (each animated property of the graph's clips, found below the object) and the pose it
/// writes to them each frame. A property the playing clip does not key goes back to its rest value, as bound.
/// </summary>
public sealed partial class StateAnimator
{
    private readonly Dictionary<string, (Action<float> Setter, float RestValue)> m_floatSetters = [];
    private readonly Dictionary<MotionClip, int[]> m_slots = [];
    private Binding[] m_bindings = [];
    private Vector4[] m_from = [];
    private Vector4[] m_to = [];

    /// <summary>Gives a clip's named number somewhere to go; <paramref name="rest"/> is its value when no clip keys it.</summary>
    public void BindFloat(string property, Action<float> setter, float rest = 0f)
    {
        m_floatSetters[property] = (setter ?? throw new ArgumentNullException(nameof(setter)), rest);
        foreach (var b in m_bindings)
        {
            if (b.Kind == ChannelKind.Float && b.Path == property)
            {
                b.Setter = setter;
                b.Rest = new Vector4(rest, 0f, 0f, 0f);
            }
        }
    }

    /// <summary>
    /// Finds the animated objects again (after the hierarchy changed), reading their rest poses, and plays the
    /// default state from its start.
    /// </summary>
    public void Rebind()
    {
        // The old targets go back to rest first, so rest poses read again are not poses of some clip.
        Write(m_bindings.Select(static b => b.Rest).ToArray());
        var byKey = new Dictionary<(ChannelKind, string), int>();
        var bindings = new List<Binding>();
        m_slots.Clear();
        foreach (var clip in (m_graph?.States ?? []).Select(static s => s.Clip).OfType<MotionClip>().Distinct())
        {
            var slots = new int[clip.Channels.Count];
            for (var i = 0; i < slots.Length; i++)
            {
                var channel = clip.Channels[i];
                if (!byKey.TryGetValue((channel.Kind, channel.Path), out var slot))
                {
                    slot = bindings.Count;
                    byKey[(channel.Kind, channel.Path)] = slot;
                    bindings.Add(Bind(channel));
                }

                slots[i] = slot;
            }

            m_slots[clip] = slots;
        }

        m_bindings = [.. bindings];
        m_from = new Vector4[m_bindings.Length];
        m_to = new Vector4[m_bindings.Length];
        PlayDefault();
    }

    private Binding Bind(ClipChannel channel)
    {
        var binding = new Binding(channel.Kind, channel.Path);
        if (channel.Kind == ChannelKind.Float)
        {
            if (m_floatSetters.TryGetValue(channel.Path, out var bound))
            {
                binding.Setter = bound.Setter;
                binding.Rest = new Vector4(bound.RestValue, 0f, 0f, 0f);
            }

            return binding;
        }

        var target = channel.Path.Length == 0 ? Transform : Transform.Find(channel.Path);
        if (target is null)
        {
            Log.Warning($"animator '{Name}' finds nothing at '{channel.Path}'");
            return binding;
        }

        binding.Target = target;
        binding.Rest = channel.Kind switch
        {
            ChannelKind.LocalPosition => new Vector4(target.LocalPosition, 0f),
            ChannelKind.LocalScale => new Vector4(target.LocalScale, 0f),
            _ => AsVector(target.LocalRotation),
        };
        return binding;
    }

    private void Evaluate()
    {
        if (m_current is null || m_bindings.Length == 0)
        {
            return;
        }

        Fill(m_to, m_current);
        if (m_previous is { } previous)
        {
            Fill(m_from, previous);
            var w = m_fadeDuration > 0f ? Math.Clamp(m_fadeElapsed / m_fadeDuration, 0f, 1f) : 1f;
            for (var i = 0; i < m_to.Length; i++)
            {
                m_to[i] = m_bindings[i].Kind == ChannelKind.LocalRotation
                    ? AsVector(Quaternion.Slerp(AsQuaternion(m_from[i]), AsQuaternion(m_to[i]), w))
                    : Vector4.Lerp(m_from[i], m_to[i], w);
            }
        }

        Write(m_to);
    }

    /// <summary>Rest values, then the state's clip sampled over them.</summary>
    private void Fill(Vector4[] pose, Playing playing)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = m_bindings[i].Rest;
        }

        if (playing.State.Clip is not { } clip || !m_slots.TryGetValue(clip, out var slots))
        {
            return;
        }

        var time = playing.ClipTime;
        for (var i = 0; i < slots.Length; i++)
        {
            var channel = clip.Channels[i];
            var v = channel.Sample(time);
            pose[slots[i]] = channel.Kind == ChannelKind.LocalRotation ? AsVector(Rotations.FromEuler(v)) : new Vector4(v, 0f);
        }
    }

    private void Write(Vector4[] pose)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            var b = m_bindings[i];
            var v = pose[i];
            if (b.Setter is { } setter)
            {
                setter(v.X);
                continue;
            }

            if (b.Target is not { IsDestroyed: false } t)
            {
                continue;
            }

            switch (b.Kind)
            {
                case ChannelKind.LocalPosition:
                    t.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ChannelKind.LocalScale:
                    t.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ChannelKind.LocalRotation:
                    t.LocalRotation = AsQuaternion(v);
                    break;
            }
        }
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>One animated property and where it goes.</summary>
    private sealed class Binding(ChannelKind kind, string path)
    {
        public ChannelKind Kind { get; } = kind;

        public string Path { get; } = path;

        public Transform? Target { get; set; }

        public Action<float>? Setter { get; set; }

        public Vector4 Rest { get; set; }
    }
}
