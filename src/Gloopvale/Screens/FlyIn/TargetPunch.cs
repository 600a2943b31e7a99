using System.Numerics;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Gloopvale.UI;

/// <summary>
/// The bump a counter or button gets when a fly-in lands on it: a short elastic punch of its scale in unscaled time,
/// with its animator held off meanwhile. A new punch replaces one still running.
/// </summary>
public static class TargetPunch
{
    public static void Play(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animator = target.SceneObject.GetComponent<StateAnimator>();
        var wasEnabled = animator?.Enabled ?? false;
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        var id = target.SceneObject.InstanceId + 100;
        Tweens.KillId(id);
        target.LocalScale = Vector3.One;
        target.PunchScale(new Vector3(0.1f), 0.4f, 10, 1f)
            .SetEase(Ease.OutElastic)
            .SetUnscaled()
            .SetId(id)
            .OnComplete(() =>
            {
                if (animator is not null)
                {
                    animator.Enabled = wasEnabled;
                }

                target.LocalScale = Vector3.One;
            });
    }
}
