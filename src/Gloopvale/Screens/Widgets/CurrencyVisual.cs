using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// A burst of currency icons: they pop up around the visual one after another, rise, punch, and fly to a target
/// (a counter), all in real time; the visual hides when the last one lands.
/// </summary>
public sealed class CurrencyVisual : Component
{
    /// <summary>How far each icon rises before it flies, in world units.</summary>
    public const float RISE = 200f;

    public List<Transform> pool = [];
    public float _scaleTimeStep1 = 0.3f;
    public float _fadeTimeStep1 = 0.3f;
    public float _moveTimeStep1 = 0.3f;
    public float _moveTimeStep2 = 0.5f;
    public Vector3 _startScale = new(0.5f, 0.5f, 1f);
    public float _delayAfterCoin = 0.1f;
    public float _timePunchScale = 0.2f;
    public float radius = 100f;
    public Transform? _targetPosition;
    public Action<int>? onAnyParticleStart;
    public Action<int>? onAnyParticleFinished;

    /// <summary>Stores the callback run as each icon starts rising.</summary>
    public CurrencyVisual OnParticleStart(Action<int> callback)
    {
        onAnyParticleStart = callback;
        return this;
    }

    /// <summary>Stores the callback run as each icon lands.</summary>
    public CurrencyVisual OnParticleFinished(Action<int> callback)
    {
        onAnyParticleFinished = callback;
        return this;
    }

    /// <summary>Plays a burst of <paramref name="pNumberCoin"/> icons toward the target.</summary>
    public CurrencyVisual PlayAnimation(Transform target, int pNumberCoin)
    {
        ArgumentNullException.ThrowIfNull(target);
        _targetPosition = target;
        SceneObject.SetActive(true);
        foreach (var entry in pool)
        {
            entry.SceneObject.SetActive(false);
        }

        if (pool.Count == 0)
        {
            return this;
        }

        var parent = pool[0].Parent;
        for (var i = 0; i < pNumberCoin; i++)
        {
            Launch(Obtain(parent), i, pNumberCoin);
        }

        return this;
    }

    // A free icon of the pool, or a new copy of its first entry when all are flying.
    private Transform Obtain(Transform? parent)
    {
        var icon = pool.Find(t => !t.SceneObject.ActiveSelf);
        if (icon is null)
        {
            icon = EngineObject.Instantiate(pool[0].SceneObject, parent, false).Transform;
            pool.Add(icon);
        }

        icon.LocalPosition = Vector3.Zero;
        icon.SceneObject.SetActive(true);
        return icon;
    }

    private void Launch(Transform icon, int index, int total)
    {
        var x = Rng.Range(-radius, radius);
        var y = Rng.Range(-radius, radius);
        icon.LocalPosition += new Vector3(x, y, 0f);
        icon.LocalScale = _startScale;
        icon.KillTweens();
        var image = icon.SceneObject.GetComponent<UiImage>();
        if (image is not null)
        {
            Tweens.KillTarget(image);
        }

        var delay = _delayAfterCoin * index;
        icon.ScaleTo(Vector3.One, _scaleTimeStep1).SetDelay(delay).SetEase(Ease.OutBack).SetUnscaled();
        image?.FadeTo(1f, _fadeTimeStep1).SetDelay(delay).SetEase(Ease.OutBack).SetUnscaled();
        icon.MoveTo(icon.Position + new Vector3(0f, RISE, 0f), _moveTimeStep1).SetDelay(delay).SetEase(Ease.Linear).SetUnscaled()
            .OnStart(() => onAnyParticleStart?.Invoke(index))
            .OnComplete(() => icon.PunchScale(new Vector3(0.3f), _timePunchScale, 10, 1f).SetUnscaled()
                .OnComplete(() => FlyHome(icon, image, index, total)));
    }

    private void FlyHome(Transform icon, UiImage? image, int index, int total)
    {
        var to = _targetPosition.IsAlive() ? _targetPosition!.Position : icon.Position;
        icon.MoveTo(to, _moveTimeStep2).SetEase(Ease.Linear).SetUnscaled().OnComplete(() =>
        {
            icon.LocalPosition = Vector3.Zero;
            icon.LocalScale = Vector3.Zero;
            if (image is not null)
            {
                image.Color = Color.White with { A = 0f };
            }

            onAnyParticleFinished?.Invoke(index);
            if (index == total - 1)
            {
                SceneObject.SetActive(false);
            }
        });
    }
}
