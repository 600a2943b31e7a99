using System.Numerics;
using Puddle.Animation;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// Help overlays in one place: notifications (an arrow and a text box per id, pooled), a speech bubble that
/// closes on a tap outside it, a timed toast and a focus mask.
/// </summary>
public class MessagesHUD : Component
{
    /// <summary>The component switches itself off when nothing is shown.</summary>
    public bool mAutoDeactive = true;

    public Color m_DefaultTextColor = Color.White;
    public Color m_WarningTextColor = new(1f, 0f, 0f, 1f);

    /// <summary>The bubble.</summary>
    public ImageWithTextTMP? mIwtMessage;

    /// <summary>The pool of notifications; its first entry is the model new ones are copied from.</summary>
    public List<MessageWithPointer> mNotifications = [];

    /// <summary>The toast.</summary>
    public ImageWithTextTMP? mIwtToastMessage;

    public HoledLayerMask? m_HoledLayerMask;

    private bool mInitialized;
    private Camera? mCamera;
    private Vector2 mMousePosition;

    /// <summary>Where the last press landed, in screen units.</summary>
    public Vector2 LastPress => mMousePosition;

    public bool BubbleShown => mIwtMessage is not null && mIwtMessage.SceneObject.ActiveSelf;

    public bool ToastShown => mIwtToastMessage is not null && mIwtToastMessage.SceneObject.ActiveSelf;

    public UiRect? ShowMessageBubble(UiRect? target, Bubble bubble) => ShowBubble(target, bubble, m_DefaultTextColor);

    public UiRect? ShowWarningBubble(UiRect? target, Bubble bubble) => ShowBubble(target, bubble, m_WarningTextColor);

    /// <summary>Shows an arrow and a text box for a target, reusing the one shown under the same id; it follows the target from then on.</summary>
    public MessageWithPointer? ShowNotification(Notification n)
    {
        ArgumentNullException.ThrowIfNull(n);
        Initialize();
        if (mNotifications.Count == 0)
        {
            return null;
        }

        var entry = GetActiveNotification(n.id) ?? mNotifications.Obtain(Transform);
        if (entry.RectPointer is { } arrow)
        {
            arrow.SceneObject.SetActive(n.displayArrow);
        }

        if (entry.RectMessage is { } box)
        {
            box.SceneObject.SetActive(n.displayMessage);
        }

        entry.id = n.id;
        entry.SceneObject.SetActive(true);
        if (n.target is { } target)
        {
            if (n.displayArrow)
            {
                entry.PointToTarget(target, n.alignment, 0f, true);
            }

            if (n.displayMessage)
            {
                entry.MessageToTarget(target, n.message, n.alignment, n.size, 30f, true);
            }

            entry.Transform.SetParent(target, true);
        }

        Enabled = true;
        return entry;
    }

    public MessageWithPointer? GetActiveNotification(int id) =>
        mNotifications.FirstOrDefault(m => m.IsAlive() && m.SceneObject.ActiveSelf && m.id == id);

    public void HideNotification(int id)
    {
        if (GetActiveNotification(id) is { } entry)
        {
            entry.SceneObject.SetActive(false);
            entry.Transform.SetParent(Transform, true);
        }
    }

    /// <summary>Shows the toast for <paramref name="pLifeTime"/> seconds; a new toast restarts the countdown.</summary>
    public void ShowToastMessage(string message, float pLifeTime = 2f) => ShowToast(message, pLifeTime, m_DefaultTextColor);

    public void ShowWarningToastMessage(string message, float pLifeTime = 2f) => ShowToast(message, pLifeTime, m_WarningTextColor);

    /// <summary>Fits the mask's hole onto the target at once.</summary>
    public void FocusTo(UiRect target) => m_HoledLayerMask?.FocusToTargetImmediately(target, true);

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        Initialize();
        var input = InputModule.Current;
        if (input.PointerWentDown)
        {
            mMousePosition = input.PointerPosition;
            if (BubbleShown && !UiSpace.RectContainsScreenPoint(mIwtMessage!.rectTransform, mMousePosition, null))
            {
                mIwtMessage.SceneObject.SetActive(false);
            }
        }

        if (mAutoDeactive && !BubbleShown && !ToastShown)
        {
            Enabled = false;
        }
    }

    private void Initialize()
    {
        if (mInitialized)
        {
            return;
        }

        mInitialized = true;
        foreach (var entry in mNotifications)
        {
            entry.SceneObject.SetActive(false);
        }

        mIwtMessage?.SceneObject.SetActive(false);
        mIwtToastMessage?.SceneObject.SetActive(false);
        mCamera = Camera.Main;
    }

    private UiRect? ShowBubble(UiRect? target, Bubble bubble, Color color)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        Initialize();
        if (mIwtMessage is not { } iwt)
        {
            return null;
        }

        var rect = iwt.rectTransform;
        iwt.SceneObject.SetActive(true);
        rect.SizeDelta = bubble.size;
        if (target is null)
        {
            rect.LocalPosition = Vector3.Zero;
        }
        else
        {
            rect.Pivot = target.Pivot;
            rect.Position = target.Position;
            rect.AnchoredPosition += new Vector2(0f, (rect.Size.Y / 2f) - bubble.yOffset);
        }

        KeepInside(rect);
        if (iwt.label is { } label)
        {
            label.Text = bubble.message;
            label.Color = color;
        }

        rect.LocalScale = Vector3.One;
        Enabled = true;
        return rect;
    }

    // Pushes the bubble back inside the HUD's rect: right edge first, else left; bottom first, else top.
    private void KeepInside(UiRect rect)
    {
        if (Transform is not UiRect hud)
        {
            return;
        }

        var (min, max) = WorldBox(rect);
        var (hudMin, hudMax) = WorldBox(hud);
        var shift = Vector2.Zero;
        if (max.X > hudMax.X)
        {
            shift.X = hudMax.X - max.X;
        }
        else if (min.X < hudMin.X)
        {
            shift.X = hudMin.X - min.X;
        }

        if (min.Y < hudMin.Y)
        {
            shift.Y = hudMin.Y - min.Y;
        }
        else if (max.Y > hudMax.Y)
        {
            shift.Y = hudMax.Y - max.Y;
        }

        rect.Position += new Vector3(shift, 0f);
    }

    private static (Vector2 Min, Vector2 Max) WorldBox(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private void ShowToast(string message, float lifeTime, Color color)
    {
        Initialize();
        if (mIwtToastMessage is not { } toast)
        {
            return;
        }

        if (toast.label is { } label)
        {
            label.Text = message;
            label.Color = color;
        }

        toast.SceneObject.SetActive(true);
        if (toast.SceneObject.GetComponent<StateAnimator>() is { } animator)
        {
            animator.Reset();
            animator.SetTrigger("play");
        }

        Enabled = true;
        TimerEventsInScene.Instance.WaitForSeconds(new CountdownEvent(toast.InstanceId)
        {
            waitTime = lifeTime,
            onTimeOut = _ =>
            {
                if (toast.IsAlive())
                {
                    toast.SceneObject.SetActive(false);
                }
            },
        });
    }

    /// <summary>A text and the size of its box.</summary>
    public class Message
    {
        public string message = "";
        public Vector2 size;
    }

    /// <summary>A speech bubble's text, raised on its target by half its height less <see cref="yOffset"/>.</summary>
    public class Bubble : Message
    {
        public float yOffset;

        public Bubble(string message, Vector2 size, bool blockInput = false, float yOffset = 0f)
        {
            _ = blockInput;
            this.message = message;
            this.size = size;
            this.yOffset = yOffset;
        }
    }

    /// <summary>An arrow and a text box by a target, kept under its id.</summary>
    public class Notification : Message
    {
        public int id;
        public UiRect? target;
        public PointerAlignment alignment;
        public bool displayArrow = true;

        public Notification(int id) => this.id = id;

        public bool displayMessage => !string.IsNullOrEmpty(message);
    }
}
