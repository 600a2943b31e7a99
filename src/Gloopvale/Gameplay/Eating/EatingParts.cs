using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>The trigger on the slime's mouth: whatever enters it is offered to the slime.</summary>
public class MouthTrigger : Component, ITriggerHandler
{
    public void OnTriggerEnter(Shape other) => GetComponentInParent<Player>()?.TryEat(other);
}

/// <summary>
/// The slime's wake-up volume: it follows the slime without being its child, grows with it, and wakes the sleeping
/// edibles it reaches.
/// </summary>
public class PlayerPhysicEnabler : SlimeFollower, ITriggerHandler
{
    public void OnTriggerEnter(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.AttachedBody is { IsKinematic: true } && other.GetComponentInParent<Edible>() is { } edible)
        {
            edible.EnablePhysic(false);
        }
    }
}

/// <summary>The magnet booster's volume: wakes edibles the slime could eat and pulls every edible inside toward it.</summary>
public class MagnetFieldAttractor : Component, ITriggerHandler
{
    public const float Pull = 5.5f;

    public Player? player;

    public void OnTriggerEnter(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.AttachedBody?.GetComponent<Edible>() is { isEaten: false, canBeEaten: true } edible
            && player is not null && edible.actualSize <= player.playerLevel.Value)
        {
            edible.EnablePhysic(true);
        }
    }

    public void OnTriggerStay(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.AttachedBody is { } body && body.GetComponent<Edible>() is not null)
        {
            body.AddForce((Transform.Position - body.Transform.Position) * Pull);
        }
    }
}

/// <summary>Plays the bite sound once as its object shrinks away.</summary>
public class PlayAudioWhenScaleIsZero : Component
{
    public AudioLibrary? audioLibrary;
    public bool audioPlayed;

    protected override void OnFrame()
    {
        if (audioPlayed || Transform.LocalScale.X >= 0.011f)
        {
            return;
        }

        audioPlayed = true;
        StartRoutine(PlayLater(Rng.Value * 0.3f));
    }

    protected override void OnDisable() => audioPlayed = false;

    private System.Collections.IEnumerator PlayLater(float delay)
    {
        yield return Wait.Seconds(delay);
        var at = Camera.Main is { } camera ? camera.Transform.Position : Transform.Position;
        AudioLibrary.PlayClipAtPoint(audioLibrary?.slimeEat, at);
    }
}

/// <summary>Plays the bite sound on an animation event.</summary>
public class PlayEatSoundReceiver : Component
{
    public AudioLibrary? audioLibrary;

    public void PlayEatSound() => AudioLibrary.PlayClipAtPoint(audioLibrary?.slimeEat, Transform.Position);
}
