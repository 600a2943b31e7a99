using System.Collections;
using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;

namespace Gloopvale;

/// <summary>
/// Something the slime can swallow: a physical object of the stage described by its definition. It sleeps as a
/// kinematic body until touched, falls asleep again at rest, and flies into the mouth when eaten.
/// </summary>
public class Edible : Component
{
    /// <summary>Lowest height an edible may fall to before it is put back where it started.</summary>
    public const float FallLimit = -10f;

    public EdibleDefinition? edibleDefinition;

    /// <summary>All colliders of the object's children.</summary>
    public List<Shape> colliders = [];

    /// <summary>All renderers of the object's children.</summary>
    public List<MeshRenderer> renderers = [];
    public Body? rb;

    /// <summary>False makes the edible inedible.</summary>
    public bool canBeEaten = true;

    /// <summary>Bodies stacked on or under this one; woken together with it.</summary>
    public List<Body?> formation = [];

    /// <summary>The level it belongs to.</summary>
    public Stage? level;
    public bool isEaten;

    /// <summary>The mouth it flies into once eaten.</summary>
    public Transform? mouthTransform;

    /// <summary>The body's kinematic state when the edible started.</summary>
    public bool rbKinematic;
    public bool isKinematicLastFrame = true;

    /// <summary>Seconds before the sleep check may run again.</summary>
    public float pauseSleepCheckingTime;
    public bool startAsKinematic = true;

    // Level-format bookkeeping, set by the stage builder and written back by the level export.
    public bool isContainedIn;
    public bool isContainedInRuntime;
    public int SpawnIndex;
    public int BlockIndex;
    public int SpawnerIndex;
    public bool sk;
    public string? cont;
    public int oLvl;

    /// <summary>World position when the edible started.</summary>
    public Vector3 originalPosition;

    /// <summary>The eat level: the slime's size level must be at least this.</summary>
    public float actualSize;

    /// <summary><see cref="actualSize"/> was set by <see cref="SetActualSize"/>.</summary>
    public bool manualSize;

    public EdibleDefinition? EdibleDefinition => edibleDefinition;

    /// <summary>
    /// Adds the edible component its kind needs to an edible's object (the bomb and the two power-ups have their
    /// own) and gives it the definition.
    /// </summary>
    public static Edible AddTo(SceneObject target, EdibleDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(definition);
        Edible edible = definition.id switch
        {
            BoomEdible.BombId => target.AddComponent<BoomEdible>(),
            ChronoPowerUp.Id => target.AddComponent<ChronoPowerUp>(),
            LightningPowerUp.Id => target.AddComponent<LightningPowerUp>(),
            _ => target.AddComponent<Edible>(),
        };
        edible.edibleDefinition = definition;
        return edible;
    }

    /// <summary>The first collider.</summary>
    public Shape? Collider => colliders.Count > 0 ? colliders[0] : null;

    /// <summary>The first renderer.</summary>
    public MeshRenderer? Renderer => renderers.Count > 0 ? renderers[0] : null;

    /// <summary>Not eaten yet, edible, and no bigger than the given size level.</summary>
    public bool CanBeEaten(int level) => !isEaten && canBeEaten && actualSize <= level;

    /// <summary>Sets the eat level by hand and scales the model (the first child) to it.</summary>
    public void SetActualSize(float size)
    {
        manualSize = true;
        actualSize = size;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).LocalScale = new Vector3(size);
        }
    }

    /// <summary>Fills <see cref="colliders"/> and <see cref="renderers"/> from the children.</summary>
    public void GatherColliderAndRenderer()
    {
        colliders = [.. GetComponentsInChildren<Shape>(true)];
        renderers = [.. GetComponentsInChildren<MeshRenderer>(true)];
    }

    public Transform? GetMouthTransform() => mouthTransform;

    /// <summary>Wakes the edible and its formation; outside play only when <paramref name="skipDelay"/> is set.</summary>
    public void EnablePhysic(bool skipDelay)
    {
        if (!skipDelay && level?.stageManager is { levelPlaying: false })
        {
            return;
        }

        rb ??= GetComponent<Body>();
        if (rb)
        {
            rb!.IsKinematic = false;
        }

        foreach (var body in formation)
        {
            if (body)
            {
                body!.IsKinematic = false;
            }
        }
    }

    /// <summary>Wakes only the edible's own body.</summary>
    public void ForceEnablePhysic()
    {
        rb ??= GetComponent<Body>();
        if (rb)
        {
            rb!.IsKinematic = false;
        }
    }

    public void PauseSleepChecking(float time) => pauseSleepCheckingTime = time;

    /// <summary>Logs the size of the model's bounds.</summary>
    public void ShowBoundSize()
    {
        var renderer = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponentInChildren<MeshRenderer>() : null;
        Log.Info(Name + " bounds " + (renderer is null ? Vector3.Zero : renderer.WorldBounds.Extents * 2f));
    }

    /// <summary>
    /// Swallows the edible: colliders off, body kinematic, and either a hop into the mouth while it shrinks away or
    /// gone at once; returns the experience it gives, 0 when it was already eaten.
    /// </summary>
    public virtual float OnEaten(Transform mouth, Player eater, bool moveToMouth)
    {
        if (isEaten)
        {
            return 0f;
        }

        EnablePhysic(false);
        foreach (var collider in colliders)
        {
            if (collider)
            {
                collider.Enabled = false;
            }
        }

        mouthTransform = mouth;
        rb ??= GetComponent<Body>();
        if (rb)
        {
            rb!.IsKinematic = true;
        }

        isEaten = true;
        if (moveToMouth && mouth)
        {
            Transform.SetParent(mouth, worldPositionStays: true);
            var duration = 0.3f + (Rng.Value * 0.2f);
            Transform.LocalJumpTo(Vector3.Zero, 1f, 1, duration);
            Transform.ScaleTo(0f, duration).OnComplete(() => Destroy(SceneObject));
        }
        else
        {
            Destroy(SceneObject);
        }

        return edibleDefinition?.xp ?? 0;
    }

    /// <summary>Finds the body, remembers where it started and takes its eat level from the definition.</summary>
    public virtual void Start()
    {
        rb ??= GetComponent<Body>();
        rbKinematic = rb?.IsKinematic ?? false;
        originalPosition = Transform.Position;
        if (!manualSize)
        {
            actualSize = edibleDefinition?.size ?? 0;
        }

        StartRoutine(WatchBounds());
    }

    protected override void OnStart() => Start();

    protected override void OnFrame() => CheckSleep(GameTime.DeltaTime);

    /// <summary>Puts a woken body that has rested for half a second back to sleep (never power-ups, coins, other items).</summary>
    public void CheckSleep(float deltaTime)
    {
        if (!rb)
        {
            return;
        }

        if (isKinematicLastFrame && !rb!.IsKinematic)
        {
            isKinematicLastFrame = false;
            pauseSleepCheckingTime = 0.5f;
        }

        var type = edibleDefinition?.setType ?? default;
        var keepsAwake = type is GameSettings.FallingItemSetType.POWER_UP or GameSettings.FallingItemSetType.COIN
            or GameSettings.FallingItemSetType.OTHER_ITEMS;
        if (pauseSleepCheckingTime <= 0f && !rb!.IsKinematic && rb.Velocity.Length() < 0.01f && !keepsAwake)
        {
            rb.IsKinematic = true;
        }

        pauseSleepCheckingTime -= deltaTime;
        isKinematicLastFrame = rb!.IsKinematic;
    }

    /// <summary>Puts the edible back where it started when it fell below the level or reached an invalid position.</summary>
    public bool ResetWhenOutOfBounds()
    {
        var position = Transform.Position;
        if (position.Y >= FallLimit && float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z))
        {
            return false;
        }

        if (rb)
        {
            rb!.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }

        Transform.SetPositionAndRotation(originalPosition, Quaternion.Identity);
        return true;
    }

    private IEnumerator WatchBounds()
    {
        yield return Wait.Seconds(Rng.Value);
        var second = Wait.Seconds(1f);
        while (true)
        {
            if (!isEaten)
            {
                ResetWhenOutOfBounds();
            }

            yield return second;
        }
    }
}
