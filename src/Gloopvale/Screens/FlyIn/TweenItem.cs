using System.Collections;
using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.UI;

/// <summary>
/// A burst of fly-in icons: they pop up round a start point one after another, wait, then fly to a target. The fly-in
/// queue reads <see cref="CurState"/> to start its next burst while this one is still in the air.
/// </summary>
public sealed partial class TweenItem : Component
{
    /// <summary>Where the item goes back to when it is switched off.</summary>
    public Transform? m_initParent;

    /// <summary>The icon views, a light pool: a free view is one switched off.</summary>
    public List<TweenItemView> m_fxItems = [];

    public MoveInfo m_moveInfo;

    /// <summary>The value shown at the burst, when the item has one.</summary>
    public UiLabel? m_txtValue;

    public TweenItemRewardMoveSet m_moveSet = new();

    private readonly List<Tween> m_running = [];

    // Icons of the current burst that have landed.
    private int m_arrived;

    public enum State
    {
        None = 0,
        Appear = 1,
        Move = 2,
        MoveOneHalf = 3,
        Hide = 4,
    }

    public State CurState { get; set; }

    /// <summary>Switches the item on and starts the burst of the request in <see cref="m_moveInfo"/>.</summary>
    public void Play()
    {
        SceneObject.SetActive(true);
        CurState = State.None;
        StartRoutine(IEPlay());
    }

    public void Play(MoveInfo moveInfo)
    {
        m_moveInfo = moveInfo;
        Play();
    }

    /// <summary>Seconds from the start to the first icon's move: the appear phase, the wait and the later icons' emits.</summary>
    public float GetWarmUpDuration() =>
        m_moveSet.moveDelay + MathF.Max(m_moveSet.scaleUpDuration, m_moveSet.fadeInDuration) + (m_moveSet.emitDelay * (m_moveInfo.count - 1));

    /// <summary>The warm-up and one move at the current frame's time.</summary>
    public float GetDuration()
    {
        var from = m_moveInfo.moveFrom?.Position ?? Vector3.Zero;
        var to = m_moveInfo.moveTo?.Position ?? Vector3.Zero;
        return GetWarmUpDuration() + MoveSeconds(Vector3.Distance(from, to), GameTime.UnscaledDeltaTime);
    }

    protected override void OnWake()
    {
        // What an editor would fill in: the parent it was placed under, and its own icon views.
        m_initParent ??= Transform.Parent;
        if (m_fxItems.Count == 0)
        {
            m_fxItems.AddRange(GetComponentsInChildren<TweenItemView>(includeInactive: true));
        }
    }

    protected override void OnDisable()
    {
        foreach (var tween in m_running)
        {
            tween.Kill();
        }

        m_running.Clear();
        if (m_initParent is { } parent && !ReferenceEquals(Transform.Parent, parent))
        {
            Transform.SetParent(parent, worldPositionStays: true);
        }
    }

    private IEnumerator IEPlay()
    {
        var info = m_moveInfo;
        var set = m_moveSet;
        var count = Math.Max(1, info.count);
        m_arrived = 0;
        if (info.moveFrom is { } from)
        {
            Transform.Position = from.Position;
        }

        ShowValue(info.displayValue);
        foreach (var view in m_fxItems)
        {
            view.SceneObject.SetActive(false);
        }

        var radius = count < 2 ? 0f : set.radiusPerParticle * count;
        var spacing = info.sizeIcon.X > 0f ? info.sizeIcon.X * 0.5f : set.radiusPerParticle;
        var offsets = VUtil.GetRandomPositions(count, radius, spacing, 100);

        // Emits are timed from the first on the real clock, so a paused level does not hold them and frames do not add up.
        var firstEmit = GameTime.UnscaledTime;
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(offsets[i].X, offsets[i].Y - (set.startYOffset * 0.5f), 0f);
            var view = m_fxItems.Obtain(Transform);
            view.SceneObject.SetActive(true);
            view.Transform.SetAsFirstSibling();
            if (info.icon is { } icon && view.imgIcon is { } image)
            {
                image.Sprite = icon;
                if (info.sizeIcon.X > 0f && image.Transform is UiRect rect)
                {
                    rect.SizeDelta = new Vector2(info.sizeIcon.X, info.sizeIcon.Y);
                }
            }

            var sequence = BuildIcon(view, i, count, offset, info);
            m_running.Add(sequence);
            m_txtValue?.Transform.SetAsLastSibling();
            if (i < count - 1)
            {
                var due = firstEmit + ((i + 1) * set.emitDelay);
                yield return Wait.Until(() => GameTime.UnscaledTime >= due);
            }
        }
    }

    // One icon's timeline: it appears (scale, fade and rise together), waits, then flies to the target.
    private Tween BuildIcon(TweenItemView view, int index, int count, Vector3 offset, MoveInfo info)
    {
        var set = m_moveSet;
        var icon = view.Transform;
        var graphic = view.imgIcon ?? view.GetComponent<UiGraphic>();
        var sequence = Tweens.Sequence();
        sequence.SetUnscaled();
        if (info.onStarted is { } started)
        {
            sequence.InsertCallback(0f, () => started(index));
        }

        if (set.scaleUpDuration > 0f)
        {
            icon.LocalScale = Vector3.Zero;
            sequence.Insert(0f, icon.ScaleTo(1f, set.scaleUpDuration).OnStart(() => MarkFirst(index, State.Appear)));
        }

        if (set.fadeInDuration > 0f && graphic is not null)
        {
            graphic.Color = graphic.Color with { A = 0f };
            sequence.Insert(0f, graphic.FadeTo(1f, set.fadeInDuration));
        }

        icon.LocalPosition = offset;

        // The start is taken before the rise; the rise lifts the offset the icon then flies from.
        var start = Transform.TransformPoint(offset) with { Z = 0f };
        var target = info.moveTo?.Position ?? start;
        var seconds = MoveSeconds(Vector3.Distance(start, target), GameTime.UnscaledDeltaTime);
        sequence.Insert(0f, icon.LocalMoveYTo(offset.Y + set.startYOffset, set.fadeInDuration)
            .OnStart(() => MarkFirst(index, State.Appear))
            .OnComplete(() => offset.Y += set.startYOffset));

        var appear = MathF.Max(set.scaleUpDuration, set.fadeInDuration);
        var progress = 0f;
        var move = Tweens.To(() => progress, p =>
        {
            progress = p;
            if (index == count / 2 && p > 0.5f)
            {
                CurState = State.MoveOneHalf;
            }

            var from = Transform.TransformPoint(offset);
            var to = info.moveTo?.Position ?? from;
            icon.Position = TweenPath.Evaluate(set.moveType, from, to, set.posXOverMoveTime.Evaluate(p), set.posYOverMoveTime.Evaluate(p));
            icon.LocalScale = new Vector3(set.scaleXOverMoveTime.Evaluate(p), set.scaleYOverMoveTime.Evaluate(p), 1f);
        }, 1f, seconds, icon);
        move.OnStart(() => MarkFirst(index, State.Move));
        move.OnComplete(() => Arrive(view, index, count, info));
        sequence.Insert(appear + set.moveDelay + info.moveDelay, move);
        return sequence;
    }

    private void MarkFirst(int index, State state)
    {
        if (index == 0)
        {
            CurState = state;
        }
    }

    // Icons of one burst start from different points, so the last one emitted may land before an earlier one: the
    // item goes only once every icon has landed, or switching it off would drop the icons still in the air.
    private void Arrive(TweenItemView view, int index, int count, MoveInfo info)
    {
        view.SceneObject.SetActive(false);
        info.onFinished?.Invoke(index);
        m_arrived++;
        if (m_arrived >= count)
        {
            CurState = State.Hide;
            SceneObject.SetActive(false);
        }
    }

    private void ShowValue(string? text)
    {
        if (m_txtValue is not { } label)
        {
            return;
        }

        var shown = !string.IsNullOrEmpty(text);
        label.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        label.Text = text!;
        if (m_moveSet.enabledTextEffect)
        {
            label.Color = label.Color with { A = 0f };
            var fade = Tweens.Sequence()
                .Append(label.FadeTo(1f, 0.2f))
                .AppendInterval(0.6f)
                .Append(label.FadeTo(0f, 0.2f))
                .AppendCallback(() => label.SceneObject.SetActive(false))
                .SetUnscaled();
            m_running.Add(fade);
        }
    }

    // The move's length in seconds: the distance over the speed, scaled by the frame's time, at most a second.
    private float MoveSeconds(float distance, float frameSeconds)
    {
        var seconds = frameSeconds > 0f && m_moveSet.moveSpeed > 0 ? distance / m_moveSet.moveSpeed / 40f / frameSeconds : 1f;
        return float.IsFinite(seconds) ? MathF.Min(seconds, 1f) : 1f;
    }

    /// <summary>One fly-in request; a value copied whenever it is handed on.</summary>
    public struct MoveInfo
    {
        public Transform? moveFrom;
        public Transform? moveTo;

        /// <summary>Icons in the burst, at least 1.</summary>
        public int count;

        /// <summary>Icon width and height; a width of 0 keeps the view's own size.</summary>
        public Vector3 sizeIcon;

        /// <summary>The value shown at the burst; empty shows none.</summary>
        public string? displayValue;

        /// <summary>Told each icon's index as its timeline starts.</summary>
        public Action<int>? onStarted;

        /// <summary>Told each icon's index as it arrives.</summary>
        public Action<int>? onFinished;

        /// <summary>The icons' sprite; none keeps the view's own.</summary>
        public Sprite? icon;

        /// <summary>Seconds added before the move.</summary>
        public float moveDelay;
    }
}
