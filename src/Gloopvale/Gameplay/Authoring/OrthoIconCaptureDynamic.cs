using System.Numerics;
using Puddle;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Storage;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// Renders an edible template as an icon: seen from 45 degrees above and turned 45 degrees, through an orthographic
/// camera fitted to its bounds, on a transparent ground, at a fixed number of pixels per metre.
/// </summary>
public sealed class OrthoIconCaptureDynamic : Component
{
    /// <summary>Where the icons go, under the data folder.</summary>
    public const string ICON_FOLDER = "Murkpit_Export_2.0/NewIcons";

    // The camera stands this far above and behind the model's centre.
    private const float CAMERA_OFFSET = 10f;

    public Camera? captureCamera;

    /// <summary>The view's size over the model's, both ways.</summary>
    public float paddingFactor = 1f;

    /// <summary>Icon pixels per metre of the view.</summary>
    public float pixelsPerUnit = 100f;
    public Database? database;
    public int testCount;

    /// <summary>Captures the template's icon without waiting.</summary>
    public void CaptureIcon(SceneObject template) => CaptureIconAsync(template).Forget();

    /// <summary>Does nothing: icons are captured one template at a time.</summary>
    public void MassCapture()
    {
    }

    /// <summary>Captures the template's icon as <c>name.png</c>; returns the file written, or null when nothing was.</summary>
    public async Task<string?> CaptureIconAsync(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var camera = captureCamera ?? throw new InvalidOperationException("the icon capture was given no camera");
        var copy = Instantiate(template, Vector3.Zero, Rotations.FromEuler(0f, 45f, 0f));
        try
        {
            var renderers = copy.GetComponentsInChildren<MeshRenderer>(includeInactive: false);
            if (renderers.Length == 0)
            {
                Log.Warning("Prefab has no renderers to capture.");
                return null;
            }

            var bounds = renderers.Aggregate(RenderBounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));
            var (width, height) = Frame(camera, bounds);
            var image = await ScreenCapture.CaptureCameraAsync(camera, PixelsFor(width), PixelsFor(height), CaptureFormat.Rgba);
            if (image is null)
            {
                return null;
            }

            var folder = App.Storage.PathOf(ICON_FOLDER);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, template.Name + ".png");
            AtomicFile.WriteAllBytes(path, image.EncodePng());
            Log.Info("Saved icon to: " + path);
            return path;
        }
        finally
        {
            DestroyImmediate(copy);
        }
    }

    /// <summary>
    /// Turns the camera orthographic with a transparent clear, looking down at 45 degrees at the box, shifted so the box
    /// is centred; returns the view's width and height in metres.
    /// </summary>
    public (float Width, float Height) Frame(Camera camera, RenderBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var t = camera.Transform;
        camera.projection = CameraProjection.Orthographic;
        camera.clear = true;
        camera.clearColor = new Color(0f, 0f, 0f, 0f);
        t.Rotation = Rotations.FromEuler(45f, 0f, 0f);
        t.Position = bounds.Center + new Vector3(0f, CAMERA_OFFSET, -CAMERA_OFFSET);

        // The box's corners across the view, then the camera moved onto their middle.
        var (right, up) = (t.Right, t.Up);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var local = corner - t.Position;
            var across = new Vector2(Vector3.Dot(local, right), Vector3.Dot(local, up));
            (min, max) = (Vector2.Min(min, across), Vector2.Max(max, across));
        }

        var middle = (min + max) / 2f;
        t.Position += (right * middle.X) + (up * middle.Y);
        var width = (max.X - min.X) * paddingFactor;
        var height = (max.Y - min.Y) * paddingFactor;
        camera.orthographicSize = height / 2f;
        return (width, height);
    }

    private int PixelsFor(float metres) => Math.Clamp((int)MathF.Ceiling(metres * pixelsPerUnit), 1, CameraCaptureRequest.MaxSide);
}
