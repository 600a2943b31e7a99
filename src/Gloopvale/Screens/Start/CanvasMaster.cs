using Puddle.DevTools;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Start;

/// <summary>
/// The top canvas's one instance: the blocking processing screen (until hidden, for a time-out, or for a fixed
/// duration with start and end notices) and, on a developer's machine, two invisible corner buttons whose tap
/// pattern starts the in-game console.
/// </summary>
public partial class CanvasMaster : Component
{
    private static CanvasMaster? m_Instance;

    /// <summary>True when a timed processing screen starts, false when it ends; the menu holds its popup queue meanwhile.</summary>
    public Action<bool>? onProcessing;

    /// <summary>Taps per step: even steps on the left button, odd steps on the right one.</summary>
    public int[] m_tapSequence = [4, 3];

    public JustButton? m_btnTriggerLeft;
    public JustButton? m_btnTriggerRight;
    public SceneObject? m_waitForProcessing;

    private int m_triggerIndex;
    private int[] m_curSequence = [];

    /// <summary>Seconds of real time left before the processing screen hides itself; 0 when none.</summary>
    private float m_ProcessingTimeOut;
    private bool m_timingOut;

    /// <summary>The single instance, or none.</summary>
    public static CanvasMaster? Instance => m_Instance.IsAlive() ? m_Instance : null;

    /// <summary>Whether the processing screen is up.</summary>
    public bool IsProcessing => m_waitForProcessing is { ActiveSelf: true };

    /// <summary>
    /// Shows or hides the processing screen; shown with <paramref name="processingTimeOut"/> above 0 it hides
    /// itself after that many seconds of real time. Raises no <see cref="onProcessing"/>.
    /// </summary>
    public void ShowProcessingScreen(bool show, float processingTimeOut)
    {
        m_ProcessingTimeOut = show ? processingTimeOut : 0f;
        m_waitForProcessing?.SetActive(show);
        m_timingOut = show && processingTimeOut > 0f;
    }

    /// <summary>
    /// Shows the processing screen for <paramref name="duration"/> seconds of real time, raising
    /// <see cref="onProcessing"/> with true now and false at the end, after hiding it and calling
    /// <paramref name="onFinished"/>. A newer call replaces a pending one, whose end never comes.
    /// </summary>
    public void ShowProcessingScreen(float duration, Action? onFinished)
    {
        m_waitForProcessing?.SetActive(true);
        onProcessing?.Invoke(true);
        var timers = TimerEventsGlobal.Instance;
        var id = m_waitForProcessing?.InstanceId ?? InstanceId;
        timers.RemoveCountdownEvent(id);
        timers.WaitForSeconds(new CountdownEvent(id)
        {
            waitTime = duration,
            unscaledTime = true,
            onTimeOut = _ =>
            {
                if (m_waitForProcessing.IsAlive())
                {
                    m_waitForProcessing.SetActive(false);
                }

                onFinished?.Invoke();
                onProcessing?.Invoke(false);
            },
        });
    }

    /// <summary>A tap of the left corner button: it counts toward the even steps of the pattern.</summary>
    public void TriggerLeft_Pressed() => CountTap(0);

    /// <summary>A tap of the right corner button: it counts toward the odd steps of the pattern.</summary>
    public void TriggerRight_Pressed() => CountTap(1);

    protected override void OnWake()
    {
        if (Instance is not null && !ReferenceEquals(m_Instance, this))
        {
            Destroy(SceneObject);
            return;
        }

        m_Instance = this;
    }

    protected override void OnStart()
    {
        // A phone's players never see the trigger: it is there only where developer keys are on.
        if (DevConsole.IsStarted || !InputModule.Current.DeveloperKeys)
        {
            ShowTriggers(false);
        }
        else
        {
            Arm(m_btnTriggerLeft, TriggerLeft_Pressed);
            Arm(m_btnTriggerRight, TriggerRight_Pressed);
        }

        ResetPattern();
        m_waitForProcessing?.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (!m_timingOut)
        {
            return;
        }

        if (m_ProcessingTimeOut <= 0f)
        {
            m_timingOut = false;
            return;
        }

        m_ProcessingTimeOut -= GameTime.UnscaledDeltaTime;
        if (m_ProcessingTimeOut < 0f)
        {
            ShowProcessingScreen(false, 0f);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }

    private static void Arm(JustButton? button, Action pressed)
    {
        if (button is null)
        {
            return;
        }

        if (button.img is { } image)
        {
            image.Color = new Puddle.Maths.Color(0f, 0f, 0f, 0f);
        }

        button.Clicked.AddListener(pressed);
    }

    // Even steps belong to the left button (side 0), odd ones to the right (side 1); a tap on the wrong side, or
    // one more than a step asks for, starts the pattern over.
    private void CountTap(int side)
    {
        if (m_triggerIndex >= m_tapSequence.Length)
        {
            return;
        }

        if (m_triggerIndex % 2 != side)
        {
            ResetPattern();
            return;
        }

        m_curSequence[m_triggerIndex]++;
        if (m_curSequence[m_triggerIndex] == m_tapSequence[m_triggerIndex])
        {
            m_triggerIndex++;
        }

        if (m_triggerIndex == m_tapSequence.Length)
        {
            DevConsole.Start();
            ShowTriggers(false);
        }
    }

    // One count per step of the pattern, however long the scene made it.
    private void ResetPattern()
    {
        m_triggerIndex = 0;
        if (m_curSequence.Length != m_tapSequence.Length)
        {
            m_curSequence = new int[m_tapSequence.Length];
        }

        Array.Clear(m_curSequence);
    }

    private void ShowTriggers(bool shown)
    {
        m_btnTriggerLeft?.SceneObject.SetActive(shown);
        m_btnTriggerRight?.SceneObject.SetActive(shown);
    }
}
