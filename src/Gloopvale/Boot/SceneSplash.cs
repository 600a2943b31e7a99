using System.Collections;
using System.Globalization;
using Puddle;
using Puddle.Animation;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;
using static Gloopvale.Boot.GameBoostrap;

namespace Gloopvale.Boot;

/// <summary>
/// The splash: the logo pops in, the status line follows the boot's states, the bar fills in two timed stages
/// (faster once the boot has passed the stage's state), and the main scene, loaded in the background from the
/// moment the boot is under way, takes over once the boot has finished.
/// </summary>
public sealed partial class SceneSplash : Component
{
    /// <summary>The scene the splash hands over to.</summary>
    public const string MAIN_SCENE = "MainGame";

    /// <summary>How much faster a fill stage runs once its state has been passed.</summary>
    public const float SKIP_SPEED = 10f;

    [Serialized]
    private ProgressBar? m_progressBar;

    [Serialized]
    private UiLabel? m_txtLoading;

    [Serialized]
    private UiLabel? m_txtVersion;

    [Serialized]
    private Figure? m_logo;

    private SceneLoadHandle? m_AsyncOperation;

    /// <summary>The background load of the main scene, once begun.</summary>
    public SceneLoadHandle? MainSceneLoad => m_AsyncOperation;

    public ProgressBar? ProgressBar => m_progressBar;

    /// <summary>The status line a state shows; none for a value outside the states.</summary>
    public static string? StatusText(InitState state) => state switch
    {
        InitState.WaitForOnline => "Checking connection",
        InitState.InitServices => "Initializing Game Services",
        InitState.InitPlayerData => "Loading Player Data",
        InitState.CheckNewVersion => "Checking for Update",
        InitState.Finished => "Finished",
        _ => null,
    };

    /// <summary>
    /// One fill stage: over <paramref name="loadingDuration"/> seconds of scaled time the bar gains
    /// <paramref name="maxFillRatio"/>, ten times faster from the first frame <paramref name="onSkip"/> holds.
    /// </summary>
    public IEnumerator IEFakeLoading(float loadingDuration, float maxFillRatio, Func<bool> onSkip)
    {
        ArgumentNullException.ThrowIfNull(onSkip);
        var speed = 1f;
        var currentFill = m_progressBar?.FillAmount ?? 0f;
        var loadingTime = 0f;
        while (loadingTime < loadingDuration)
        {
            loadingTime = Math.Min(loadingTime + (GameTime.DeltaTime * speed), loadingDuration);
            m_progressBar?.FillAmount = (loadingTime / loadingDuration * maxFillRatio) + currentFill;
            if (onSkip())
            {
                speed = SKIP_SPEED;
            }

            yield return null;
        }
    }

    protected override void OnStart() => StartRoutine(IE_Splash());

    private IEnumerator IE_Splash()
    {
        m_logo?.SetClip(0, SplashLogo.APEAR, loop: false);
        m_logo?.QueueClip(0, SplashLogo.IDLE, loop: true);
        m_txtVersion?.Text = "Version: " + string.Format(CultureInfo.InvariantCulture, "{0}.{1}", App.Device.Version, VUtil.GetVersionCode());
        if (m_progressBar is { } bar)
        {
            bar.FillAmount = 0f;
            bar.Max = 100f;
            bar.Value = 0f;
        }

        m_txtLoading?.Text = StatusText(InitState.WaitForOnline)!;
        if (Instance is not { } boot)
        {
            throw new InvalidOperationException("the splash found no boot driver");
        }

        boot.onInitStateChanged = OnInitStateChanged;
        while (boot.CurInitState == InitState.WaitForOnline)
        {
            yield return null;
        }

        m_AsyncOperation = Engine.Current.Scenes.LoadAsync(MAIN_SCENE);
        m_AsyncOperation.AllowActivation = false;
        yield return IEFakeLoading(5f, 0.66f, () => boot.CurInitState > InitState.InitServices);
        yield return IEFakeLoading(3f, 0.33f, () => boot.CurInitState > InitState.InitPlayerData);
        while (boot.CurInitState != InitState.Finished)
        {
            yield return null;
        }

        m_progressBar?.FillAmount = 1f;
        m_AsyncOperation.AllowActivation = true;
    }

    private void OnInitStateChanged(InitState state)
    {
        if (StatusText(state) is { } text && m_txtLoading is not null)
        {
            m_txtLoading.Text = text;
        }
    }
}
