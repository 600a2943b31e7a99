using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>Keeps an orthographic camera over a stage's edibles, seen from 60 degrees above, for its overview picture.</summary>
internal sealed class OverviewFraming : Component
{
    private const float PITCH = 60f;
    private const float DISTANCE = 300f;

    // Ground shown past the outermost edibles, in metres.
    private const float MARGIN = 6f;

    public Stage? stage;

    /// <summary>Places the camera so that every edible of the stage shows, with some ground round them.</summary>
    public void Frame()
    {
        if (stage is null || GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var edible in stage.allEdibles.Where(e => e.IsAlive()))
        {
            var p = edible.Transform.Position;
            (min, max) = (Vector2.Min(min, new Vector2(p.X, p.Z)), Vector2.Max(max, new Vector2(p.X, p.Z)));
        }

        if (float.IsPositiveInfinity(min.X))
        {
            (min, max) = (Vector2.Zero, Vector2.Zero);
        }

        // Across, the picture's width holds the span; down, the ground's depth shows foreshortened by the pitch.
        var span = (max - min) + new Vector2(2f * MARGIN);
        var aspect = GetComponent<CameraCapture>() is { } capture ? capture.resolutionWidth / (float)capture.resolutionHeight : camera.Aspect;
        var across = span.X / 2f / aspect;
        var down = span.Y / 2f * MathF.Sin(PITCH * MathF.PI / 180f);
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = MathF.Max(across, down);
        camera.farClip = DISTANCE * 2f;
        camera.Transform.Rotation = Rotations.FromEuler(PITCH, 0f, 0f);
        var centre = (min + max) / 2f;
        camera.Transform.Position = new Vector3(centre.X, 0f, centre.Y) - (camera.Transform.Forward * DISTANCE);
    }

    protected override void OnLateFrame() => Frame();
}
