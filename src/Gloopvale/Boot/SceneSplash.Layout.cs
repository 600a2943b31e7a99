using System.Numerics;
using Gloopvale.Theme;
using Puddle.Animation;
using Puddle.Assets;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Boot;

public sealed partial class SceneSplash
{
    /// <summary>Canvas units between the bar's track and its fill.</summary>
    public const float BAR_INSET = 9f;

    private const float BAR_WIDTH = 780f;
    private const float BAR_HEIGHT = 76f;

    /// <summary>
    /// The splash on a canvas of its own: the toy-box backdrop, the logo in the upper half, the status line over
    /// the loading bar on the play mat, and the version at the foot. The theme must be installed.
    /// </summary>
    public static SceneSplash Build()
    {
        var screen = Kit.Screen("Splash");
        var root = screen.Rect;
        var splash = root.SceneObject.AddComponent<SceneSplash>();

        var backdrop = UiRect.Create("Backdrop", root).Stretch().SceneObject.AddComponent<UiImage>();
        backdrop.Sprite = Load("splash_backdrop");
        backdrop.CatchesInput = false;

        var logo = UiRect.Create("Logo", root).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 150f), new Vector2(900f, 760f));
        splash.m_logo = logo.SceneObject.AddComponent<Figure>();
        splash.m_logo.Model = SplashLogo.Create();
        var figure = logo.SceneObject.AddComponent<FigureImage>();
        figure.CatchesInput = false;
        foreach (var (part, sprite) in SplashLogo.PartSprites)
        {
            figure.SetPartSprite(part, Load(sprite));
        }

        splash.m_txtLoading = Text(root, "Status", TextStyle.Body, 365f, 110f);
        splash.m_progressBar = Bar(root);
        splash.m_txtVersion = Text(root, "Version", TextStyle.Caption, 70f, 60f);
        return splash;
    }

    /// <summary>A sunk track with a round-ended fill that grows in width from the left, so its ends never squeeze.</summary>
    private static ProgressBar Bar(UiRect root)
    {
        var rect = UiRect.Create("LoadingBar", root).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 260f), new Vector2(BAR_WIDTH, BAR_HEIGHT));
        var back = rect.SceneObject.AddComponent<UiImage>();
        back.Type = ImageType.Sliced;
        back.Sprite = Sprites.BarBack;
        back.CatchesInput = false;

        var fillHeight = BAR_HEIGHT - (BAR_INSET * 2f);
        var fill = UiRect.Create("Fill", rect).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BAR_INSET, 0f), new Vector2(0f, fillHeight)).SceneObject.AddComponent<UiImage>();
        fill.Type = ImageType.Sliced;
        fill.Sprite = Sprites.Get("bar_fill_round");
        fill.CatchesInput = false;

        var bar = rect.SceneObject.AddComponent<ProgressBar>();
        bar.imgBackground = back;
        bar.imgProgressValue = fill;
        bar.fillByBarWidth = true;
        bar.mWidthOffset = BAR_INSET * 2f;

        // The smallest fill above nothing is a whole round pill: as wide as it is tall.
        bar.minFillRatio = fillHeight / (BAR_WIDTH - bar.mWidthOffset);
        return bar;
    }

    private static UiLabel Text(UiRect root, string name, TextStyle style, float y, float height)
    {
        var label = UiRect.Create(name, root).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(960f, height)).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, style);
        label.Alignment = UiAlignment.MiddleCenter;
        label.Wrap = false;
        return label;
    }

    private static Sprite Load(string key) =>
        AssetLibrary.Current.LoadAsync<Sprite>(key).WaitForCompletion() ?? throw new InvalidDataException($"the splash needs the sprite '{key}'");
}
