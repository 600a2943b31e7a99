using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Vessik.Example.Authoring;

/// <summary>
/// A corner of the framework's debug shapes, drawn every frame as gizmos: a circle, a capsule, a cone, an arrow, a
/// turning view fan and a thrown ball's arc.
/// </summary>
public sealed class DebugCorner : Component
{
    private const int ARC_POINTS = 24;

    private readonly DebugDraw.FOVInfo m_fan = new()
    {
        viewAngle = 70f,
        range = 3.2f,
        color = Color.FromHex("#FF5A78"),
        usingGizmos = true,
    };

    private SceneObject? m_viewer;

    protected override void OnStart()
    {
        // The samples show the debug drawing, so they switch it on, in their own data folder.
        RenderModule.Current.ShowDebug = true;
        DebugDraw.Enabled = true;
        m_viewer = new SceneObject("Viewer");
        m_viewer.Transform.SetParent(Transform, false);
        m_viewer.Transform.LocalPosition = new Vector3(5.5f, 0f, 0f);
        m_fan.root = m_viewer.Transform;
    }

    protected override void OnFrame()
    {
        var o = Transform.Position;
        DebugDraw.DrawGizmosCircle(o + new Vector3(0f, 0.05f, 0f), Vector3.UnitY, Color.FromHex("#4FB6F7"), 1.2f);
        DebugDraw.DrawGizmosCapsule(o + new Vector3(2.8f, 0.6f, 0f), o + new Vector3(2.8f, 2.4f, 0f), Color.FromHex("#7CD992"), 0.6f);
        DebugDraw.DrawGizmosCone(o + new Vector3(0f, 3.8f, 0f), -Vector3.UnitY, Color.FromHex("#FFC83D"), 25f);
        DebugDraw.DrawGizmosArrow(o + new Vector3(-2.6f, 0.2f, 0f), new Vector3(0f, 2.4f, 0f), Color.FromHex("#B388FF"));
        if (m_viewer is not null)
        {
            m_viewer.Transform.LocalEulerAngles = new Vector3(0f, MathF.Sin((float)Puddle.Timing.GameTime.Time) * 50f, 0f);
            DebugDraw.DrawFOV(m_fan);
        }

        // A ball thrown at 45 degrees and 7 units a second, landing 5 units away.
        var arc = ProjectileHelper.CalcProjectileArcPoints(o + new Vector3(-2.5f, 0f, -2f), 5f, 1, ARC_POINTS, 7f, 9.81f, 45f);
        var path = arc.Select(p => new Vector3(p.X, p.Y, o.Z - 2f)).ToArray();
        DebugDraw.DrawPathGizmos(path, Color.White);
    }
}
