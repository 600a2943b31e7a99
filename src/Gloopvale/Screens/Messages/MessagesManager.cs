using System.Collections;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Messages;

/// <summary>
/// The menu's messenger: short text toasts that rise, stay and sink, and the two info bubbles (a text and a reward
/// list) anchored to a screen element, which close on a tap outside them.
/// </summary>
public sealed partial class MessagesManager : Component
{
    /// <summary>At most this many toasts show at once; a further one takes over the oldest.</summary>
    public const int MAX_TOASTS = 3;

    /// <summary>Seconds of a toast's fade in and of its fade out.</summary>
    public const float FADE_SECONDS = 0.5f;

    /// <summary>How far a toast rises as it appears and sinks as it goes, in canvas units.</summary>
    public const float DRIFT = 50f;

    /// <summary>Seconds a toast stays fully shown.</summary>
    public float m_displayDuration = 1.6f;

    public UiLabel? m_toastPrefab;
    public RewardsInfoBox? m_rewardsInfoBox;
    public MessageInfoBox? m_messageInfoBox;

    /// <summary>Where the test hook shows the reward bubble.</summary>
    public UiRect? m_testTarget;

    private CustomPool<UiLabel>? m_pool;

    // The routine that owns each toast text now: a text taken over for a new toast is the new routine's alone.
    private readonly Dictionary<UiLabel, Routine> m_toastRoutines = [];

    public UiRect Rect => (UiRect)Transform;

    /// <summary>The toast texts showing now, oldest first.</summary>
    public IReadOnlyList<UiLabel> ActiveToasts => m_pool?.ActiveList() ?? (IReadOnlyList<UiLabel>)[];

    /// <summary>A toast at the middle of the manager's rect.</summary>
    public void ShowToast(string? text) => ShowToast(text, Rect.TransformPoint(new Vector3(Rect.Rect.Center, 0f)));

    /// <summary>A toast at a world position; nothing for an empty text. Several may run at once.</summary>
    public void ShowToast(string? text, Vector3 position)
    {
        if (string.IsNullOrEmpty(text) || Pool() is not { } pool)
        {
            return;
        }

        // Over the panels opened since, like the bubbles.
        Transform.SetAsLastSibling();
        var toast = pool.Spawn(position, true);
        if (m_toastRoutines.Remove(toast, out var superseded))
        {
            superseded.Stop();
        }

        m_toastRoutines[toast] = StartRoutine(IE_Toast(toast, text));
    }

    /// <summary>The reward bubble at the target, above it (<paramref name="upOrDown"/>) or below; drawn over the manager's siblings.</summary>
    public void ShowRewardsInfoBox(IReadOnlyList<RewardConfig> rewards, UiRect? target, bool upOrDown)
    {
        m_rewardsInfoBox?.Init(rewards, target, upOrDown);
        Transform.SetAsLastSibling();
    }

    /// <summary>The text bubble at the target; with <paramref name="manualDisable"/> only <see cref="InfoBox.Hide"/> closes it.</summary>
    public MessageInfoBox? ShowMessageInfoBox(string message, UiRect? target, bool upOrDown, bool manualDisable = false)
    {
        m_messageInfoBox?.Init(message, target, upOrDown, manualDisable);
        Transform.SetAsLastSibling();
        return m_messageInfoBox;
    }

    /// <summary>The reward bubble at the test target with three rewards of 100 coins.</summary>
    public void TestRewardsInfoBox(bool upOrDown)
    {
        var coins = Enumerable.Range(0, 3).Select(_ => new RewardConfig(IDs.RwType.r_Currency, IDs.c_Coin, 100)).ToArray();
        ShowRewardsInfoBox(coins, m_testTarget, upOrDown);
    }

    protected override void OnStart() => Pool();

    // The toasts' routines end with the manager; their texts go back to the pool rather than stay half faded.
    protected override void OnDisable()
    {
        m_toastRoutines.Clear();
        if (m_pool is null)
        {
            return;
        }

        foreach (var toast in m_pool.ActiveList().ToArray())
        {
            toast.Enabled = false;
            m_pool.Release(toast);
        }
    }

    private CustomPool<UiLabel>? Pool()
    {
        if (m_pool is null && m_toastPrefab is not null)
        {
            m_pool = new CustomPool<UiLabel>(m_toastPrefab, 0, Transform) { limitNumber = MAX_TOASTS };
        }

        return m_pool;
    }

    private IEnumerator IE_Toast(UiLabel toast, string text)
    {
        var rect = toast.Rect;
        toast.Text = text;
        toast.Color = toast.Color with { A = 0f };
        toast.Enabled = true;
        rect.KillTweens();
        Tweens.KillTarget(toast);
        yield return null;

        rect.AnchoredPosition += new Vector2(0f, rect.Height / 2f);
        KeepInside(rect);

        rect.KillTweens();
        Tweens.KillTarget(toast);
        Tweens.Fade(() => toast.Color.A, a => toast.Color = toast.Color with { A = a }, 1f, FADE_SECONDS, toast);
        rect.MoveYTo(rect.Position.Y + DRIFT, FADE_SECONDS);
        yield return Wait.Seconds(m_displayDuration);

        Tweens.Fade(() => toast.Color.A, a => toast.Color = toast.Color with { A = a }, 0f, FADE_SECONDS, toast);
        rect.MoveYTo(rect.Position.Y - DRIFT, FADE_SECONDS);
        yield return Wait.Seconds(FADE_SECONDS);

        toast.Enabled = false;
        m_toastRoutines.Remove(toast);
        m_pool?.Release(toast);
    }

    // Pulls the text back inside the manager's rect: the right edge first, else the left; the bottom first, else the top.
    // Both rects are measured in the manager's own space, the toast being its child.
    private void KeepInside(UiRect toast)
    {
        var bounds = Rect.Rect;
        var topRight = toast.TopRight();
        var botLeft = toast.BotLeft();
        var shift = Vector2.Zero;
        if (topRight.X > bounds.XMax)
        {
            shift.X = bounds.XMax - topRight.X;
        }
        else if (botLeft.X < bounds.XMin)
        {
            shift.X = bounds.XMin - botLeft.X;
        }

        if (botLeft.Y < bounds.YMin)
        {
            shift.Y = bounds.YMin - botLeft.Y;
        }
        else if (topRight.Y > bounds.YMax)
        {
            shift.Y = bounds.YMax - topRight.Y;
        }

        toast.AnchoredPosition += shift;
    }
}
