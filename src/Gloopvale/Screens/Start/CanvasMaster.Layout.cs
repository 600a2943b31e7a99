using System.Numerics;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Start;

public partial class CanvasMaster
{
    /// <summary>The top canvas sorts over the menu's panels, so the processing screen blocks them all.</summary>
    public const int SORTING_ORDER = 180;

    private const float TRIGGER_SIZE = 150f;
    private const float SPINNER_SIZE = 240f;

    /// <summary>
    /// The top canvas: the processing screen (a veil that takes every tap, with the turning ring of beads), hidden,
    /// and the two invisible corner buttons at the top of the window.
    /// </summary>
    public static CanvasMaster Build(int sortingOrder = SORTING_ORDER)
    {
        var canvas = UiCanvas.CreateRoot("CanvasMaster", sortingOrder: sortingOrder);
        canvas.SceneObject.SetActive(false);
        var root = canvas.Rect;
        var master = canvas.SceneObject.AddComponent<CanvasMaster>();

        var processing = Place.Fill(root, "WaitForProcessing");
        Place.Veil(processing);
        var spinner = Place.Image(processing, "Spinner", Sprites.Get(CounterSprites.SPINNER), Vector2.Zero, new Vector2(SPINNER_SIZE));
        spinner.SceneObject.AddComponent<Rotate2D>().rotationSpeed = 240f;
        master.m_waitForProcessing = processing.SceneObject;
        processing.SceneObject.SetActive(false);

        master.m_btnTriggerLeft = Trigger(root, "TriggerLeft", 0f);
        master.m_btnTriggerRight = Trigger(root, "TriggerRight", 1f);
        canvas.SceneObject.SetActive(true);
        return master;
    }

    private static JustButton Trigger(UiRect root, string name, float side)
    {
        var rect = UiRect.Create(name, root).Place(new Vector2(side, 1f), new Vector2(side, 1f), new Vector2(side, 1f), Vector2.Zero, new Vector2(TRIGGER_SIZE));
        var face = rect.SceneObject.AddComponent<UiImage>();
        face.Color = Palette.White;
        var button = rect.SceneObject.AddComponent<JustButton>();
        button.Transition = Puddle.UI.Controls.TransitionMode.None;
        button.scaleBounceEffect = false;
        button.clickSfx = "";
        return button;
    }
}
