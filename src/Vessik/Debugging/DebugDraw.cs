using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Storage;
using EngineDebugDraw = Puddle.Rendering.DebugDraw;

namespace Vessik;

/// <summary>
/// Diagnostic geometry for developers: lines, polygons, grids, isometric cells, paths, a view fan and 3D wire shapes,
/// drawn as timed debug lines or as gizmo lines, with a switch kept in the preferences.
/// </summary>
/// <remarks>
/// The authoring-only operations are compiled away from every caller built without <see cref="EDITOR_SYMBOL"/>;
/// they reach each other through private helpers, so one called from a sample still draws in full.
/// </remarks>
public static partial class DebugDraw
{
    /// <summary>The build symbol that keeps the authoring-only operations in a caller's build.</summary>
    public const string EDITOR_SYMBOL = "VESSIK_EDITOR_DRAW";

    public const string PREF_KEY = "EnabledDebugDraw";

    private const float UNSET_COLOR_EPSILON = 1e-10f;

    private static bool m_Enabled;

    // The preference store the switch was read from: a new store (a new run or data folder) reads it afresh.
    private static Preferences? s_readFrom;

    /// <summary>Raised when the switch changes.</summary>
    public static event Action? OnEnabled;

    /// <summary>Where lines go instead of the engine's debug pass; tests read the lines here.</summary>
    internal static Action<DebugLine, float>? Recorder { get; set; }

    /// <summary>Whether the switched operations draw; stored as "EnabledDebugDraw" (1 on, anything else off).</summary>
    public static bool Enabled
    {
        get
        {
            EnsureRead();
            return m_Enabled;
        }
        set
        {
            EnsureRead();
            if (m_Enabled == value)
            {
                return;
            }

            m_Enabled = value;
            App.Preferences.SetInt(PREF_KEY, value ? 1 : 0);
            OnEnabled?.Invoke();
        }
    }

    private static void EnsureRead()
    {
        var store = App.Preferences;
        if (!ReferenceEquals(store, s_readFrom))
        {
            s_readFrom = store;
            m_Enabled = store.GetInt(PREF_KEY) == 1;
        }
    }

    private static bool IsUnset(Color color) => ((Vector4)color).LengthSquared() < UNSET_COLOR_EPSILON;

    private static Color WhiteIfUnset(Color color) => IsUnset(color) ? Color.White : color;

    private static Color Inverted(Color color) => new(1f - color.R, 1f - color.G, 1f - color.B, color.A);

    private static void Line(Vector3 from, Vector3 to, Color color, float duration = 0f, bool depthTest = true)
    {
        if (Recorder is { } recorder)
        {
            recorder(new DebugLine(from, to, color, depthTest), duration);
        }
        else
        {
            EngineDebugDraw.Line(from, to, color, duration, depthTest);
        }
    }

    private static void GizmoLine(Vector3 from, Vector3 to) => Line(from, to, Gizmos.Color);

    private static void GizmoCube(Vector3 center, Vector3 size)
    {
        var h = size / 2f;
        foreach (var (a, b) in BoxEdges())
        {
            GizmoLine(center + (a * h), center + (b * h));
        }
    }

    // The 12 edges of the cube of corners (±1, ±1, ±1).
    private static IEnumerable<(Vector3 From, Vector3 To)> BoxEdges()
    {
        foreach (var s in new[] { -1f, 1f })
        {
            foreach (var t in new[] { -1f, 1f })
            {
                yield return (new Vector3(-1, s, t), new Vector3(1, s, t));
                yield return (new Vector3(s, -1, t), new Vector3(s, 1, t));
                yield return (new Vector3(s, t, -1), new Vector3(s, t, 1));
            }
        }
    }

    // Runs the drawing with the gizmo colour set, then puts the caller's colour back.
    private static void WithGizmoColor(Color color, Action draw)
    {
        var kept = Gizmos.Color;
        Gizmos.Color = color;
        try
        {
            draw();
        }
        finally
        {
            Gizmos.Color = kept;
        }
    }
}
