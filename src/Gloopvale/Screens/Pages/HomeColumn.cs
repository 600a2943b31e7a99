using System.Numerics;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Pages;

/// <summary>
/// The Main page's right-hand column of home buttons: the daily and online rewards at its top, the piggy bank and the
/// offers under them. The buttons shown stack down from under the top bar, hidden ones take no room, and when those
/// shown would run past the column's foot (above the weekly strip) the whole column shrinks until they fit.
/// </summary>
public sealed class HomeColumn : Component
{
    public const string NAME = "RightColumn";

    public const float WIDTH = 240f;

    /// <summary>From under the top bar down to above the weekly strip and the Play button.</summary>
    public const float HEIGHT = 1090f;

    public const float SPACING = 6f;

    /// <summary>The column's top centre, from the top centre of the Main page.</summary>
    public static readonly Vector2 Position = new(400f, -8f);

    /// <summary>How much the column is shrunk to fit what it shows (1 when it fits as it is).</summary>
    public float Scale { get; private set; } = 1f;

    private UiRect Rect => (UiRect)Transform;

    /// <summary>The column on <paramref name="main"/>, made there the first time it is asked for.</summary>
    public static HomeColumn On(UiRect main)
    {
        ArgumentNullException.ThrowIfNull(main);
        if (main.Find(NAME)?.SceneObject.GetComponent<HomeColumn>() is { } found)
        {
            return found;
        }

        var top = new Vector2(0.5f, 1f);
        var rect = UiRect.Create(NAME, main).Place(top, top, top, Position, new Vector2(WIDTH, HEIGHT));
        var layout = rect.SceneObject.AddComponent<ColumnLayout>();
        layout.Spacing = SPACING;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return rect.SceneObject.AddComponent<HomeColumn>();
    }

    /// <summary>Adds a button of a fixed size (one not built by the kit's boxes) at <paramref name="index"/>, or last.</summary>
    public void Add(UiRect button, Vector2 size, int index = -1)
    {
        ArgumentNullException.ThrowIfNull(button);
        Kit.Prefer(button, size.X, size.Y);
        button.SetParent(Rect, false);
        if (index >= 0)
        {
            button.SetSiblingIndex(index);
        }
    }

    /// <summary>Shrinks or restores the column for the buttons shown now.</summary>
    public void Fit()
    {
        var total = 0f;
        var shown = 0;
        foreach (var child in Rect.Children)
        {
            if (child is UiRect rect && rect.SceneObject.ActiveSelf)
            {
                total += UiLayout.GetPreferredSize(rect, 1);
                shown++;
            }
        }

        total += SPACING * Math.Max(0, shown - 1);
        var scale = total > HEIGHT ? HEIGHT / total : 1f;
        if (Math.Abs(scale - Scale) < 1e-4f)
        {
            return;
        }

        Scale = scale;
        Rect.LocalScale = new Vector3(scale, scale, 1f);
        Rect.SetSizeWithCurrentAnchors(0, WIDTH / scale);
        Rect.SetSizeWithCurrentAnchors(1, HEIGHT / scale);
    }

    protected override void OnLateFrame() => Fit();
}
