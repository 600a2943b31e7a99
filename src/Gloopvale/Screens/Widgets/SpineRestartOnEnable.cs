using System.Collections;
using Puddle.Animation;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.UI;

/// <summary>An animated UI figure that replays its entrance, then idles, each time it is shown again (not the first time).</summary>
public sealed class SpineRestartOnEnable : Component
{
    public const string APPEAR = "Apear";
    public const string IDLE = "idle";

    public bool isFirstEnable = true;

    /// <summary>Loops the idle clip on track 0.</summary>
    public void PlayIdle()
    {
        if (GetComponent<Figure>() is { } figure)
        {
            figure.ClearTrack(0);
            figure.SetClip(0, IDLE, loop: true);
        }
    }

    protected override void OnEnable()
    {
        if (isFirstEnable)
        {
            isFirstEnable = false;
            return;
        }

        if (GetComponent<Figure>() is not { } figure)
        {
            return;
        }

        figure.ClearTrack(0);
        var appear = figure.SetClip(0, APPEAR, loop: false);
        StartRoutine(IdleAfter(appear.EndTime));
    }

    private IEnumerator IdleAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayIdle();
    }
}
