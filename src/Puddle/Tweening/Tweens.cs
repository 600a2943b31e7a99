using System.Numerics;

namespace Puddle.Tweening;

/// <summary>
/// Makes tweens of values read and written through a getter and a setter, and sequences; kills and counts them.
/// Tweens of a transform are its extension methods in <see cref="TransformTweens"/>.
/// </summary>
public static class Tweens
{
    /// <summary>The current engine's tween module, added on first use.</summary>
    public static TweenModule Module => Engine.Current.GetOrAddModule<TweenModule>();

    /// <summary>Running tweens (waiting out a delay included), not counting the parts of sequences.</summary>
    public static int Count => Module.Count;

    /// <summary>Tweens a float from its value when the delay ends to <paramref name="end"/>.</summary>
    /// <param name="target">The owner of the value: the tween dies with it when it is an engine object, and is killed with it.</param>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        new(target, getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t));

    /// <summary>Tweens a size (a UI rect's, for one) from its value when the delay ends to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> Size(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        new(target, getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t));

    /// <summary>Tweens an alpha (a group's or an image's) from its value when the delay ends to <paramref name="end"/>.</summary>
    public static ValueTween<float> Fade(Func<float> getAlpha, Action<float> setAlpha, float end, float duration, object? target = null) =>
        To(getAlpha, setAlpha, end, duration, target);

    /// <summary>An empty sequence to fill with <see cref="TweenSequence.Append"/> and friends.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Kills every tween with the id (see <see cref="Tween.SetId"/>); returns how many.</summary>
    public static int KillId(object id, bool complete = false) => Kill(t => Equals(t.Id, id), complete);

    /// <summary>Kills every tween of the target (a transform, a component, any value owner); returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Kill(t => ReferenceEquals(t.Target, target), complete);

    public static int KillAll(bool complete = false) => Kill(static _ => true, complete);

    /// <summary>True when a running tween changes the target.</summary>
    public static bool IsTweening(object target) => Module.Matching(t => ReferenceEquals(t.Target, target)).Count > 0;

    private static int Kill(Func<Tween, bool> match, bool complete)
    {
        var found = Module.Matching(match);
        foreach (var t in found)
        {
            t.Kill(complete);
        }

        return found.Count;
    }
}
