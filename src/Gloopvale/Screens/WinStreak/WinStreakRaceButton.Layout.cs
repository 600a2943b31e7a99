using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.UI;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class WinStreakRaceButton
{
    public static readonly Vector2 Size = new(200f, 220f);

    /// <summary>The home button at <paramref name="position"/> from the parent's centre: the flame badge over a dark pill of text.</summary>
    public static WinStreakRaceButton Build(UiRect parent, Vector2 position)
    {
        var rect = Place.At(parent, "WinStreakRaceButton", position, Size);
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<JustButton>();
        button.Transition = TransitionMode.None;
        rect.SceneObject.AddComponent<UIButtonEffect>();

        var badge = Place.Image(rect, "Badge", Sprites.Get(Sprites.FLAME), new Vector2(0f, 30f), new Vector2(170f));
        Place.Image(badge.Rect, "Trophy", Sprites.Get(WinStreakSprites.TROPHY), new Vector2(40f, -36f), new Vector2(80f));
        var pill = Place.Frame(rect, "Pill", Sprites.Get("dash_black"), new Vector2(0f, -74f), new Vector2(210f, 66f));
        var text = Place.Label(pill.Rect, "Text", TextStyle.Caption, "", new Vector2(0f, 2f), new Vector2(190f, 56f), 38f);

        var view = rect.SceneObject.AddComponent<WinStreakRaceButton>();
        view.m_btnOpen = button;
        view.m_txtDuration = text;
        view.m_uiEffect = rect.SceneObject.AddComponent<ToneEffect>();
        return view;
    }
}
