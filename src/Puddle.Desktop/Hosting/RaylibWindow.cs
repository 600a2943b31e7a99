using System.Numerics;
using Puddle.Audio;
using Puddle.Desktop.Drawing;
using Puddle.Desktop.Sound;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.UI.Controls;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// The desktop window: opens at the largest portrait size that fits the screen (resizable), draws each draw list
/// into a frame the size of the letterboxed canvas and shows it between bars, reads mouse and keys, plays sound.
/// </summary>
public sealed unsafe class RaylibWindow : IWindow, ICaptureDevice
{
    private static readonly Color BarColor = new(46, 30, 58, 255);

    private static readonly (KeyboardKey Key, TextKey Edit)[] EditingKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace), (KeyboardKey.Delete, TextKey.Delete), (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right), (KeyboardKey.Home, TextKey.Home), (KeyboardKey.End, TextKey.End),
        (KeyboardKey.Enter, TextKey.Submit), (KeyboardKey.KpEnter, TextKey.Submit), (KeyboardKey.Escape, TextKey.Cancel),
    ];

    private readonly FrameRenderer m_renderer;
    private readonly SoundOutput m_sound = new();
    private readonly List<CaptureRequest> m_captures = [];
    private readonly List<CameraCaptureRequest> m_cameraCaptures = [];
    private readonly (int Width, int Height)? m_fixedFrame;
    private readonly FramePacer m_pacer = new();
    private readonly List<KeyboardKey> m_pressed = [];

    /// <param name="title">The window's title.</param>
    /// <param name="size">A fixed client size; by default the largest 9:16 size within nine tenths of the screen.</param>
    /// <param name="hidden">Opens no visible window (captures and shots).</param>
    /// <param name="fixedFrame">Draws frames of this pixel size whatever the window's size (shots at any size).</param>
    /// <param name="sound">Opens the sound device for these engine sources.</param>
    /// <param name="icon">The picture the window shows in the title bar and the task switcher.</param>
    public RaylibWindow(string title, (int Width, int Height)? size = null, bool hidden = false, (int Width, int Height)? fixedFrame = null, SoundModule? sound = null, Texture? icon = null)
    {
        var libraryLog = Environment.GetEnvironmentVariable("PUDDLE_GL_LOG") is null ? TraceLogLevel.Warning : TraceLogLevel.Info;
        Raylib.SetTraceLogLevel(libraryLog);
        var flags = ConfigFlags.ResizableWindow;
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        var start = size ?? (540, 960);
        using (DisplayProbe.Hold())
        {
            Raylib.InitWindow(start.Width, start.Height, title);
        }

        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        if (icon is not null)
        {
            SetIcon(icon);
        }

        if (size is null)
        {
            var monitor = Raylib.GetCurrentMonitor();
            var (w, h) = Letterbox.FitWindow((int)(Raylib.GetMonitorWidth(monitor) * 0.9), (int)(Raylib.GetMonitorHeight(monitor) * 0.9));
            if (w > 0 && h > 0)
            {
                Raylib.SetWindowSize(w, h);
                Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - w) / 2, (Raylib.GetMonitorHeight(monitor) - h) / 2);
            }
        }

        Raylib.SetWindowMinSize(180, 320);

        // Escape is the game's back key, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        m_fixedFrame = fixedFrame;
        DrawScale = fixedFrame is { } frame
            ? frame.Width / (float)CanvasSpace.Width
            : (float)new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ScaleX;
        m_renderer = new FrameRenderer();
        if (sound is not null)
        {
            m_sound.Open(sound, libraryLog);
        }

        Sound = sound;
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public float DrawScale { get; }

    /// <summary>The display's density in dots per inch: from the monitor's physical size when it reports one, else 96 times the window's scale.</summary>
    public float Dpi
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
            var pixels = Raylib.GetMonitorWidth(monitor);
            if (millimetres >= 50 && pixels > 0)
            {
                return pixels / (millimetres / 25.4f);
            }

            var scale = Raylib.GetWindowScaleDPI().X;
            return 96f * (scale > 0f ? scale : 1f);
        }
    }

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int DrawCalls => m_renderer.DrawCalls;

    private SoundModule? Sound { get; }

    private static void SetIcon(Texture icon)
    {
        // The window system copies the pixels at once: straight-alpha RGBA rows from the top, as the texture holds them.
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public void FeedInput(InputModule input, Letterbox letterbox, KeyboardTextInput text)
    {
        var mouse = Raylib.GetMousePosition();
        input.FeedPointer(letterbox.WindowToCanvas(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.FeedWheel(wheel);
        }

        // A key pressed and released between two frames is never seen down; the window system's queue of presses
        // still holds it, so it counts as down for this frame and every press reaches a text field.
        m_pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            m_pressed.Add((KeyboardKey)key);
        }

        foreach (var (raylib, key) in KeyMap.All)
        {
            input.FeedKey(key, Raylib.IsKeyDown(raylib) || m_pressed.Contains(raylib));
        }

        foreach (var (key, edit) in EditingKeys)
        {
            var presses = m_pressed.Count(k => k == key) + (Raylib.IsKeyPressedRepeat(key) ? 1 : 0);
            for (var i = 0; i < presses; i++)
            {
                text.Press(edit);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            var typed = char.ConvertFromUtf32(c);
            input.FeedText(typed);
            text.Type(typed);
        }
    }

    public void Present(DrawList list, Letterbox letterbox)
    {
        var rect = letterbox.CanvasPixels;
        var (fw, fh) = m_fixedFrame ?? (rect.Width, rect.Height);
        m_renderer.Render(list, fw, fh);
        RunCameraCaptures();
        RunCaptures(fw, fh);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        var frame = m_renderer.Frame.Texture;

        // The frame is opaque: it replaces what is under it, exactly as a capture reads it.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(frame, new Rectangle(0, 0, fw, -fh), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (WindowShown is { } shown)
        {
            WindowShown = null;
            shown(ReadWindow());
        }

        Raylib.EndDrawing();
        if (Sound is not null)
        {
            m_sound.Pump(Sound);
        }

        m_pacer.Wait(App.TargetFrameRate);
    }

    public void Idle()
    {
        Raylib.WaitTime(0.05);
        Raylib.PollInputEvents();
    }

    /// <summary>Called once with the window's pixels as the next frame shows them (bars and all), for tests.</summary>
    internal Action<CapturedImage>? WindowShown { get; set; }

    /// <summary>Answered after the list is drawn, from the frame itself (never from the window's bars).</summary>
    public void Capture(DrawList list, CaptureRequest request) => m_captures.Add(request);

    /// <summary>Answered after the list is drawn, from the image the list drew the camera into.</summary>
    public void CaptureCamera(DrawList list, CameraCaptureRequest request) => m_cameraCaptures.Add(request);

    /// <summary>Reads the last drawn frame, rows top down.</summary>
    public byte[] ReadFrame(out int width, out int height)
    {
        width = m_renderer.FrameWidth;
        height = m_renderer.FrameHeight;
        return ReadTexture(m_renderer.Frame.Texture);
    }

    /// <summary>The window's back buffer as drawn so far, rows top down.</summary>
    private static CapturedImage ReadWindow()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new CapturedImage(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var r in m_captures)
        {
            r.Fail("the window closed");
        }

        foreach (var r in m_cameraCaptures)
        {
            r.Fail("the window closed");
        }

        m_captures.Clear();
        m_cameraCaptures.Clear();
        m_sound.Dispose();
        m_renderer.Dispose();
        Raylib.CloseWindow();
    }

    // Reads a texture's pixels, rows top down (GL keeps the bottom row first).
    private static byte[] ReadTexture(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var (width, height) = (image.Width, image.Height);
            var bytes = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            var row = width * 4;
            var tmp = new byte[row];
            for (var y = 0; y < height / 2; y++)
            {
                var a = bytes.AsSpan(y * row, row);
                var b = bytes.AsSpan((height - 1 - y) * row, row);
                a.CopyTo(tmp);
                b.CopyTo(a);
                tmp.CopyTo(b);
            }

            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void RunCameraCaptures()
    {
        foreach (var request in m_cameraCaptures)
        {
            try
            {
                if (request.Target is not { } target || !m_renderer.TryGetTarget(target, out var drawn))
                {
                    request.Fail("the camera was not drawn");
                    continue;
                }

                request.Complete(ReadTexture(drawn.Texture));
            }
            catch (Exception e)
            {
                Log.Exception(e);
                request.Fail(e.Message);
            }
        }

        m_cameraCaptures.Clear();
    }

    private void RunCaptures(int width, int height)
    {
        if (m_captures.Count == 0)
        {
            return;
        }

        var pixels = ReadFrame(out _, out _);
        foreach (var request in m_captures)
        {
            try
            {
                var sx = width / (float)CanvasSpace.Width;
                var sy = height / (float)CanvasSpace.Height;
                var a = request.Area;
                var area = new PixelRect(
                    (int)MathF.Round(a.X * sx),
                    (int)MathF.Round((CanvasSpace.Height - a.Y - a.Height) * sy),
                    (int)MathF.Round(a.Width * sx),
                    (int)MathF.Round(a.Height * sy));
                request.Complete(CapturedImage.FromRegion(width, height, pixels, area, request.Width, request.Height));
            }
            catch (Exception e)
            {
                Log.Exception(e);
                request.Fail(e.Message);
            }
        }

        m_captures.Clear();
    }
}
