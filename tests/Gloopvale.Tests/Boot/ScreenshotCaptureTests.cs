/*
 * Drives the screenshot component with fed key presses in a headless run and checks the files it
 * leaves in the data folder. The constructor adds the component to a scene object and installs a
 * capture device that answers at once with grey pixels, so a picture can be written without a real
 * renderer. The tests go through Press, which sets the developer-key flag, plays the chord and
 * advances the frames.
 */
using Gloopvale.Boot;
using Puddle;
using Puddle.Input;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Boot;

/// <summary>The developer screenshot key: Left Shift + S writes a new PNG into the data folder's screenshot folder.</summary>
public sealed class ScreenshotCaptureTests : IDisposable
{
    private readonly GameRun m_run = new();
    private readonly ScreenshotCapture m_capture;

    public ScreenshotCaptureTests()
    {
        m_capture = new SceneObject("Screenshots").AddComponent<ScreenshotCapture>();
        RenderModule.Current.CaptureDevice = new SolidFrame();
    }

    private string Folder => App.Storage.PathOf(m_capture.customFolderName);

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Each_press_writes_the_next_free_name_and_the_log_names_the_file()
    {
        for (var i = 0; i < 3; i++)
        {
            Press(developerKeys: true);
        }

        // Ordinal order puts "(" before ".", so the unnumbered name is listed last.
        Assert.Equal(["gameplay_screenshot(1).png", "gameplay_screenshot(2).png", "gameplay_screenshot.png"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(m_run.Host.Logs.Contains("Screenshot saved to: " + Path.Combine(Folder, "gameplay_screenshot(2).png")));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(Folder, "gameplay_screenshot.png"))[..4]);
    }

    [Fact]
    public void Without_developer_keys_the_key_does_nothing()
    {
        Press(developerKeys: false);

        // Passes both when the folder was never created and when it exists but is empty.
        Assert.False(Directory.Exists(Folder) && Directory.EnumerateFiles(Folder).Any());
    }

    private void Press(bool developerKeys)
    {
        var input = InputModule.Current;
        input.DeveloperKeys = developerKeys;
        // Shift goes down a frame before S, so it is already held when S arrives. Both are
        // released at the end, so the next call is a new press.
        input.FeedKey(Key.LeftShift, true);
        m_run.Host.Advance();
        input.FeedKey(Key.S, true);
        m_run.Host.Advance(2);
        input.FeedKey(Key.S, false);
        input.FeedKey(Key.LeftShift, false);
        m_run.Host.Advance();
    }

    /// <summary>Answers every capture with a plain grey picture of the size asked for.</summary>
    private sealed class SolidFrame : ICaptureDevice
    {
        public void Capture(DrawList list, CaptureRequest request) =>
            request.Complete(new CapturedImage(request.Width, request.Height, [.. Enumerable.Repeat((byte)128, request.Width * request.Height * 4)]));
    }
}
