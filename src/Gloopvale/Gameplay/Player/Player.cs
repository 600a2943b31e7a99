using System.Numerics;
using Gloopvale;
using Gloopvale.Data;
using Puddle;
using Puddle.Animation;
using Puddle.Audio;
using Puddle.Channels;
using Puddle.Logging;
using Puddle.Particles;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Puddle.Timing;
using Vessik;

namespace Orvane.Gloopvale;

/// <summary>
/// The slime of a level: it follows the joystick on the ground plane, swallows what is no bigger than its size level,
/// grows (bigger, faster, the camera further back) on every level-up, and is stunned and destroyed by bombs and spikes.
/// The level loop hands it the level and reads back what it ate.
/// </summary>
public partial class Player : Component
{
    /// <summary>The highest level of the slime.</summary>
    public const int MaxLevel = HoleConfig.MaxLevel;

    /// <summary>Raised at start so the HUD's bar shows full at once.</summary>
    public const float StartExpSignal = 999999f;

    public PlayerModel? m_playerModel;

    /// <summary>Parent of the skin; turned toward the direction of motion.</summary>
    public Transform? model;

    /// <summary>The skin's own transform.</summary>
    public Transform? graphic;
    public SceneObject? baseModel;
    public SceneObject? boosterModel;
    public Body? rb;

    /// <summary>The level camera's rig.</summary>
    public FollowRig? cam;

    /// <summary>Where swallowed edibles fly to.</summary>
    public Transform? mouthPosition;
    public LevelDefinition? levelDefinition;
    public StateAnimator? animator;

    /// <summary>What the camera follows; its local x angle is the camera's pitch.</summary>
    public Transform? cameraTarget;

    /// <summary>Shown while the slime moves.</summary>
    public SceneObject? directionIndicator;
    public float maxSpeed;
    public float gravity = 9.81f;
    public ExpPairVariable exp = new();

    /// <summary>The slime's level, 1 to 20.</summary>
    public IntVariable playerLevel = new(1);

    /// <summary>The size level: what can be eaten.</summary>
    public IntVariable currentLevelSize = new();
    public Emitter? eatVFX;
    public Emitter? levelUpVFX;
    public Emitter? useBoosterVFX;
    public Emitter? usePowerUpVFX;
    public Emitter? winVFX;

    /// <summary>Made where a rolling slime hits an edible.</summary>
    public SceneObject? edibleHitVFX;
    public Emitter? stunVFX;
    public SoundSource? eatSFX;
    public float eatSFXDelay;
    public AudioLibrary? audioLibrary;
    public float cameraDistance;
    public PlayerConfig? playerConfig;
    public HoleConfig? playerLevelConfig;
    public float eatComboTime;

    /// <summary>Experience gained; also <see cref="StartExpSignal"/> at start and -1 at the win moment.</summary>
    public EventChannel<float>? playerReceiveExpEvent;
    public ScriptableEventEdible? edibleEatenEvent;

    /// <summary>Floating words ("Level Up!" and the boosters' names).</summary>
    public EventChannel<string>? playerWordEffectEvent;

    /// <summary>The slime has been destroyed by hazards.</summary>
    public Action? onExploded;

    /// <summary>A booster was used, by index: 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public Action<int>? boosterActivated;

    /// <summary>A power-up was used, by index: 0 experience, 1 time.</summary>
    public Action<int>? powerUpActivated;
    public List<Booster> boosters = [];
    public List<Booster> activeBoosters = [];
    public List<PowerUp> powerUps = [];
    public SlimeSkin? skin;
    public float horizontalInput;
    public float verticalInput;
    public Vector3 moveDirection;
    public Quaternion modelRotation = Quaternion.Identity;
    public float eatSFXDelayTimer;
    public float eatComboTimer;
    public int edibleEatenInFrame = 5;
    public int edibleEatenInFrameLimit = 5;
    public float hapticCooldown = 0.1f;
    public bool initialized;
    public float animatorSpeedParameter;

    /// <summary>The missions are complete: the slime eats no more.</summary>
    public bool isDone;

    /// <summary>The distinct edible ids eaten, filled at the win moment.</summary>
    public HashSet<string> eatenEdibleHashset = [];

    /// <summary>The edible id of every bite, in order.</summary>
    public List<string> eatenEdiblesList = [];
    public int specialItemCollected;
    public int coinCollected;
    public StageManager? stageManager;

    /// <summary>The level's missions, copied so that counting them down never touches the level asset.</summary>
    public List<RecipeItem> missions = [];
    public Stage? level;
    public int health = 2;

    /// <summary>False while the rolling animation plays.</summary>
    public bool canInteruptAnimation = true;

    /// <summary>The size booster is running.</summary>
    public bool rolling;
    public bool isAlive = true;

    /// <summary>The spike that ended the slime, for the revive.</summary>
    public Spike? spikeHitted;

    /// <summary>The level loop has ended the level for this slime.</summary>
    public bool stageEnded;

    /// <summary>The A/B camera angle, read once at start; 1 is the steeper, narrower view.</summary>
    public int cameraAngle;

    /// <summary>The level is being played (not under a result panel).</summary>
    public bool InPlay => stageManager is null || stageManager.inPlay;

    /// <summary>Stores the hub, the level and the stage, and copies the level's missions.</summary>
    public void InjectInitData(StageManager manager, LevelDefinition definition, Stage stage)
    {
        ArgumentNullException.ThrowIfNull(definition);
        stageManager = manager;
        levelDefinition = definition;
        level = stage;
        missions = [.. definition._recipeList.Select(r => new RecipeItem(r.Id, r.Count))];
    }

    public Stage? GetLevel() => level;

    /// <summary>Called by the level loop whenever a level ends (win, loss, retry, clean-up): every booster stops.</summary>
    public void OnStageEnd()
    {
        stageEnded = true;
        DismissBoosters();
    }

    /// <summary>Destroys the skin, then the slime.</summary>
    public void DestroyPlayer()
    {
        if (skin)
        {
            Destroy(skin!.SceneObject);
        }

        Destroy(SceneObject);
    }

    /// <summary>Sets an animator bool unless the missions are done.</summary>
    public void SetAnimatorBool(string name, bool value)
    {
        if (!isDone && animator)
        {
            animator!.SetBool(name, value);
        }
    }

    public void PlayStartAnimation() => animator?.Play("Start");

    /// <summary>Takes the animator, bite effect and both bodies from a skin.</summary>
    public void SetupSkin(SlimeSkin slimeSkin)
    {
        ArgumentNullException.ThrowIfNull(slimeSkin);
        graphic = slimeSkin.Transform;
        animator = slimeSkin.animator;
        eatVFX = slimeSkin.eatVFX;
        baseModel = slimeSkin.slimeBaseModel;
        boosterModel = slimeSkin.slimeBoosterModel;
    }

    /// <summary>
    /// Puts a skin's model on the slime. A skin changed in play (the skin capsule) takes the old one's visibility and
    /// body (base or rolling); a first skin stays hidden until start-up shows it.
    /// </summary>
    public async Task LoadSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (skin.skinPrefab is null)
        {
            await skin.LoadPrefabAsync();
        }

        var template = skin.skinPrefab ?? throw new InvalidOperationException("the skin " + skin.skinID + " has no model");
        if (!this.IsAlive())
        {
            return;
        }

        var old = this.skin;
        var shown = false;
        if (old)
        {
            shown = old!.SceneObject.ActiveSelf;
            Destroy(old.SceneObject);
            levelUpVFX?.Play();
        }

        var instance = Instantiate(template, model ?? Transform);
        var slimeSkin = instance.GetComponent<SlimeSkin>() ?? throw new InvalidOperationException("the skin " + skin.skinID + " carries no SlimeSkin");
        this.skin = slimeSkin;
        SetupSkin(slimeSkin);
        if (old)
        {
            baseModel?.SetActive(!rolling);
            boosterModel?.SetActive(rolling);
        }

        instance.SetActive(shown);
    }

    protected override void OnWake()
    {
        App.TargetFrameRate = 60;

        // Only while logging is off, and only as far as the boot lowers it: the level's warnings and errors stay.
        if (!Vessik.Debug.Enabled && Log.Filter < global::Gloopvale.Boot.GameBoostrap.QUIET_LOG_FILTER)
        {
            Log.Filter = global::Gloopvale.Boot.GameBoostrap.QUIET_LOG_FILTER;
        }
    }

    protected override void OnStart()
    {
        // The camera rig keeps its own scale while the slime grows; it goes with the slime.
        if (cam is { } rig && rig.Transform.Parent is not null)
        {
            rig.Transform.SetParent(null, worldPositionStays: true);
        }

        StartUpAsync().Forget();
    }

    protected override void OnDestroy()
    {
        if (cam is { } rig && rig.IsAlive() && rig.Transform.Parent is null)
        {
            Destroy(rig.SceneObject);
        }
    }

    private void Haptic(HapticKind kind) => ServiceSet.Current?.Haptics.Play(kind);
}
