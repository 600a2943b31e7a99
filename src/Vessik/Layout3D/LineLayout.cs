using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Vessik;

/// <summary>The one core of the 3D row and column: targets along a main axis with a side step, and the tweened transition.</summary>
internal sealed class LineLayout
{
    private readonly bool m_row;

    public LineLayout(bool row) => m_row = row;

    public enum Anchor
    {
        First,
        Last,
        Center,
    }

    /// <summary>
    /// Targets for <paramref name="count"/> children: <paramref name="distance"/> apart along the main axis (x for a row,
    /// y for a column), stepping <paramref name="offset"/> across it per index.
    /// </summary>
    public Vector3[] Targets(int count, float distance, float offset, Anchor anchor)
    {
        var targets = new Vector3[count];
        for (var j = 0; j < count; j++)
        {
            var (main, side) = anchor switch
            {
                Anchor.First => (distance * j, offset * j),
                Anchor.Last => (distance * (j - (count - 1)), offset * (j - (count - 1))),
                _ => (distance * (j - ((count - 1) / 2f)), offset * (j + 1)),
            };
            targets[j] = m_row ? new Vector3(main, side, 0f) : new Vector3(side, main, 0f);
        }

        return targets;
    }

    /// <summary>Start poses: the children's own, or all at the origin when moving from the root.</summary>
    public static Vector3[] Starts(Transform[] children, bool fromRoot) =>
        [.. children.Select(c => fromRoot ? Vector3.Zero : c.LocalPosition)];

    /// <summary>
    /// The transition: kills <paramref name="previous"/>, tweens progress on unscaled time (in-quint when there is no
    /// curve), places the children each update, waits for the end and then calls <paramref name="onFinish"/>.
    /// </summary>
    public IEnumerator Transition(Component owner, Transform[] children, Vector3[] starts, Vector3[] targets, float seconds, Curve? curve,
        Action<float> setLerp, Tween? previous, Action<Tween> keep, Action? onFinish)
    {
        var waiting = true;
        setLerp(0f);
        previous?.Kill();
        var tween = AlignmentCore.Progress(seconds, value =>
        {
            setLerp(value);
            AlignmentCore.Place(children, starts, targets, AlignmentCore.Shape(value, curve), m_row);
        }, owner);
        if (curve is null)
        {
            tween.SetEase(Ease.InQuint);
        }

        tween.OnComplete(() => waiting = false);
        keep(tween);
        while (waiting)
        {
            yield return null;
        }

        onFinish?.Invoke();
    }
}
