using System.Numerics;
using System.Reflection;
using System.Text;
using Puddle.Maths;
using Puddle.Rendering;

namespace Vessik;

// Paths and the type listings: always present, never switched.
public static partial class DebugDraw
{
    private const float PATH_NODE_SIZE = 0.1f;

    /// <summary>Cubes at the points and lines between them; a loop also joins the last to the first.</summary>
    public static void DrawPathGizmos(IReadOnlyList<Vector3> pPath, Color? colour = null, bool pLoop = false)
    {
        if (colour is { } c)
        {
            Gizmos.Color = c;
        }

        var n = pPath.Count;
        if (n < 2)
        {
            return;
        }

        var node = new Vector3(PATH_NODE_SIZE);
        for (var i = 0; i < n - 1; i++)
        {
            GizmoCube(pPath[i], node);
            GizmoLine(pPath[i], pPath[i + 1]);
        }

        if (pLoop && n > 2)
        {
            GizmoCube(pPath[n - 1], node);
            GizmoLine(pPath[0], pPath[n - 1]);
        }
    }

    public static void DrawPathGizmos(Vector3[] pPath, Color? colour = null, bool pLoop = false) =>
        DrawPathGizmos((IReadOnlyList<Vector3>)pPath, colour, pLoop);

    /// <summary>One line per public method of the object's type, its name or with <paramref name="includeInfo"/> its signature.</summary>
    public static string MethodsOfObject(object obj, bool includeInfo = false) => MethodsOfType(obj.GetType(), includeInfo);

    /// <summary>One line per public method of <paramref name="type"/>, in the order the type reports them.</summary>
    public static string MethodsOfType(Type type, bool includeInfo = false)
    {
        var text = new StringBuilder();
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            text.Append(includeInfo ? method.ToString() : method.Name).Append('\n');
        }

        return text.ToString();
    }
}
