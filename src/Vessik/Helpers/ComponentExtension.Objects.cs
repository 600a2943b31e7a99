using System.Globalization;
using Puddle.Navigation;
using Puddle.Physics;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// Extension helpers on scene objects and components: activation, searches through a hierarchy, a list-based pool
/// of copies, and sprite-based sizing of images.
/// </summary>
public static partial class ComponentExtension
{
    /// <summary>Switches the component's object on or off; an error (an absent target, say) is logged, never thrown.</summary>
    public static void SetActive(this Component target, bool value)
    {
        try
        {
            target.SceneObject.SetActive(value);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    /// <summary>The component's object's own switch; false, with the error logged, when it cannot be read.</summary>
    public static bool IsActive(this Component target)
    {
        try
        {
            return target.SceneObject.ActiveSelf;
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
            return false;
        }
    }

    /// <summary>Re-parents the component's transform, keeping its world position.</summary>
    public static void SetParent(this Component target, Transform? parent) => target.Transform.SetParent(parent, true);

    /// <summary>The instance id of the component's object.</summary>
    public static int GameObjectId(this Component target) => target.SceneObject.InstanceId;

    public static T GetOrAddComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>True for an object outside every scene: a template rather than a live object.</summary>
    public static bool IsPrefab(this SceneObject obj) => obj.IsTemplate;

    public static bool CompareTags(this Shape collider, string[] tags) => collider.SceneObject.CompareTags(tags);

    /// <summary>Whether the object's tag is one of the tags.</summary>
    public static bool CompareTags(this SceneObject obj, string[] tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        return Array.IndexOf(tags, obj.Tag) >= 0;
    }

    /// <summary>Holds or frees the agent, only while its object is active, it is enabled and it stands on a navigation mesh.</summary>
    public static void StopMove(this NavigationAgent pAgent, bool pStop)
    {
        if (pAgent.SceneObject.ActiveInHierarchy && pAgent.Enabled && pAgent.IsOnNavMesh)
        {
            pAgent.IsStopped = pStop;
        }
    }

    public static List<string> ToList(this string[] array) => [.. array];

    /// <summary>A new list ordered by name in the current culture's order, equal names keeping theirs.</summary>
    public static List<T> SortByName<T>(this List<T> list)
        where T : EngineObject => [.. list.OrderBy(x => x.Name, StringComparer.Create(CultureInfo.CurrentCulture, false))];

    /// <summary>The first entry named exactly <paramref name="pName"/>, or none.</summary>
    public static T? Find<T>(this List<T> pList, string pName)
        where T : EngineObject => pList.Find(x => x is not null && string.Equals(x.Name, pName, StringComparison.Ordinal));

    /// <inheritdoc cref="Find{T}(List{T}, string)"/>
    public static T? Find<T>(this T[] pList, string pName)
        where T : EngineObject => Array.Find(pList, x => x is not null && string.Equals(x.Name, pName, StringComparison.Ordinal));
}
