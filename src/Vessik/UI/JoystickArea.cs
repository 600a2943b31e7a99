using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// The touch area (usually the whole screen) that owns a <see cref="Joystick"/>: the stick appears under the
/// finger, follows its drag and hides when it lifts. Only the first touch and the mouse count.
/// </summary>
public class JoystickArea : Component, IPointerDownListener, IPointerUpListener, IDragBeginListener, IDragListener, IDragEndListener
{
    public UiCanvas? canvas;

    public Joystick? joystick;

    /// <summary>The stick shows only while a finger is down.</summary>
    public bool autoHideJoystick = true;

    public void SetCanvas(UiCanvas? value) => canvas = value;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Counts(e) || joystick is null)
        {
            return;
        }

        if (autoHideJoystick)
        {
            joystick.SceneObject.SetActive(true);
        }

        Place(e, e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!Counts(e) || joystick is null)
        {
            return;
        }

        Place(e, e.Position);
        if (autoHideJoystick)
        {
            joystick.SceneObject.SetActive(false);
        }
    }

    public void OnDragBegin(PointerEvent e)
    {
        if (Counts(e) && joystick is not null)
        {
            joystick.onDragBegin();
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (Counts(e))
        {
            joystick?.OnDrag(e);
        }
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (Counts(e))
        {
            joystick?.OnEndDrag(e);
        }
    }

    protected override void OnStart() => HideStick();

    protected override void OnDisable() => HideStick();

    private static bool Counts(PointerEvent e) => e.PointerId is 0 or -1;

    private void HideStick()
    {
        if (autoHideJoystick && joystick.IsAlive())
        {
            joystick.SceneObject.SetActive(false);
        }
    }

    // Under the finger: at the screen point on an overlay canvas, at the press hit on a camera canvas; a stick on
    // a world canvas stays where it is.
    private void Place(PointerEvent e, Vector2 screen)
    {
        switch ((canvas ?? GetComponentInParent<UiCanvas>())?.EffectiveMode)
        {
            case CanvasMode.Overlay:
                joystick!.Transform.Position = new Vector3(screen, 0f);
                break;
            case CanvasMode.Camera:
                joystick!.Transform.Position = e.PressWorldPosition;
                break;
            default:
                break;
        }
    }
}
