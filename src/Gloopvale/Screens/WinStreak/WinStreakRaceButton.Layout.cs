using System.Numerics;
using Gloopvale.Screens.Race;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class WinStreakRaceButton
{
    /// <summary>The button's size in canvas units, its countdown pill included.</summary>
    public static readonly Vector2 Size = new(200f, 220f);

    /// <summary>The countdown pill's size: as wide as the button less a margin, so that it stays in the gap beside Play.</summary>
    public static readonly Vector2 PillSize = new(192f, 60f);

    /// <summary>The home button at <paramref name="position"/> from the parent's centre: the flame badge over a dark pill of text.</summary>
    public static WinStreakRaceButton Build(UiRect parent, Vector2 position)
    {
        var rect = Place.At(parent, "WinStreakRaceButton", position, Size);

        // Built switched off, so that the button first reads the run once all its parts are there.
        rect.SceneObject.SetActive(false);
        var view = rect.SceneObject.AddComponent<WinStreakRaceButton>();
        var face = Kit.Box(Place.At(rect, "Face", new Vector2(0f, 30f), new Vector2(170f))).IconButton(Sprites.Get(Sprites.FLAME), null, 170f);
        ((UiRect)face.Transform).Stretch();
        Place.Image((UiRect)face.Transform, "Trophy", Sprites.Get(WinStreakSprites.TROPHY), new Vector2(42f, -40f), new Vector2(80f));
        view.m_btnOpen = face;
        view.m_txtDuration = RaceLayout.Countdown(rect, new Vector2(0f, -80f), PillSize);
        view.m_imgTimeIcon = view.m_txtDuration.Transform.Parent!.Find("Clock")!.SceneObject.GetComponent<Puddle.UI.Graphics.UiImage>();
        view.m_sptClock = Sprites.Clock;
        view.m_sptLock = Sprites.Lock;
        view.m_uiEffect = rect.SceneObject.AddComponent<ToneEffect>();
        rect.SceneObject.SetActive(true);
        return view;
    }
}
