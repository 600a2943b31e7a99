using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tweening;

/// <summary>
/// An additive wobble (punch or shake): each frame it adds the change of its offset to the value, so other tweens
/// and code may move the same value meanwhile, and the offset is back to zero at the end.
/// </summary>
public sealed class OffsetTween : Tween
{
    private readonly Func<float, Vector3> m_offsetAt;
    private readonly Action<Vector3, Vector3> m_shift;
    private Vector3 m_applied;

    /// <param name="offsetAt">The offset at a progress in [0, 1]; zero at 1.</param>
    /// <param name="shift">Moves the value from carrying the first offset to carrying the second.</param>
    internal OffsetTween(object? target, float duration, Func<float, Vector3> offsetAt, Action<Vector3, Vector3> shift)
        : base(target, duration)
    {
        m_offsetAt = offsetAt;
        m_shift = shift;
        SetEase(Ease.Linear);
    }

    /// <summary>A punch: out along <paramref name="punch"/>, back past the start by the elasticity, dying away.</summary>
    /// <param name="vibrato">Swings over the whole duration, at least 1.</param>
    /// <param name="elasticity">0 never goes back past the start; 1 swings back as far as out.</param>
    internal static Func<float, Vector3> Punch(Vector3 punch, int vibrato, float elasticity)
    {
        var swings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            if (t >= 1f)
            {
                return Vector3.Zero;
            }

            var wave = MathF.Sin(2f * MathF.PI * swings * t);
            if (wave < 0f)
            {
                wave *= back;
            }

            return punch * (wave * (1f - t));
        };
    }

    /// <summary>A shake: random offsets within <paramref name="strength"/> per axis, fading to nothing.</summary>
    /// <param name="vibrato">New offsets per second, at least one over the duration.</param>
    internal static Func<float, Vector3> Shake(Vector3 strength, float duration, int vibrato, Random random)
    {
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var points = new Vector3[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            var fade = 1f - ((float)i / segments);
            var unit = new Vector3(
                (random.NextSingle() * 2f) - 1f,
                (random.NextSingle() * 2f) - 1f,
                (random.NextSingle() * 2f) - 1f);
            points[i] = unit * strength * fade;
        }

        return t =>
        {
            var at = Math.Clamp(t, 0f, 1f) * segments;
            var i = Math.Min((int)at, segments - 1);
            return Vector3.Lerp(points[i], points[i + 1], at - i);
        };
    }

    protected override void Begin() => m_applied = Vector3.Zero;

    protected override void Apply(float eased, float linear)
    {
        var offset = m_offsetAt(eased);
        m_shift(m_applied, offset);
        m_applied = offset;
    }
}
