using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

public sealed partial class PopupTweenReward
{
    /// <summary>The show point's height above the canvas centre.</summary>
    private const float SHOW_POINT_RISE = 180f;

    /// <summary>
    /// The popup over the whole of <paramref name="parent"/>, switched off: the darkening background that takes every
    /// tap, the show point a little above the centre and the buttons below it.
    /// </summary>
    public static PopupTweenReward Create(UiRect parent)
    {
        var rect = UiRect.Create("PopupTweenReward", parent).Stretch();
        var popup = rect.SceneObject.AddComponent<PopupTweenReward>();

        var background = UiRect.Create("Background", rect).Stretch().SceneObject.AddComponent<UiImage>();
        background.Color = Palette.Ink with { A = 0f };
        popup.m_imgBackground = background;

        popup.m_showPoint = UiRect.Create("ShowPoint", rect);
        popup.m_showPoint.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, SHOW_POINT_RISE), new Vector2(10f));

        // The buttons share one spot below the show point: only one of close and x2 shows at a time, the skip under it.
        var buttons = UiRect.Create("Buttons", rect);
        buttons.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(720f, 420f));
        var column = Kit.Box(buttons).Column(spacing: 36f);
        column.Rect.Stretch();
        popup.m_btnClose = column.Button(ButtonStyle.Play, "Collect", width: 480f);
        popup.m_btnX2Reward = column.Button(ButtonStyle.Play, "Double it!", icon: Sprites.Gift, width: 560f);
        popup.m_btnSkipX2 = column.Button(ButtonStyle.Blue, "No, thanks", width: 400f, height: 120f);

        rect.SceneObject.SetActive(false);
        return popup;
    }
}
