using System.Collections;
using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.Example;

/// <summary>
/// The asset sample, four steps one after another when it starts: load the referenced templates, instantiate each
/// once at a random spot of the x-y plane, spawn twelve pooled copies over 2.75 s, and instantiate what the label lists.
/// </summary>
public sealed class ExampleAddressable : Component
{
    public const int POOL_SPAWNS = 12;
    public const float POOL_INTERVAL = 0.25f;

    /// <summary>An addressable label; empty skips the label step.</summary>
    public string label = "";

    public List<AssetRef> templateReferences = [];

    /// <summary>Authored references that no step uses.</summary>
    public List<ComponentRef<Transform>> componentReferences = [];

    public ComponentRef<Transform>? componentReference;

    /// <summary>The instances of the instantiate step.</summary>
    [NonSerialized]
    public List<SceneObject?> objects = [];

    /// <summary>The templates of the load step.</summary>
    [NonSerialized]
    public List<SceneObject?> templates = [];

    private PoolsContainer<Transform>? m_poolContainer;

    /// <summary>The pool step's container, on this object.</summary>
    public PoolsContainer<Transform>? PoolContainer => m_poolContainer;

    /// <summary>True once every step has run.</summary>
    public bool Finished { get; private set; }

    private static Vector3 RandomSpot()
    {
        var x = Rng.Range(-10, 10);
        var y = Rng.Range(-10, 10);
        return new Vector3(x, y, 0f);
    }

    protected override void OnStart() => StartRoutine(IE_Run());

    private IEnumerator IE_Run()
    {
        var load = AddressableUtil.LoadAssetsAsync<SceneObject>(templateReferences);
        yield return Wait.Until(() => load.IsCompleted);
        templates = load.Result;

        var made = AddressableUtil.InstantiateAsync(templateReferences, Transform);
        yield return Wait.Until(() => made.IsCompleted);
        objects = made.Result;
        foreach (var obj in objects)
        {
            if (obj.IsAlive())
            {
                obj.Transform.Position = RandomSpot();
            }
        }

        m_poolContainer = new PoolsContainer<Transform>(Transform);
        var pooled = AddressableUtil.LoadAssetsAsync<SceneObject>(templateReferences);
        yield return Wait.Until(() => pooled.IsCompleted);
        var pool = pooled.Result.Where(t => t.IsAlive()).Select(t => t!.Transform).ToList();
        if (pool.Count > 0)
        {
            var countdown = 3f;
            while (countdown > 0f)
            {
                var template = pool[Rng.Range(0, pool.Count)];
                m_poolContainer.Spawn(template, RandomSpot(), true);
                yield return Wait.Seconds(POOL_INTERVAL);
                countdown -= POOL_INTERVAL;
            }
        }

        if (!string.IsNullOrEmpty(label))
        {
            var lookup = AddressableUtil.LoadResourceLocationAsync(label);
            yield return Wait.Until(() => lookup.IsCompleted);
            if (lookup.IsCompletedSuccessfully)
            {
                var byLabel = AddressableUtil.InstantiateAsync(lookup.Result);
                yield return Wait.Until(() => byLabel.IsCompleted);
            }
        }

        Finished = true;
    }
}
