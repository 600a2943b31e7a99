using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Race;

public sealed partial class RaceButton
{
    /// <summary>The button's size in canvas units, its countdown pill included.</summary>
    public static readonly Vector2 Size = new(230f, 250f);

    /// <summary>
    /// The race's home button under <paramref name="parent"/>, centred at <paramref name="position"/>: the race
    /// picture, the start badge on its corner and the countdown pill under it.
    /// </summary>
    public static RaceButton Build(UiRect parent, Vector2 position)
    {
        var rect = Place.At(parent, nameof(RaceButton), position, Size);

        // Built switched off, so that the button first reads the race once all its parts are there.
        rect.SceneObject.SetActive(false);
        var button = rect.SceneObject.AddComponent<RaceButton>();

        var face = Kit.Box(Place.At(rect, "Face", new Vector2(0f, 36f), new Vector2(190f, 190f))).IconButton(Sprites.Get(RaceSprites.RACE), null, 190f);
        ((UiRect)face.Transform).Stretch();
        button.m_btnOpen = face;

        var badge = Place.Frame(rect, "Start", Sprites.Button(ButtonStyle.Red), new Vector2(62f, 104f), new Vector2(124f, 64f));
        Place.Label(badge.Rect, "Text", TextStyle.Caption, "Start", new Vector2(0f, 3f), new Vector2(104f, 46f), 30f);
        button.m_start = badge.SceneObject;
        button.m_txtDuration = RaceLayout.Countdown(rect, new Vector2(0f, -90f), new Vector2(226f, 62f));
        button.m_imgTimeIcon = button.m_txtDuration.Transform.Parent!.Find("Clock")!.SceneObject.GetComponent<Puddle.UI.Graphics.UiImage>();
        button.m_sptClock = Sprites.Clock;
        button.m_sptLock = Sprites.Lock;
        button.m_uiEffect = rect.SceneObject.AddComponent<Daily.UiToneEffect>();
        rect.SceneObject.SetActive(true);
        return button;
    }
}
