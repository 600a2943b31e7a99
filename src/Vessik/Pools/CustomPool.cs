using System.Numerics;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// Copies of one template kept for reuse: <see cref="Spawn()"/> hands out a parked copy (or a new one) switched on,
/// <see cref="Release(T)"/> switches it off and parks it. Delayed and conditional releases run on the scene's timer
/// host, so they are dropped with the scene.
/// </summary>
public class CustomPool<T>
    where T : Component
{
    /// <summary>Called with every object <see cref="Spawn()"/> hands out.</summary>
    public Action<T>? onSpawn;

    private T m_Prefab = null!;
    private Transform? m_Parent;
    private string m_Name = "";
    private bool m_PushToLastSibling;
    private bool m_AutoRelocate;
    private int m_LimitNumber;
    private List<T> m_ActiveList;
    private List<T> m_InactiveList;
    private bool m_Initialized;
    private int m_InitialCount;

    public CustomPool()
    {
        m_ActiveList = [];
        m_InactiveList = [];
    }

    public CustomPool(T pPrefab, int pInitialCount, Transform? pParent, string pName = "", bool pAutoRelocate = true)
        : this()
    {
        ArgumentNullException.ThrowIfNull(pPrefab);
        m_Prefab = pPrefab;
        m_InitialCount = pInitialCount;
        m_Parent = pParent;
        m_Name = pName ?? "";
        m_AutoRelocate = pAutoRelocate;
        Init();
    }

    public CustomPool(SceneObject pPrefab, int pInitialCount, Transform? pParent, string pName = "", bool pAutoRelocate = true)
        : this(TemplateComponent(pPrefab), pInitialCount, pParent, pName, pAutoRelocate)
    {
    }

    public T Prefab => m_Prefab;

    public Transform? Parent => m_Parent;

    public string Name => m_Name;

    /// <summary>A spawned object becomes the last child of its parent.</summary>
    public bool pushToLastSibling
    {
        get => m_PushToLastSibling;
        set => m_PushToLastSibling = value;
    }

    /// <summary>0 for no limit; otherwise the number of objects out at which the oldest one is handed out again.</summary>
    public int limitNumber
    {
        get => m_LimitNumber;
        set => m_LimitNumber = value;
    }

    /// <summary>The objects handed out, oldest first (the list itself).</summary>
    public List<T> ActiveList() => m_ActiveList;

    /// <summary>The parked objects; the last is handed out next (the list itself).</summary>
    public List<T> InactiveList() => m_InactiveList;

    public void SetParent(Transform? pParent) => m_Parent = pParent;

    public void SetName(string pName) => m_Name = pName ?? "";

    /// <summary>Names the pool, finds it a parent and parks its first copies; runs once.</summary>
    public void Init()
    {
        if (m_Initialized)
        {
            return;
        }

        if (string.IsNullOrEmpty(m_Name))
        {
            m_Name = m_Prefab.SceneObject.Name;
        }

        m_Parent ??= new SceneObject("Pool_" + m_Name).Transform;
        m_ActiveList = [];
        m_InactiveList = [];
        for (var i = 0; i < m_InitialCount; i++)
        {
            m_InactiveList.Add(CreateParked(m_Prefab.SceneObject.Name));
        }

        // A template placed in a scene serves as the pool's first object.
        var template = m_Prefab.SceneObject;
        if (!template.IsTemplate)
        {
            m_InactiveList.Add(m_Prefab);
            template.Transform.SetParent(m_Parent, true);
            template.Transform.SetAsLastSibling();
            template.SetActive(false);
        }

        m_Initialized = true;
    }

    /// <summary>Parks new copies until <paramref name="count"/> objects are parked.</summary>
    public void Prepare(int count)
    {
        while (m_InactiveList.Count < count)
        {
            m_InactiveList.Add(CreateParked(m_Prefab.SceneObject.Name));
        }
    }

    public T Spawn() => Spawn(Vector3.Zero, false, out _);

    public T Spawn(Transform point) => Spawn(point.Position, true, out _);

    public T Spawn(Vector3 position, bool pIsWorldPosition) => Spawn(position, pIsWorldPosition, out _);

    /// <summary>
    /// Hands out the last parked object (or, at the limit, the oldest one out; else a new copy) at the position and
    /// switches it on. <paramref name="pReused"/> is false for a new copy.
    /// </summary>
    public T Spawn(Vector3 position, bool pIsWorldPosition, out bool pReused)
    {
        if (m_LimitNumber > 0 && m_ActiveList.Count == m_LimitNumber)
        {
            // Stays on: it is handed out again below, at its new place.
            var oldest = m_ActiveList[0];
            m_ActiveList.RemoveAt(0);
            m_InactiveList.Add(oldest);
        }

        if (m_InactiveList.Count == 0 && m_AutoRelocate)
        {
            for (var i = m_ActiveList.Count - 1; i >= 0; i--)
            {
                if (!m_ActiveList[i].SceneObject.ActiveSelf)
                {
                    MoveAt(m_ActiveList, i, m_InactiveList, active: false);
                }
            }
        }

        pReused = true;
        if (m_InactiveList.Count == 0)
        {
            m_InactiveList.Add(CreateParked(m_Name));
            pReused = false;
        }

        var item = m_InactiveList[^1];
        if (pIsWorldPosition)
        {
            item.Transform.Position = position;
        }
        else
        {
            item.Transform.LocalPosition = position;
        }

        MoveAt(m_InactiveList, m_InactiveList.Count - 1, m_ActiveList, active: true);
        onSpawn?.Invoke(item);
        if (m_PushToLastSibling)
        {
            item.Transform.SetAsLastSibling();
        }

        return item;
    }

    /// <summary>Parks the object when it is out; otherwise nothing.</summary>
    public void Release(T obj)
    {
        var at = m_ActiveList.FindIndex(x => ReferenceEquals(x, obj));
        if (at >= 0)
        {
            MoveAt(m_ActiveList, at, m_InactiveList, active: false);
        }
    }

    /// <summary>Parks the entry carried by the object when it is out; otherwise nothing.</summary>
    public void Release(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var id = obj.InstanceId;
        var at = m_ActiveList.FindIndex(x => x.SceneObject.InstanceId == id);
        if (at >= 0)
        {
            MoveAt(m_ActiveList, at, m_InactiveList, active: false);
        }
    }

    /// <summary>Parks the object after <paramref name="delay"/> scaled seconds; a newer delayed release of it replaces this one.</summary>
    public void Release(T obj, float delay) => ReleaseLater(obj, delay, () => Release(obj));

    public void Release(SceneObject obj, float delay) => ReleaseLater(obj, delay, () => Release(obj));

    /// <summary>Parks the object once the condition holds; a newer conditional release of it replaces this one.</summary>
    public void Release(T obj, ConditionalDelegate condition) => ReleaseWhen(obj, condition, () => Release(obj));

    public void Release(SceneObject obj, ConditionalDelegate condition) => ReleaseWhen(obj, condition, () => Release(obj));

    /// <summary>Parks every object out, oldest first.</summary>
    public void ReleaseAll()
    {
        foreach (var item in m_ActiveList)
        {
            m_InactiveList.Add(item);
            item.SceneObject.SetActive(false);
        }

        m_ActiveList.Clear();
    }

    /// <summary>Forgets the object and destroys it.</summary>
    public void Destroy(T item)
    {
        m_ActiveList.Remove(item);
        m_InactiveList.Remove(item);
        EngineObject.Destroy(item.SceneObject);
    }

    /// <summary>Destroys every object, those out first, and forgets them.</summary>
    public void DestroyAll()
    {
        foreach (var item in m_ActiveList.Concat(m_InactiveList))
        {
            EngineObject.Destroy(item.SceneObject);
        }

        m_ActiveList.Clear();
        m_InactiveList.Clear();
    }

    /// <summary>Adopts objects made elsewhere, last first.</summary>
    public void AddOutsiders(List<T> pObjs)
    {
        ArgumentNullException.ThrowIfNull(pObjs);
        for (var i = pObjs.Count - 1; i >= 0; i--)
        {
            AddOutsider(pObjs[i]);
        }
    }

    /// <summary>Adopts an object the pool does not hold: out when it is on, parked otherwise; it moves under the pool's parent.</summary>
    public void AddOutsider(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (m_ActiveList.Contains(obj) || m_InactiveList.Contains(obj))
        {
            return;
        }

        (obj.SceneObject.ActiveSelf ? m_ActiveList : m_InactiveList).Add(obj);
        obj.Transform.SetParent(m_Parent, true);
    }

    public T? FindFromActive(T obj) => m_ActiveList.Find(x => ReferenceEquals(x, obj));

    public T? FindFromInactive(T obj) => m_InactiveList.Find(x => ReferenceEquals(x, obj));

    /// <summary>The entry carried by the object, those out first; none when the pool does not hold it.</summary>
    public T? FindComponent(SceneObject obj) =>
        m_ActiveList.Find(x => ReferenceEquals(x.SceneObject, obj)) ?? m_InactiveList.Find(x => ReferenceEquals(x.SceneObject, obj));

    public T? GetFromActive(int index) => index >= 0 && index < m_ActiveList.Count ? m_ActiveList[index] : null;

    private static T TemplateComponent(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.GetComponent<T>()
            ?? throw new ArgumentException($"'{template.Name}' has no {typeof(T).Name} to pool", nameof(template));
    }

    private static void MoveAt(List<T> from, int index, List<T> to, bool active)
    {
        var item = from[index];
        from.RemoveAt(index);
        to.Add(item);
        item.SceneObject.SetActive(active);
    }

    private T CreateParked(string name)
    {
        var copy = EngineObject.Instantiate(m_Prefab, m_Parent);
        copy.SceneObject.SetActive(false);
        copy.SceneObject.Name = name;
        return copy;
    }

    private void ReleaseLater(EngineObject obj, float delay, Action release)
    {
        ArgumentNullException.ThrowIfNull(obj);
        TimerEventsInScene.Instance.WaitForSeconds(new CountdownEvent(obj.InstanceId)
        {
            waitTime = delay,
            onTimeOut = _ =>
            {
                if (obj.IsAlive())
                {
                    release();
                }
            },
        });
    }

    private void ReleaseWhen(EngineObject obj, ConditionalDelegate condition, Action release)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(condition);
        TimerEventsInScene.Instance.WaitForCondition(new ConditionEvent(obj.InstanceId)
        {
            triggerCondition = condition,
            onTrigger = () =>
            {
                if (obj.IsAlive())
                {
                    release();
                }
            },
        });
    }
}
