using System.Numerics;

namespace Puddle.Tweening;

/// <summary>
/// Moves a position to an end point in hops: the way there follows the ease, each hop rises by the power (a negative
/// power dips instead) and all hops take equal time.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> m_getter;
    private readonly Action<Vector3> m_setter;
    private Vector3 m_start;

    internal JumpTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(target, duration)
    {
        m_getter = getter;
        m_setter = setter;
        End = end;
        Power = power;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 End { get; }

    /// <summary>The height of each hop above the straight way; below it when negative.</summary>
    public float Power { get; }

    public int Jumps { get; }

    protected override void Begin() => m_start = m_getter();

    protected override void Apply(float eased, float linear)
    {
        var position = Vector3.Lerp(m_start, End, eased);
        var hop = linear * Jumps;
        var within = hop - MathF.Floor(hop);
        if (linear >= 1f)
        {
            within = 0f;
        }

        // A parabola through 0 at both ends of the hop and 1 in its middle.
        position.Y += Power * 4f * within * (1f - within);
        m_setter(position);
    }
}
