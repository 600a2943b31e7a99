using System.Numerics;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// One <see cref="CustomPool{T}"/> per template under a common container object; it remembers which template each
/// spawned copy came from, so a copy can be released without naming its template.
/// </summary>
public class PoolsContainer<T>
    where T : Component
{
    /// <summary>Pools by their template's object id.</summary>
    public Dictionary<int, CustomPool<T>> poolDict = [];

    /// <summary>Where every pool of the container lives.</summary>
    public Transform container;

    /// <summary>Given to every pool the container creates.</summary>
    public int limitNumber;

    private readonly int m_initialNumber;

    // Copy's object id to its template's object id; entries are never removed, and ids are never reused in a run.
    private readonly Dictionary<int, int> m_idOfAllClones = [];

    public PoolsContainer(Transform pContainer)
    {
        ArgumentNullException.ThrowIfNull(pContainer);
        container = pContainer;
    }

    /// <summary>Creates a container object of that name under <paramref name="pParent"/> (the scene's root when none).</summary>
    public PoolsContainer(string pContainerName, int pInitialNumber = 1, Transform? pParent = null)
    {
        var obj = new SceneObject(pContainerName);
        obj.Transform.SetParent(pParent, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        container = obj.Transform;
        m_initialNumber = pInitialNumber;
    }

    /// <summary>The template's pool, created on first use; none for no template.</summary>
    public CustomPool<T>? Get(T? pPrefab)
    {
        if (pPrefab is null)
        {
            return null;
        }

        var id = pPrefab.SceneObject.InstanceId;
        if (!poolDict.TryGetValue(id, out var pool))
        {
            pool = new CustomPool<T>(pPrefab, m_initialNumber, container, "", true) { limitNumber = limitNumber };
            poolDict.Add(id, pool);
        }

        return pool;
    }

    /// <summary>Creates the template's pool; says so in the log when it already has one.</summary>
    public CustomPool<T> Add(T pPrefab)
    {
        ArgumentNullException.ThrowIfNull(pPrefab);
        if (poolDict.TryGetValue(pPrefab.SceneObject.InstanceId, out var pool))
        {
            Debug.Log("Pool Prefab " + pPrefab.Name + " has already existed!");
            return pool;
        }

        return Get(pPrefab)!;
    }

    /// <summary>Registers a pool; one for the same template takes the objects it lacks instead.</summary>
    public void Add(CustomPool<T> pPool)
    {
        ArgumentNullException.ThrowIfNull(pPool);
        var id = pPool.Prefab.SceneObject.InstanceId;
        if (!poolDict.TryGetValue(id, out var existing))
        {
            poolDict.Add(id, pPool);
            return;
        }

        Merge(existing.ActiveList(), pPool.ActiveList());
        Merge(existing.InactiveList(), pPool.InactiveList());
    }

    /// <summary>The template's pool, adopting objects already placed in the scene.</summary>
    public CustomPool<T> CreatePool(T pPrefab, List<T> pBuiltInObjs)
    {
        var pool = Get(pPrefab) ?? throw new ArgumentNullException(nameof(pPrefab));
        pool.AddOutsiders(pBuiltInObjs);
        return pool;
    }

    /// <summary>A copy at the world origin.</summary>
    public T? Spawn(T pPrefab) => Spawn(pPrefab, Vector3.Zero, true);

    public T? Spawn(T pPrefab, Transform pPoint) => Spawn(pPrefab, pPoint.Position, true);

    public T? Spawn(T pPrefab, Vector3 pPosition, bool pIsWorldPosition)
    {
        if (Get(pPrefab) is not { } pool)
        {
            return null;
        }

        var item = pool.Spawn(pPosition, pIsWorldPosition);
        m_idOfAllClones.TryAdd(item.SceneObject.InstanceId, pPrefab.SceneObject.InstanceId);
        return item;
    }

    /// <summary>Releases a copy through its template's pool, or through every pool when its template is not known.</summary>
    public void Release(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (m_idOfAllClones.TryGetValue(obj.SceneObject.InstanceId, out var prefabId))
        {
            Release(prefabId, obj);
        }
        else
        {
            ReleaseEverywhere(obj);
        }
    }

    public void Release(T pPrefab, T obj) => Release(pPrefab.SceneObject.InstanceId, obj);

    /// <summary>Releases through the pool of that template id, or through every pool when there is none.</summary>
    public void Release(int pPrefabId, T obj)
    {
        if (poolDict.TryGetValue(pPrefabId, out var pool))
        {
            pool.Release(obj);
        }
        else
        {
            ReleaseEverywhere(obj);
        }
    }

    public void Release(SceneObject obj)
    {
        foreach (var pool in poolDict.Values)
        {
            pool.Release(obj);
        }
    }

    public void ReleaseAll()
    {
        foreach (var pool in poolDict.Values)
        {
            pool.ReleaseAll();
        }
    }

    /// <summary>A new list of the objects out in all pools.</summary>
    public List<T> GetActiveList() => [.. poolDict.Values.SelectMany(p => p.ActiveList())];

    /// <summary>A new list of each pool's objects out and then parked.</summary>
    public List<T> GetAllItems() => [.. poolDict.Values.SelectMany(p => p.ActiveList().Concat(p.InactiveList()))];

    public T? FindComponent(SceneObject obj)
    {
        foreach (var pool in poolDict.Values)
        {
            if (pool.FindComponent(obj) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Merge(List<T> into, List<T> from)
    {
        foreach (var item in from)
        {
            if (!into.Contains(item))
            {
                into.Add(item);
            }
        }
    }

    private void ReleaseEverywhere(T obj)
    {
        foreach (var pool in poolDict.Values)
        {
            pool.Release(obj);
        }
    }
}
