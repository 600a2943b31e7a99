using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Settings;

/// <summary>One star of the rate box: it ducks, turns and shrinks, then springs back, whenever it changes.</summary>
public sealed class StarRate : Component
{
    /// <summary>How far a changing star drops below its place, in canvas units.</summary>
    public const float DROP = 80f;

    public UiImage? image;
    public Tween? scaleTween;
    public Tween? rotateTween;
    public Tween? moveTween;

    private Vector3 m_basePosition;
    private bool m_started;

    /// <summary>Whether the star is lit.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Shows <paramref name="sprite"/>, lit or not, with the star's bounce; a star already unlit stays still.</summary>
    public void SetState(Sprite? sprite, bool on)
    {
        EnsureStarted();
        if (image is null || (image.Sprite == sprite && !on))
        {
            IsOn = on;
            return;
        }

        scaleTween?.Kill();
        rotateTween?.Kill();
        moveTween?.Kill();
        image.Sprite = sprite;
        IsOn = on;
        var transform = Transform;
        scaleTween = Tweens.Sequence()
            .Append(transform.ScaleTo(0.5f, 0.1f))
            .Append(transform.ScaleTo(1f, 0.3f))
            .SetUnscaled();
        rotateTween = Tweens.Sequence()
            .Append(transform.LocalRotateTo(new Vector3(0f, 0f, 50f), 0.15f))
            .Append(transform.LocalRotateTo(Vector3.Zero, 0.3f))
            .SetUnscaled();
        moveTween = Tweens.Sequence()
            .Append(transform.LocalMoveTo(m_basePosition - new Vector3(0f, DROP, 0f), 0.2f))
            .Append(transform.LocalMoveTo(m_basePosition, 0.3f))
            .SetUnscaled();
    }

    protected override void OnStart() => EnsureStarted();

    // The first change may come before the star's start (the box opens and is tapped in one frame).
    private void EnsureStarted()
    {
        if (m_started)
        {
            return;
        }

        m_started = true;
        image ??= GetComponent<UiImage>();
        m_basePosition = Transform.LocalPosition;
    }
}
