using System.Collections;
using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Vessik;

namespace Gloopvale;

/// <summary>
/// A group of spikes raised one at a time in a shuffled order, each announced by a warning sign floating above it.
/// </summary>
public class SpikeSet : Component
{
    /// <summary>Uniform scale of the warning sign when shown.</summary>
    public const float WarningScale = 0.01f;
    public const float FirstDelay = 5f;
    public const float WarningTime = 1.5f;
    public const float RaisedTime = 3f;
    public const float RestTime = 1f;
    public const float MoveTime = 0.25f;

    /// <summary>The world-space warning sign.</summary>
    public Transform? warningLabel;

    /// <summary>Each holds a <see cref="Spike"/> in its children.</summary>
    public List<Transform> spikes = [];
    public AudioLibrary? audioLibrary;

    /// <summary>The spike raised now, or -1.</summary>
    public int RaisedIndex { get; private set; } = -1;

    protected override void OnStart() => StartRoutine(Cycle());

    /// <summary>Stops the cycle and starts it again from the retracted state.</summary>
    public void Restart()
    {
        StopAllRoutines();
        RaisedIndex = -1;
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        foreach (var spike in spikes)
        {
            spike.KillTweens();
            spike.LocalScale = new Vector3(1f, 0f, 1f);
            spike.GetComponentInChildren<Spike>(true)?.SetHurtBoxActive(false);
        }

        if (warningLabel is { } label)
        {
            label.KillTweens();
            label.LocalScale = Vector3.Zero;
        }

        spikes.Shuffle();
        yield return Wait.Seconds(FirstDelay);
        if (spikes.Count == 0)
        {
            yield break;
        }

        var i = 0;
        while (true)
        {
            var spike = spikes[i];
            if (warningLabel is { } sign)
            {
                sign.ScaleTo(WarningScale, MoveTime);
                sign.Position = spike.Position + new Vector3(0f, 5f, 0f);
            }

            yield return Wait.Seconds(WarningTime);

            ScaleYTo(spike, 1f);
            AudioLibrary.PlayClipAtPoint(audioLibrary?.spikeSound, spike.Position, 1f, true);
            var hurt = spike.GetComponentInChildren<Spike>(true);
            hurt?.SetHurtBoxActive(true);
            RaisedIndex = i;
            yield return Wait.Seconds(RaisedTime);

            hurt?.SetHurtBoxActive(false);
            RaisedIndex = -1;
            ScaleYTo(spike, 0f);
            warningLabel?.ScaleTo(0f, MoveTime);
            i = (i + 1) % spikes.Count;
            yield return Wait.Seconds(RestTime);
        }
    }

    private static void ScaleYTo(Transform spike, float end) =>
        Tweens.To(() => spike.LocalScale.Y, y => spike.LocalScale = spike.LocalScale with { Y = y }, end, MoveTime, spike);
}
