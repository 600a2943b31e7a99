using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>Lines for looking at the game while developing; shown only with the developer toggle.</summary>
public static class DebugDraw
{
    /// <summary>A line shown for <paramref name="seconds"/> (0: this frame), hidden behind geometry unless <paramref name="depthTest"/> is off.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0f, bool depthTest = true) =>
        RenderModule.Current.AddDebugLine(new DebugLine(from, to, color, depthTest), seconds);

    public static void Ray(Vector3 origin, Vector3 direction, Color color, float seconds = 0f, bool depthTest = true) =>
        Line(origin, origin + direction, color, seconds, depthTest);
}
