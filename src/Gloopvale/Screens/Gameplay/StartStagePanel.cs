using System.Globalization;
using System.Numerics;
using Cindrals.Runtime.UI;
using Puddle.Channels;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The level's intro, played once its stage is built: the in-level music, "Level N", then "Start!", then the start
/// channel that sets the clock going; the HUD's upper parts stay hidden until it ends.
/// </summary>
public sealed class StartStagePanel : Component
{
    /// <summary>Font sizes of the level's name and of "Start!".</summary>
    public const float NAME_FONT_SIZE = 230f;
    public const float START_FONT_SIZE = 150f;

    public UiLabel? stageName;
    public EventChannel? startStage;
    public AudioLibrary? audioLibrary;
    public GameplayUI? gameplayUI;

    /// <summary>The running intro; none before the first.</summary>
    public Task? Intro { get; private set; }

    /// <summary>The stage-loaded handler: shows the panel and starts the intro without waiting for it.</summary>
    public void OnStageLoad(LoadStageParameter request)
    {
        ArgumentNullException.ThrowIfNull(request);
        SceneObject.SetActive(true);
        stageName?.SceneObject.SetActive(false);
        Intro = PlayIntro(request);
        Intro.Forget();
    }

    private AudioLibrary? Library => audioLibrary ?? AudioManager.instance?.AudioLibrary;

    private async Task PlayIntro(LoadStageParameter request)
    {
        SetHudAlpha(0f);
        AudioManager.instance?.SetBGMusicTrack(Library?.bgMusicInGame, AudioManager.LEVEL_MUSIC_VOLUME);
        await Frames.Seconds(1.4f);
        stageName?.SceneObject.SetActive(true);
        Say(NAME_FONT_SIZE, request.customLoadParameter == ""
            ? "Level " + (request.stageIndex + 1).ToString(CultureInfo.InvariantCulture)
            : "Custom Level");
        await Frames.Seconds(1f);
        Say(START_FONT_SIZE, "Start!");
        await Frames.Seconds(0.5f);
        startStage?.Raise();

        // The level may pause at once (a booster lesson): the intro still ends on the clock, not under the lesson.
        await Frames.Seconds(0.5f, realtime: true);
        SetHudAlpha(1f);
        if (GetComponent<UIEffect>() is { } effect)
        {
            effect.Close();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    private void Say(float size, string text)
    {
        AudioLibrary.PlayClipAtPoint(Library?.missionCompleteSound, Camera.Main?.Transform.Position ?? Vector3.Zero);
        if (stageName is not null)
        {
            stageName.FontSize = size;
            stageName.MaxFontSize = size;
            stageName.Text = text;
        }
    }

    private void SetHudAlpha(float alpha)
    {
        if ((gameplayUI ?? GameplayUI.Instance)?.hidablePanel is { } panel)
        {
            panel.Alpha = alpha;
        }
    }
}
