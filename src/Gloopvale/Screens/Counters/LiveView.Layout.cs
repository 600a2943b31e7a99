using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Counters;

public partial class LiveView
{
    /// <summary>
    /// The lives counter in <paramref name="parent"/>: the heart over the left end of a dark pill with the lives held
    /// written on the heart, and the pill's text the time to the next life, "Full", or the infinite lives' clock.
    /// </summary>
    public static new LiveView Build(UiRect parent)
    {
        var counter = Kit.Box(parent).Counter(Sprites.Heart, 0, Size.X, Size.Y);
        var view = Wire<LiveView>(counter, IDs.Currency.c_Live);
        view.m_icon = Sprites.Heart;
        view.m_iconInfinity = Sprites.HeartInfinite;
        view.m_txtTime = counter.Label;
        counter.Text = FULL_TEXT;

        // The number sits on the heart's face, a little above its middle where the heart is widest.
        var heart = counter.Icon!.Rect;
        var number = UiRect.Create("Lives", heart).Stretch().SceneObject.AddComponent<UiLabel>();
        Kit.Style(number, TextStyle.Number);
        number.Rect.OffsetMin = new Vector2(0f, heart.SizeDelta.Y * 0.12f);
        number.Alignment = UiAlignment.MiddleCenter;
        number.Wrap = false;
        number.AutoSize = true;
        number.MaxFontSize = heart.SizeDelta.Y * 0.5f;
        number.MinFontSize = number.MaxFontSize * 0.6f;
        view.m_txtValue = number;
        return view;
    }
}
