using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Vessik;

/// <summary>What the 3D row, column and table share: gathering children, shaping progress and placing between two poses.</summary>
internal static class AlignmentCore
{
    /// <summary>The direct children whose own active flag is set, in sibling order.</summary>
    public static Transform[] Gather(Transform parent)
    {
        var children = new List<Transform>(parent.ChildCount);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                children.Add(child);
            }
        }

        return [.. children];
    }

    /// <summary>The progress through a curve of at least two keys, clamped to [0, 1].</summary>
    public static float Shape(float progress, Curve? curve)
    {
        if (curve is { KeyCount: >= 2 })
        {
            progress = curve.Evaluate(progress);
        }

        return Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>Places each child between its start and target; with <paramref name="flatZ"/> z is set to 0 instead.</summary>
    public static void Place(IReadOnlyList<Transform> children, Vector3[] starts, Vector3[] targets, float shaped, bool flatZ)
    {
        var count = Math.Min(children.Count, Math.Min(starts.Length, targets.Length));
        for (var i = 0; i < count; i++)
        {
            var position = Vector3.Lerp(starts[i], targets[i], shaped);
            if (flatZ)
            {
                position.Z = 0f;
            }

            children[i].LocalPosition = position;
        }
    }

    /// <summary>
    /// A float tween from 0 to 1 over <paramref name="seconds"/> of unscaled time, handing each value to
    /// <paramref name="update"/>.
    /// </summary>
    public static Tween Progress(float seconds, Action<float> update, object target)
    {
        var value = 0f;
        return Tweens.To(() => value, v =>
        {
            value = v;
            update(v);
        }, 1f, seconds, target).SetUnscaled();
    }

    /// <summary>
    /// Moves children from their starts to their targets over <paramref name="duration"/> seconds of scaled time,
    /// the first placement at once; <paramref name="progressed"/> hears each raw progress.
    /// </summary>
    public static IEnumerator Arrange(IReadOnlyList<Transform> children, Vector3[] starts, Vector3[] targets, float duration, Curve? curve,
        Action<float>? progressed)
    {
        var elapsed = 0f;
        while (true)
        {
            var progress = duration > 0f ? elapsed / duration : 1f;
            progressed?.Invoke(progress);
            Place(children, starts, targets, Shape(progress, curve), false);
            if (progress >= 1f)
            {
                yield break;
            }

            yield return null;
            elapsed = MathF.Min(elapsed + GameTime.DeltaTime, duration);
        }
    }
}
