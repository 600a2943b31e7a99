namespace Puddle.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter, blended by a lerp of its type.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> m_getter;
    private readonly Action<T> m_setter;
    private readonly Func<T, T, float, T> m_lerp;
    private T m_start = default!;

    internal ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        m_getter = getter ?? throw new ArgumentNullException(nameof(getter));
        m_setter = setter ?? throw new ArgumentNullException(nameof(setter));
        m_lerp = lerp;
        End = end;
    }

    /// <summary>The value read when the delay ended; the default until then.</summary>
    public T Start => m_start;

    public T End { get; }

    protected override void Begin() => m_start = m_getter();

    protected override void Apply(float eased, float linear) => m_setter(m_lerp(m_start, End, eased));
}
