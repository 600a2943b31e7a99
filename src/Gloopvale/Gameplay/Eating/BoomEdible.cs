using System.Collections;
using Orvane.Gloopvale;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>The bomb: swallowing it sets it off at the slime a moment later.</summary>
public class BoomEdible : Edible
{
    /// <summary>The edible id of the bomb.</summary>
    public const string BombId = "Malus_Bomb";

    public AudioLibrary? audioLibrary;
    public SceneObject? explosionEffect;

    public override float OnEaten(Transform mouth, Player eater, bool moveToMouth)
    {
        var xp = base.OnEaten(mouth, eater, moveToMouth);
        Explode(eater);
        return xp;
    }

    /// <summary>Sets the bomb off at the slime: a blast three times the slime's scale, then one point of damage.</summary>
    public void Explode(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);

        // The bomb's own object goes once eaten, so the blast runs on the slime. A bomb made without its blast or
        // clips takes the shipped ones.
        var effect = explosionEffect ?? Puddle.Assets.AssetLibrary.Current.LoadAsync<SceneObject>(HazardTemplates.ExplosionKey).WaitForCompletion();
        player.StartRoutine(Blast(player, audioLibrary ?? player.audioLibrary, effect, player.Transform.LocalScale.X * 3f));
    }

    private static IEnumerator Blast(Player player, AudioLibrary? library, SceneObject? effect, float size)
    {
        yield return Wait.Seconds(0.2f);
        var at = player.Transform.Position;
        AudioLibrary.PlayClipAtPoint(library?.explosionSound, at);
        if (effect)
        {
            var blast = Instantiate(effect!, at, effect!.Transform.Rotation);
            blast.Transform.LocalScale = new(size);
        }

        player.OnPlayerExplode();
    }
}
