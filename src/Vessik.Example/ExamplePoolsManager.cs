using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik.Example;

/// <summary>
/// The pool sample: an authored pool, a pool made in code and a container of pools by template, each keeping at most
/// <see cref="MAX_ACTIVE"/> objects out (the oldest goes back first). One per scene; a second one removes itself.
/// </summary>
public sealed class ExamplePoolsManager : Component
{
    public const int MAX_ACTIVE = 3;
    public const string CONTAINER_NAME = "pool";

    private static ExamplePoolsManager? m_instance;

    /// <summary>The template of the pool made in code.</summary>
    public Transform? sphereTemplate;

    private CustomPool<Transform>? m_serializedPool;
    private CustomPool<Transform>? m_nonSerializedPool;
    private PoolsContainer<Transform>? m_poolsContainer;

    public static ExamplePoolsManager? Instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>The pool authored with the scene.</summary>
    public CustomPool<Transform>? SerializedPool => m_serializedPool;

    public CustomPool<Transform>? NonSerializedPool => m_nonSerializedPool;

    public PoolsContainer<Transform>? PoolsContainer => m_poolsContainer;

    /// <summary>Makes the pool of <see cref="sphereTemplate"/> and the container.</summary>
    public void Init()
    {
        var template = sphereTemplate ?? throw new InvalidOperationException("the pool sample has no sphere template");
        m_nonSerializedPool = new CustomPool<Transform>(template, 1, Transform, "", true);
        m_poolsContainer = new PoolsContainer<Transform>(CONTAINER_NAME, 3, Transform);
    }

    /// <summary>Spawns at a world position from one of the two pools, picked by a coin toss.</summary>
    public Transform SpawnByPool(Vector3 position)
    {
        var pool = (Rng.Value > 0.5f ? m_serializedPool : m_nonSerializedPool) ?? throw NotReady();
        var spawned = pool.Spawn(position, true);
        Cap(pool);
        return spawned;
    }

    public Transform? SpawnByPoolContainer(Transform template, Vector3 position)
    {
        var container = m_poolsContainer ?? throw NotReady();
        var spawned = container.Spawn(template, position, true);
        if (container.Get(template) is { } pool)
        {
            Cap(pool);
        }

        return spawned;
    }

    public Transform? SpawnByPoolContainer(Transform template, Transform point)
    {
        ArgumentNullException.ThrowIfNull(point);
        return SpawnByPoolContainer(template, point.Position);
    }

    /// <summary>Returns the object to the pool that made it, at once.</summary>
    public void Release(Transform obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        (m_poolsContainer ?? throw NotReady()).Release(obj);

        // The two single pools are not in the container; each releases only an object of its own.
        m_serializedPool?.Release(obj);
        m_nonSerializedPool?.Release(obj);
    }

    public void Release(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Release(obj.Transform);
    }

    /// <summary>
    /// Returns the object after <paramref name="pCountdown"/> seconds of game time; a later call for the same object
    /// restarts the wait, and 0 cancels a waiting release and releases at once.
    /// </summary>
    public void Release(Transform obj, float pCountdown)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var id = obj.SceneObject.InstanceId;
        var host = TimerEventsInScene.Instance;
        if (pCountdown == 0f)
        {
            host.RemoveCountdownEvent(id);
            Release(obj);
            return;
        }

        host.WaitForSeconds(new CountdownEvent(id)
        {
            waitTime = pCountdown,
            onTimeOut = _ =>
            {
                if (obj.IsAlive())
                {
                    Release(obj);
                }
            },
        });
    }

    public void Release(SceneObject obj, float pCountdown)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Release(obj.Transform, pCountdown);
    }

    /// <summary>The pool authored with the scene; the scene sets it, as an editor would.</summary>
    public void SetSerializedPool(CustomPool<Transform> pool) => m_serializedPool = pool;

    protected override void OnWake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(SceneObject);
            return;
        }

        m_instance = this;
    }

    protected override void OnStart()
    {
        var host = TimerEventsInScene.Instance;
        var a = 0;
        host.WaitForSeconds(3f, () => Debug.Log("Wait 3s"));
        host.WaitForSeconds(5f, () => Debug.Log("Wait 5f"));
        host.WaitForSeconds(7f, () => Debug.Log("Wait 7f"));
        host.WaitForSeconds(9f, () =>
        {
            Debug.Log("Wait 9f");
            while (a < 9)
            {
                a++;
            }
        });
        host.WaitForCondition(() => a == 9, () => Debug.Log("Wait till a == 9"));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_instance, this))
        {
            m_instance = null;
        }
    }

    private static InvalidOperationException NotReady() => new("the pool sample is used before its Init");

    private static void Cap(CustomPool<Transform> pool)
    {
        var active = pool.ActiveList();
        if (active.Count > MAX_ACTIVE)
        {
            pool.Release(active[0]);
        }
    }
}
