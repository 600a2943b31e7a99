using System.Collections;
using System.Globalization;
using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// The in-level hub: takes a level request, has the stage and the slime built, sends the missions, runs the
/// one-second level timer, decides win and loss, builds the result and cleans the level away. Its entry points are
/// reached through the level's channels.
/// </summary>
public class StageManager : Component
{
    /// <summary>Where looping starts once the campaign has been played through.</summary>
    public const int LOOP_START_INDEX = 60;

    // Game-time pauses of the level's steps.
    private const float POWER_UP_DELAY = 0.2f;
    private const float TUTORIAL_DELAY = 0.5f;
    public const float END_LEVEL_SECONDS = 1.2f;
    private const float RETRY_SECONDS = 0.5f;

    /// <summary>The menu's root; held, not used here.</summary>
    public SceneObject? menuUI;

    /// <summary>The in-level HUD's root.</summary>
    public SceneObject? gameplayUI;
    public PlayerModel? playerModel;

    /// <summary>Held, not used here.</summary>
    public QuestsModel? questsModel;

    /// <summary>The content catalogue: the level list.</summary>
    public Database? database;
    public StageLoader? stageLoader;
    public MissionManager? missionManager;

    public EventChannel<CompleteStageParameter?>? enterGameplay;
    public EventChannel<bool>? showLoadingScreen;
    public EventChannel? onMissionSetComplete;
    public EventChannel<CompleteStageParameter>? completeStage;
    public EventChannel<CompleteStageParameter>? loseStage;
    public EventChannel<LoadStageParameter>? completeloadStage;
    public EventChannel<int>? triggerTutorial;

    /// <summary>Held, not used here.</summary>
    public EventChannel<Edible>? edibleEaten;

    /// <summary>Seconds left in the level.</summary>
    public IntVariable stageTimer = new();

    /// <summary>The running level-timer routine.</summary>
    public Routine? decreaseTimerCor;

    /// <summary>A level was started and not yet cleaned up.</summary>
    public bool levelPlaying;

    /// <summary>
    /// The level is being played: set when it starts and at a revive, cleared by the win and the loss (the timer's
    /// <see cref="levelPlaying"/> stays set under the result panels). Eating, the stun's end and the win act only
    /// while it is set.
    /// </summary>
    public bool inPlay;

    /// <summary>The request being played; none when no level is held.</summary>
    public LoadStageParameter? loadStageParameter;

    /// <summary>The last result built; cleared when a stage finishes loading.</summary>
    public CompleteStageParameter? completeStageParameter;
    public Stage? currentLevel;
    public Player? player;
    public bool isBoosterUsed;
    public bool isAdsWatched;

    /// <summary>Retries since the level was last ended.</summary>
    public int reviveCount;

    /// <summary>Seconds the timer counted down since the start.</summary>
    public int timeElapsed;

    /// <summary>While set the timer does not count: the slime is dead and not yet revived.</summary>
    public bool PauseTimer;

    public SceneObject? GameplayUI => gameplayUI;

    public Player? Player => player;

    private bool IsAdGroup => (playerModel ?? SaveDataCollection.Instance.player).data.currentUserAttributionGroupIndex == 1;

    /// <summary>
    /// The level-list index to play for a stage number: the stage itself within the list, past its end a loop over
    /// the list's tail from <paramref name="startLoopIndex"/> (10 when it is 10 or less). A list no longer than the
    /// start loops from 10 instead, or over the whole list when it holds 10 levels or fewer.
    /// </summary>
    public static int CalculateLoopedLevel(int stage, int allLevelsCount, int startLoopIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(allLevelsCount);
        if (stage < allLevelsCount)
        {
            return stage;
        }

        var start = Math.Max(startLoopIndex, 10);
        if (start >= allLevelsCount)
        {
            start = allLevelsCount > 10 ? 10 : 0;
        }

        return start + ((stage - allLevelsCount) % (allLevelsCount - start));
    }

    /// <summary>Holds the request and loads it, ending a level still playing first.</summary>
    public void LoadStage(LoadStageParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        loadStageParameter = parameter;
        if (levelPlaying)
        {
            StartRoutine(IE_EndLevel());
            loadStageParameter = parameter;
        }

        ProcessLoad();
    }

    /// <summary>Starts the level: the analytics event, input on, the timer, then the chosen power-ups and the tutorial.</summary>
    public void StartStage()
    {
        if (loadStageParameter is not { } parameter)
        {
            return;
        }

        TrackerManager.TrackLoadLevel(parameter);
        levelPlaying = true;
        inPlay = true;
        timeElapsed = 0;
        SwitchInput(on: true);
        decreaseTimerCor = StartRoutine(IE_DecreseStageTimer());
        StartRoutine(IE_ActivatePowerUps([.. parameter.powerUpBtnList]));
        StartRoutine(IE_TriggerTutorial(parameter.levelDefinition?.boosterTutorialIndex ?? -1));
    }

    /// <summary>Ends the level: the loading screen, the clean-up, and after 1.2 s the retries start again from 0.</summary>
    public void EndLevel() => StartRoutine(IE_EndLevel());

    /// <summary>Cleans the stage away and loads the request again, counting one retry.</summary>
    public void RetryStage(LoadStageParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        StartRoutine(IE_RetryStage(parameter));
    }

    /// <summary>Stops the level timer (the slime has just completed the missions).</summary>
    public void StopStageTimer() => StopRoutine(decreaseTimerCor);

    /// <summary>The win: every mission is done, a coin level's time is up, or the developer key.</summary>
    public void OnMissionSetComplete()
    {
        if (loadStageParameter is not { } parameter)
        {
            return;
        }

        inPlay = false;
        SwitchInput(on: false);
        StopAllRoutines();
        if (string.IsNullOrEmpty(parameter.customLoadParameter))
        {
            parameter.stageIndex++;
        }

        player?.OnStageEnd();
        var record = NewRecord(parameter, win: true, LoseReason.None);
        if (player is not null)
        {
            // The bites give the order of first eating; the set, filled from them, adds nothing new in play.
            record.ediblesEatenThisStage = [.. player.eatenEdiblesList.Concat(player.eatenEdibleHashset).Distinct()];
            record.eatenItemsCount = player.eatenEdiblesList.Count;
            record.specialItemCount = player.specialItemCollected;
        }
        else
        {
            record.ediblesEatenThisStage = [];
        }

        record.reviveCount = reviveCount;
        completeStageParameter = record;
        completeStage?.Raise(record);
    }

    /// <summary>At start: the win channel is heard, input is off, and finished loads reach the hub.</summary>
    protected override void OnStart()
    {
        onMissionSetComplete?.Subscribe(OnMissionSetComplete);
        SwitchInput(on: false);
        if (stageLoader is not null)
        {
            stageLoader.onStageLoaded += OnStageLoaded;
        }
    }

    /// <summary>The developer key Space wins whenever a request is held.</summary>
    protected override void OnFrame()
    {
        if (loadStageParameter is not null && InputModule.Current.WasKeyPressed(Key.Space))
        {
            OnMissionSetComplete();
        }
    }

    protected override void OnDestroy()
    {
        onMissionSetComplete?.Unsubscribe(OnMissionSetComplete);
        if (stageLoader is not null)
        {
            stageLoader.onStageLoaded -= OnStageLoaded;
        }
    }

    private static void SwitchInput(bool on) => InputManager.instance?.DisableInput(!on);

    // Steps 3 to 5 of a load: the stage number, automatic saves off, the looped level past the list's end.
    private void ProcessLoad()
    {
        var parameter = loadStageParameter!;
        var stage = parameter.stageIndex;
        if (!string.IsNullOrEmpty(parameter.customLoadParameter)
            && !int.TryParse(parameter.customLoadParameter, NumberStyles.Integer, CultureInfo.InvariantCulture, out stage))
        {
            return;
        }

        enterGameplay?.Raise(null);
        var levels = database?.allLevels ?? [];
        if (stage >= levels.Count && levels.Count > 0)
        {
            var index = CalculateLoopedLevel(stage, levels.Count, LOOP_START_INDEX);
            parameter.levelDefinition = levels[index];
            Log.Info("Looped Stage: " + stage + " -> " + index);
        }

        stageLoader?.LoadSequenceAsync(parameter).Forget();
    }

    private void OnStageLoaded(List<RecipeItem> missions, Stage stage, Player slime)
    {
        var definition = loadStageParameter?.levelDefinition ?? stage.levelDefinition!;
        player = slime;
        slime.InjectInitData(this, definition, stage);
        if (!definition.isCoinLevel)
        {
            missionManager?.LoadMission(missions);
        }

        stageTimer.Value = definition.GetDurationInSeconds(IsAdGroup);
        currentLevel = stage;
        PauseTimer = false;
        if (loadStageParameter is not null)
        {
            completeloadStage?.Raise(loadStageParameter);
        }

        slime.onExploded += OnPlayerDie;
        slime.boosterActivated += OnPlayerUseBooster;
        slime.powerUpActivated += OnPlayerUsePowerUp;
        if (AdsManager.instance is { } ads)
        {
            ads.onRewardedShowed += OnRwAdsWatched;
        }

        completeStageParameter = null;
    }

    private void OnPlayerUseBooster(int index) => isBoosterUsed = true;

    private void OnPlayerUsePowerUp(int index) => isBoosterUsed = true;

    private void OnRwAdsWatched() => isAdsWatched = true;

    private void OnPlayerDie() => Lose(LoseReason.Exploded);

    private void Lose(LoseReason reason)
    {
        if (loadStageParameter is not { } parameter)
        {
            return;
        }

        inPlay = false;
        SwitchInput(on: false);
        player?.OnStageEnd();
        var record = NewRecord(parameter, win: false, reason);
        completeStageParameter = record;
        loseStage?.Raise(record);
    }

    private CompleteStageParameter NewRecord(LoadStageParameter parameter, bool win, LoseReason reason) => new()
    {
        isWin = win,
        timeLeft = stageTimer,
        health = 1,
        coinCollected = player?.coinCollected ?? 0,
        stage = parameter.stageIndex,
        levelDefinition = parameter.levelDefinition,
        loseReason = reason,
        boosterUsed = isBoosterUsed,
        rewardAdsWatched = isAdsWatched,
        realStagePlayTime = timeElapsed,
        loadStageParameter = parameter,
    };

    private void CleanUp()
    {
        if (player.IsAlive())
        {
            player!.OnStageEnd();
            player.onExploded -= OnPlayerDie;
            player.boosterActivated -= OnPlayerUseBooster;
            player.powerUpActivated -= OnPlayerUsePowerUp;
            if (AdsManager.instance is { } ads)
            {
                ads.onRewardedShowed -= OnRwAdsWatched;
            }

            isBoosterUsed = false;
            isAdsWatched = false;
        }

        levelPlaying = false;
        inPlay = false;
        loadStageParameter = null;
        missionManager?.LoadMission([]);
        StopRoutine(decreaseTimerCor);
        stageLoader?.CleanUpLevel();
        completeStageParameter ??= new CompleteStageParameter();
        enterGameplay?.Raise(completeStageParameter);
    }

    private IEnumerator IE_DecreseStageTimer()
    {
        do
        {
            yield return Wait.Seconds(1f);
            if (stageTimer.Value > 0 && !PauseTimer)
            {
                stageTimer.Value--;
                timeElapsed++;
                if (stageTimer.Value == 0)
                {
                    if (loadStageParameter?.levelDefinition?.isCoinLevel == true)
                    {
                        OnMissionSetComplete();
                    }
                    else
                    {
                        Lose(LoseReason.TimeOut);
                    }
                }
            }
        }
        while (levelPlaying);
    }

    private IEnumerator IE_ActivatePowerUps(List<PowerUpBtn> buttons)
    {
        yield return Wait.Seconds(POWER_UP_DELAY);
        foreach (var button in buttons)
        {
            button.ActivatePowerUp();
        }
    }

    private IEnumerator IE_TriggerTutorial(int boosterIndex)
    {
        yield return Wait.Seconds(TUTORIAL_DELAY);
        triggerTutorial?.Raise(boosterIndex);
    }

    private IEnumerator IE_EndLevel()
    {
        showLoadingScreen?.Raise(true);
        CleanUp();
        yield return Wait.Seconds(END_LEVEL_SECONDS);
        reviveCount = 0;
        showLoadingScreen?.Raise(false);
    }

    private IEnumerator IE_RetryStage(LoadStageParameter parameter)
    {
        showLoadingScreen?.Raise(true);
        loadStageParameter = null;
        levelPlaying = false;
        inPlay = false;
        missionManager?.LoadMission([]);
        StopRoutine(decreaseTimerCor);
        if (AdsManager.instance is { } ads)
        {
            ads.onRewardedShowed -= OnRwAdsWatched;
        }

        stageLoader?.CleanUpLevel();
        yield return Wait.Seconds(RETRY_SECONDS);
        reviveCount++;
        loadStageParameter = parameter;
        ProcessLoad();
    }
}
