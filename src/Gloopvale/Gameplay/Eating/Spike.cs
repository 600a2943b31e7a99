using System.Collections;
using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Vessik;

namespace Gloopvale;

/// <summary>One spike: a slime entering its hurt box takes a point of damage.</summary>
public class Spike : Component, ITriggerHandler
{
    /// <summary>The object holding the damaging trigger; shown only while the spike is raised.</summary>
    public SceneObject? hurtBox;

    public void SetHurtBoxActive(bool active) => hurtBox?.SetActive(active);

    /// <summary>After a revive the spike's set starts its cycle afresh.</summary>
    public void OnPlayOn() => GetComponentInParent<SpikeSet>()?.Restart();

    public void OnTriggerEnter(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Tag != "Player")
        {
            return;
        }

        AudioLibrary.PlayClipAtPoint(GetComponentInParent<SpikeSet>()?.audioLibrary?.spikeStabSound, Transform.Position);
        other.GetComponentInParent<Player>()?.OnPlayerExplode();
    }
}
