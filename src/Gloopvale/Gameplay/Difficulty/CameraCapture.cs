using Puddle;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Storage;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>Writes what a camera sees, alone and at a size of its own, as a PNG among the level overview pictures.</summary>
public sealed class CameraCapture : Component
{
    /// <summary>Where the pictures go, under the data folder.</summary>
    public const string CAPTURE_FOLDER = "Murkpit_Export_2.0/LevelOverviewCaptures";

    /// <summary>The camera to capture; the component's own camera when not set.</summary>
    public Camera? captureCamera;

    public int resolutionWidth = 1920;
    public int resolutionHeight = 1080;

    /// <summary>Captures the camera to <c>fileName.png</c> without waiting.</summary>
    public void Capture(string fileName) => CaptureAsync(fileName).Forget();

    /// <summary>
    /// Captures the camera to <c>fileName.png</c> (replacing any file) once the next frame is drawn; returns the file
    /// written, or null when there is no camera or the renderer could not capture it.
    /// </summary>
    public async Task<string?> CaptureAsync(string fileName)
    {
        var camera = captureCamera.IsAlive() ? captureCamera : GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error($"CameraCapture on {Name}: no camera is assigned or found on the object");
            return null;
        }

        var image = await ScreenCapture.CaptureCameraAsync(camera, resolutionWidth, resolutionHeight, CaptureFormat.Rgb);
        if (image is null)
        {
            return null;
        }

        var folder = App.Storage.PathOf(CAPTURE_FOLDER);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName + ".png");
        AtomicFile.WriteAllBytes(path, image.EncodePng());
        Log.Info("Saved Camera view to: " + path);
        return path;
    }
}
