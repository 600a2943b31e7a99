using Puddle.Assets;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Indicators;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Joins the engine's screen-side systems to a window, the same way for the game and for the shots: the UI reads
/// the mouse and the keyboard from the engine's input, labels lay out with the shipped fonts and the asset library
/// rasterises sprites at the window's scale, and canvases or indicator layers that need a camera get the main one.
/// </summary>
public sealed class DesktopScreen : EngineModule
{
    /// <summary>The icons that text can show inline by name (<c>&lt;sprite name="ic_coin"&gt;</c>), under the content folder.</summary>
    public const string InlineIconFolder = "sprites/icons";

    private readonly InputModule m_input;
    private readonly string m_content;
    private readonly FontLibrary? m_fonts;
    private readonly GlyphAtlas? m_glyphs;
    private readonly TextLayouter? m_layouter;
    private SpriteAtlas? m_icons;
    private bool m_iconsTried;

    private DesktopScreen(InputModule input, string content, float scale)
    {
        m_input = input;
        m_content = content;
        Scale = scale;
        Pointer = new InputPointerSource(input);
        try
        {
            m_fonts = FontLibrary.Load(Path.Combine(content, "fonts"));
            m_glyphs = new GlyphAtlas(scale);
            m_layouter = new TextLayouter(m_fonts, m_glyphs, InlineSprite);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            m_fonts?.Dispose();
            m_fonts = null;
            m_glyphs = null;
            Log.Error($"the fonts could not be loaded, so no text shows: {e.Message}");
        }
    }

    /// <summary>Texels per canvas unit that glyphs and sprites are made at: the drawn frame's scale at start.</summary>
    public float Scale { get; }

    public InputPointerSource Pointer { get; }

    public KeyboardTextInput Keyboard { get; } = new();

    /// <summary>Null when the fonts could not be loaded.</summary>
    public TextLayouter? Layouter => m_layouter;

    /// <summary>After input is latched, before the UI reads its pointers.</summary>
    public override int Order => -200;

    /// <summary>
    /// Adds the join to the running engine: pointer and text sources, the text layouter over the content folder's
    /// fonts, and the asset library on the content folder, all at <paramref name="scale"/>.
    /// </summary>
    public static DesktopScreen Install(Engine engine, InputModule input, float scale)
    {
        var content = engine.Storage.ContentPath;
        var screen = new DesktopScreen(input, content, scale);
        engine.AddModule(screen);
        var ui = UiModule.Current;
        ui.PointerSource = screen.Pointer;
        ui.TextSource = screen.Keyboard;
        UiText.Layouter = screen.m_layouter;
        AssetLibrary.Start(content, AssetLoaderRegistry.CreateDefault(scale));
        return screen;
    }

    public override void OnFrameBegin()
    {
        if (!UiTextField.HasFocus)
        {
            Keyboard.Clear();
        }

        GiveCameras();
    }

    public override void OnLateFrame()
    {
        // The focus this frame's taps left decides which keys the next frame's input lets through to the game.
        m_input.TextFieldFocused = UiTextField.HasFocus;

        // Again after the late-frame handlers moved or made canvases, before the UI fits and draws them.
        GiveCameras();
    }

    public override void OnShutdown()
    {
        if (m_layouter is not null && ReferenceEquals(UiText.Layouter, m_layouter))
        {
            UiText.Layouter = null;
        }

        m_layouter?.Dispose();
        m_glyphs?.Dispose();
        m_fonts?.Dispose();
    }

    /// <summary>Root camera and world canvases and indicator layers without a live camera get the main camera.</summary>
    private static void GiveCameras()
    {
        var canvases = UiModule.Current.Canvases;
        var layers = IndicatorLayer.All;
        Camera? main = null;
        foreach (var canvas in canvases)
        {
            if (canvas.Mode != CanvasMode.Overlay && !canvas.Camera.IsAlive() && canvas.IsRoot && (main ??= Camera.Main) is not null)
            {
                canvas.Camera = main;
            }
        }

        foreach (var layer in layers)
        {
            if (!layer.Camera.IsAlive() && (main ??= Camera.Main) is not null)
            {
                layer.Camera = main;
            }
        }
    }

    private Sprite? InlineSprite(string name)
    {
        if (!m_iconsTried)
        {
            m_iconsTried = true;
            var folder = Path.Combine(m_content, InlineIconFolder);
            try
            {
                m_icons = Directory.Exists(folder) ? SvgSprites.LoadFolder(folder, Scale, "icons") : null;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"the inline icons in {folder} could not be loaded: {e.Message}");
            }
        }

        return m_icons?.Find(name);
    }
}
