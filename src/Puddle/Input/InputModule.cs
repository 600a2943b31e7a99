using System.Numerics;

namespace Puddle.Input;

/// <summary>
/// The engine-side input state: the host feeds raw pointer, key and wheel states between frames, and at the start of
/// each frame they are latched into what the game polls (held keys, presses, the primary pointer, the touch list,
/// the wheel, the joystick axes from arrows and WASD). The mouse is the primary pointer (id -1) and finger 0.
/// </summary>
public sealed class InputModule : EngineModule
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MousePointerId = -1;

    private static readonly Key[] AlwaysOn = [Key.Escape, Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    private readonly HashSet<Key> m_rawHeld = [];
    private readonly HashSet<Key> m_held = [];
    private readonly HashSet<Key> m_pressed = [];
    private readonly HashSet<Key> m_released = [];
    private readonly List<Touch> m_touches = [];
    private Vector2 m_rawPointer;
    private bool m_rawPointerDown;
    private bool m_rawCancel;
    private float m_rawWheel;
    private string m_rawText = "";
    private Vector2 m_pointer;
    private bool m_pointerDown;

    /// <summary>The input module of the running engine, added on first use.</summary>
    public static InputModule Current
        => Engine.Current.GetOrAddModule<InputModule>();

    /// <summary>First at the start of the frame, so every handler sees this frame's input.</summary>
    public override int Order => -10_000;

    /// <summary>The setting that lets keys other than Escape, arrows and WASD through.</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Set by the UI while a text field has the focus: keys then go to the field only.</summary>
    public bool TextFieldFocused { get; set; }

    /// <summary>The primary pointer's position in canvas units.</summary>
    public Vector2 PointerPosition => m_pointer;

    public bool IsPointerHeld => m_pointerDown;

    /// <summary>True in the frame the primary pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>The fingers of this frame, those that ended or were cancelled included (for this frame only).</summary>
    public IReadOnlyList<Touch> Touches => m_touches;

    public int TouchCount => m_touches.Count;

    /// <summary>Wheel notches this frame; positive scrolls content up (toward its start).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>From arrows and WASD: x right, y up (forward), each in [-1, 1], diagonals of length 1.</summary>
    public Vector2 JoystickAxes { get; private set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => WasKeyPressed(Key.Escape);

    /// <summary>Characters typed this frame, for a focused text field.</summary>
    public string TypedText { get; private set; } = "";

    public bool IsKeyHeld(Key key) => m_held.Contains(key);

    public bool WasKeyPressed(Key key) => m_pressed.Contains(key);

    public bool WasKeyReleased(Key key) => m_released.Contains(key);

    /// <summary>Takes this frame's press of <paramref name="key"/> away, so the handlers after the caller do not see it.</summary>
    public void Consume(Key key) => m_pressed.Remove(key);

    /// <summary>True for keys the game may see now: Escape, arrows and WASD, and the rest with developer keys on.</summary>
    public bool Passes(Key key) =>
        key != Key.None && (TextFieldFocused ? key == Key.Escape : Array.IndexOf(AlwaysOn, key) >= 0 || DeveloperKeys);

    // ---- fed by the host between frames ----

    public void FeedPointer(Vector2 canvasPosition, bool down)
    {
        m_rawPointer = canvasPosition;
        m_rawPointerDown = down;
    }

    public void FeedKey(Key key, bool held)
    {
        if (held)
        {
            m_rawHeld.Add(key);
        }
        else
        {
            m_rawHeld.Remove(key);
        }
    }

    public void FeedWheel(float notches) => m_rawWheel += notches;

    public void FeedText(string text) => m_rawText += text;

    /// <summary>The system took the pointer away (focus lost, minimised): a held finger is cancelled, keys released.</summary>
    public void FeedCancel()
    {
        m_rawCancel = true;
        m_rawPointerDown = false;
        m_rawHeld.Clear();
    }

    public override void OnFrameBegin()
    {
        LatchKeys();
        LatchPointer();
        WheelDelta = m_rawWheel;
        m_rawWheel = 0;
        TypedText = m_rawText;
        m_rawText = "";
    }

    private void LatchKeys()
    {
        m_pressed.Clear();
        m_released.Clear();
        foreach (var key in m_held)
        {
            if (!m_rawHeld.Contains(key) || !Passes(key))
            {
                m_released.Add(key);
            }
        }

        m_held.ExceptWith(m_released);
        foreach (var key in m_rawHeld)
        {
            if (Passes(key) && m_held.Add(key))
            {
                m_pressed.Add(key);
            }
        }

        float Axis(Key neg1, Key neg2, Key pos1, Key pos2) =>
            (m_held.Contains(pos1) || m_held.Contains(pos2) ? 1f : 0f) - (m_held.Contains(neg1) || m_held.Contains(neg2) ? 1f : 0f);
        var axes = new Vector2(Axis(Key.Left, Key.A, Key.Right, Key.D), Axis(Key.Down, Key.S, Key.Up, Key.W));
        JoystickAxes = TextFieldFocused ? Vector2.Zero : axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    private void LatchPointer()
    {
        var was = m_pointerDown;
        var previous = m_pointer;
        m_touches.Clear();
        PointerWentDown = !was && m_rawPointerDown;
        PointerWentUp = was && !m_rawPointerDown;
        m_pointer = m_rawPointer;
        m_pointerDown = m_rawPointerDown;
        if (was && m_rawCancel)
        {
            m_touches.Add(new Touch(0, previous, Vector2.Zero, TouchPhase.Cancelled));
            PointerWentUp = false;
        }
        else if (was || m_pointerDown)
        {
            var delta = was ? m_pointer - previous : Vector2.Zero;
            var phase = !was ? TouchPhase.Began : !m_pointerDown ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            m_touches.Add(new Touch(0, m_pointer, delta, phase));
        }

        m_rawCancel = false;
    }
}
