using System.Diagnostics;
using System.Numerics;
using Puddle;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Controls;
using Puddle.UI.Events;

namespace Gloopvale;

/// <summary>
/// Play input: the on-screen joystick to a move vector, the input lock, a look drag over its panel, the slow-motion
/// key and the developer break. The slime reads <see cref="move"/>, the time manager <see cref="focus"/>.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Look speed divisor at sensitivity 1: canvas units per second for one unit of look.</summary>
    private const float LOOK_SPEED_DIVISOR = 140f;
    private const float MAX_LOOK = 7f;
    private const float LOOK_DEAD_ZONE = 0.1f;
    private const float LOOK_SETTLE = 0.01f;
    private const float LOOK_SMOOTHING = 15f;

    private static InputManager? m_instance;

    public float camsensitivity = 1f;

    /// <summary>The on-screen joystick that moves the slime.</summary>
    public TouchJoystick? joystickMove;

    /// <summary>The touch area for looking, hidden with the joystick while input is locked.</summary>
    public SceneObject? lookPanel;

    /// <summary>The joystick's axes as (vertical, horizontal).</summary>
    public Vector2 move;

    public Vector2 look;
    public bool isLooking;

    /// <summary>Slow motion asked for (the focus button or Left Control); handed to the time manager next frame.</summary>
    public bool focus;

    public bool interact;

    /// <summary>Locks every play input: no move, look or interact, and the joystick is let go and hidden.</summary>
    public bool disableInput;

    public Vector2 cachedTouchPos;

    /// <summary>The finger that looks, -1 for none (the mouse is pointer -1 too, so the mouse looks as "none").</summary>
    public int lookFingerID = -1;

    public Vector2 targetLook;

    /// <summary>The single live instance, or none.</summary>
    public static InputManager? instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>Locks or unlocks play input.</summary>
    public void DisableInput(bool disable) => disableInput = disable;

    public void FocusPressed()
    {
        if (!disableInput)
        {
            focus = true;
        }
    }

    public void FocusReleased() => focus = false;

    public void AttackPressed()
    {
        if (!disableInput)
        {
            interact = true;
        }
    }

    public void AttackReleased() => interact = false;

    /// <summary>Back to the start-up scene.</summary>
    public void Reload()
    {
        if (!disableInput)
        {
            Engine.Current.Scenes.Load(0);
        }
    }

    /// <summary>A press on the look panel starts a look with the finger under it.</summary>
    public void LookPressed(PointerEvent e)
    {
        if (disableInput || isLooking)
        {
            return;
        }

        isLooking = true;
        cachedTouchPos = e.Position;
        lookFingerID = -1;
        foreach (var touch in InputModule.Current.Touches)
        {
            if (Vector2.DistanceSquared(touch.Position, cachedTouchPos) < 1e-10f)
            {
                lookFingerID = touch.FingerId;
            }
        }
    }

    /// <summary>The look ends once its finger has lifted.</summary>
    public void LookReleased()
    {
        if (disableInput)
        {
            return;
        }

        if (FindTouch(lookFingerID) is { } touch && touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            isLooking = false;
            lookFingerID = -1;
            targetLook = Vector2.Zero;
        }
    }

    protected override void OnWake() => SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: false);

    protected override void OnFrame()
    {
        var input = InputModule.Current;
        if (TimeManager.instance is { } time)
        {
            time.focus = focus;
        }

        focus = input.IsKeyHeld(Key.LeftControl);
        if (input.IsKeyHeld(Key.H) && Debugger.IsAttached)
        {
            Debugger.Break();
        }

        if (disableInput)
        {
            if (joystickMove is { IsShown: true } joystick)
            {
                joystick.Hide();
                lookPanel?.SetActive(false);
            }

            move = Vector2.Zero;
            interact = false;
            look = Vector2.Zero;
            return;
        }

        if (joystickMove is { } stick && stick.IsAlive() && !stick.IsShown)
        {
            stick.Show();
            lookPanel?.SetActive(true);
        }

        var axes = joystickMove.IsAlive() ? joystickMove!.Direction : Vector2.Zero;
        move = new Vector2(axes.Y, axes.X);

        var target = LookTarget(input);
        targetLook = target;
        look += (target - look) * Math.Clamp(GameTime.DeltaTime * LOOK_SMOOTHING, 0f, 1f);
        look = new Vector2(Settle(look.X), Settle(look.Y));

        if (TimeManager.instance is { pause: true })
        {
            look = Vector2.Zero;
            targetLook = Vector2.Zero;
        }
    }

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);

    private static float Settle(float v) => MathF.Abs(v) < LOOK_SETTLE ? 0f : v;

    private static float DeadZone(float v) => MathF.Abs(v) <= LOOK_DEAD_ZONE ? 0f : v;

    private static Touch? FindTouch(int fingerId)
    {
        foreach (var touch in InputModule.Current.Touches)
        {
            if (touch.FingerId == fingerId)
            {
                return touch;
            }
        }

        return null;
    }

    private Vector2 LookTarget(InputModule input)
    {
        if (input.TouchCount == 0)
        {
            isLooking = false;
            lookFingerID = -1;
            return Vector2.Zero;
        }

        if (!isLooking || FindTouch(lookFingerID) is not { } touch)
        {
            return Vector2.Zero;
        }

        var d = touch.Position - cachedTouchPos;
        cachedTouchPos = touch.Position;
        var dt = Math.Clamp(GameTime.DeltaTime, 0.001f, 10000f);
        var target = new Vector2(d.Y / dt, d.X / dt) / (LOOK_SPEED_DIVISOR / camsensitivity);
        if (target.Length() > MAX_LOOK)
        {
            target = Vector2.Normalize(target) * MAX_LOOK;
        }

        return new Vector2(DeadZone(target.X), DeadZone(target.Y));
    }
}
