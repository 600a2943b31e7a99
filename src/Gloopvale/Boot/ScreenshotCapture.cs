using Puddle;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Boot;

/// <summary>
/// The developer screenshot key: Left Shift held and S pressed writes the screen as a PNG into a folder of the data
/// folder, never over an earlier one. Left Shift is a developer key, so without developer keys nothing happens.
/// </summary>
public sealed class ScreenshotCapture : Component
{
    public string screenshotFileName = "gameplay_screenshot.png";

    /// <summary>The folder inside the data folder that takes the screenshots.</summary>
    public string customFolderName = "Screenshots";

    /// <summary>The first path in <paramref name="folder"/> no file holds: the name itself, then "name(1).ext", "name(2).ext", ...</summary>
    public static string GetUniqueFilePath(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var counter = 1; File.Exists(path); counter++)
        {
            path = Path.Combine(folder, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1}){2}", stem, counter, extension));
        }

        return path;
    }

    /// <summary>Takes one screenshot once the frame is drawn; the log names the file.</summary>
    public void CaptureScreenshot()
    {
        var folder = App.Storage.PathOf(customFolderName);
        Directory.CreateDirectory(folder);
        var path = GetUniqueFilePath(folder, screenshotFileName);
        ScreenCapture.SavePng(path, done: ok =>
        {
            if (ok)
            {
                Log.Info("Screenshot saved to: " + path);
            }
        });
    }

    protected override void OnFrame()
    {
        var input = InputModule.Current;
        if (input.IsKeyHeld(Key.LeftShift) && input.WasKeyPressed(Key.S))
        {
            CaptureScreenshot();
        }
    }
}
