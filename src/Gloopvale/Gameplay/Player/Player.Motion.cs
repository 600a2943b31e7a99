using System.Collections;
using System.Numerics;
using Gloopvale;
using Gloopvale.Data;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Services.Device;
using Puddle.Timing;
using Puddle.Tweening;
using Vessik;

namespace Orvane.Gloopvale;

public partial class Player
{
    /// <summary>Lowest height the slime may fall to before it is put back at the origin.</summary>
    public const float FallLimit = -10f;

    /// <summary>
    /// Start-up: the level's start level, the skin, the experience bar, the timing of the bite sound, the start size,
    /// the HUD counters and the camera; <see cref="initialized"/> is set at the end.
    /// </summary>
    public async Task InitAsync()
    {
        Haptic(HapticKind.LightImpact);
        currentLevelSize.Value = 0;
        playerLevel.Value = levelDefinition?.playerStartLevel ?? 1;
        var selected = ChooseSkin();
        if (selected is not null)
        {
            await LoadSkin(selected);
        }

        var config = playerLevelConfig ?? throw new InvalidOperationException("the slime has no growth table");
        exp.Value = new ExpPair(0f, config.GetRequiredXp(1, IsCoinLevel));
        if (playerConfig is not null)
        {
            eatComboTime = playerConfig.eatComboTime;
            eatSFXDelay = playerConfig.eatSFXDelay;
        }

        LoadLevelConfig();
        initialized = true;
        if (stageManager?.gameplayUI?.GetComponent<GameplayUI>() is { } hud)
        {
            hud.boxCollectionGameplayUI?.UpdateCollectionProgress(null, 0, null);
            hud.coinCollectionGameplayUI?.UpdateCollectionProgress(null, 0, null);
        }

        cameraAngle = ABTestManager.Instance?.CameraAngleFeature.Value ?? 0;
        var steep = cameraAngle == 1;
        if (cam)
        {
            cam!.FieldOfView = steep ? 40f : 60f;
        }

        if (cameraTarget)
        {
            cameraTarget!.LocalRotation = Rotations.FromEuler(steep ? 53f : 45f, 0f, 0f);
        }

        EventDispatcher.Raise(new PlayerChangeHealthEvent(health));
    }

    private bool IsCoinLevel => levelDefinition?.isCoinLevel ?? false;

    // The saved skin, or the first of the catalogue when the save names none we have (an older or imported save).
    private Skin? ChooseSkin()
    {
        if (m_playerModel?.GetSelectedSkin() is { } chosen)
        {
            return chosen;
        }

        var first = (level?.database?.allSkins ?? stageManager?.database?.allSkins ?? fallbackSkins).FirstOrDefault();
        Log.Warning("The saved skin '" + (m_playerModel?.data.selectedSkin ?? "") + "' is unknown; the slime wears " + (first?.skinID ?? "nothing"));
        return first;
    }

    /// <summary>Skins to fall back on when the level names no catalogue.</summary>
    public List<Skin> fallbackSkins = [];

    private async Task StartUpAsync()
    {
        await InitAsync();
        await Frames.Seconds(0.7f);
        if (!this.IsAlive())
        {
            return;
        }

        playerReceiveExpEvent?.Raise(StartExpSignal);
        skin?.SceneObject.SetActive(true);
        animator?.Play("Start");
        _ = StartRoutine(WatchBounds());
    }

    protected override void OnFrame()
    {
        if (!initialized)
        {
            return;
        }

        var dt = GameTime.DeltaTime;
        GetInput();
        GroundCheck();
        if (model)
        {
            CalcModelRotation(model!);
            RotateModel(model!);
        }

        Animate();
        TickBoosters();
        directionIndicator?.SetActive(rb is { } body && body.Velocity.Length() >= 0.001f);
        eatComboTimer -= dt;
        eatSFXDelayTimer -= dt;
        hapticCooldown -= dt;
    }

    protected override void OnLateFrame() => edibleEatenInFrame = edibleEatenInFrameLimit;

    protected override void OnPhysicsStep()
    {
        if (initialized)
        {
            Move(Transform);
        }
    }

    /// <summary>Reads the joystick: the input manager keeps it as (vertical, horizontal).</summary>
    public virtual void GetInput()
    {
        var move = InputManager.instance?.move ?? Vector2.Zero;
        horizontalInput = move.Y;
        verticalInput = move.X;
    }

    /// <summary>Adds the fall to the body.</summary>
    public virtual void ApplyGravity() => rb?.AddForce(-Vector3.UnitY * gravity * (rb?.Mass ?? 1f));

    /// <summary>Eases the body's velocity toward the joystick's direction at the current top speed.</summary>
    public virtual void Move(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var forward = Flat(transform.Forward);
        var right = Flat(transform.Right);
        var raw = (forward * verticalInput) + (right * horizontalInput);
        moveDirection = Flat(raw);
        var factor = cameraAngle == 1 ? 0.7f : 0.8f;
        if (rolling)
        {
            factor *= playerLevelConfig?.speedUpMultiplier ?? 1f;
        }

        var magnitude = MathF.Min(1f, raw.Length());
        var target = moveDirection * maxSpeed * factor * magnitude;
        if (rb is { } body)
        {
            var k = Math.Clamp(GameTime.FixedDeltaTime * 35f, 0f, 1f);
            var velocity = body.Velocity;
            var eased = velocity + ((target - velocity) * k);

            // A rise is eased away so bumps keep the slime on the floor; a fall is left to gravity, or a slime steered
            // off the mat would drift down over the sky instead of dropping.
            if (velocity.Y < 0f)
            {
                eased.Y = velocity.Y;
            }

            body.Velocity = eased;
        }
    }

    /// <summary>The target velocity the joystick asks for now.</summary>
    public Vector3 TargetVelocity(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var raw = (Flat(transform.Forward) * verticalInput) + (Flat(transform.Right) * horizontalInput);
        var factor = (cameraAngle == 1 ? 0.7f : 0.8f) * (rolling ? playerLevelConfig?.speedUpMultiplier ?? 1f : 1f);
        return Flat(raw) * maxSpeed * factor * MathF.Min(1f, raw.Length());
    }

    public virtual void Animate()
    {
        animatorSpeedParameter += (moveDirection.Length() - animatorSpeedParameter) * Math.Clamp(GameTime.DeltaTime * 25f, 0f, 1f);
        animator?.SetFloat("Speed", animatorSpeedParameter);
    }

    /// <summary>Always on the ground: the level is flat.</summary>
    public virtual bool GroundCheck() => true;

    public virtual void RotateModel(Transform model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.Rotation = Quaternion.Slerp(model.Rotation, modelRotation, Math.Clamp(GameTime.DeltaTime * 7f, 0f, 1f));
    }

    public virtual void CalcModelRotation(Transform model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var velocity = rb?.Velocity ?? Vector3.Zero;
        var look = new Vector3(velocity.X, 0f, velocity.Z).Length() > 0.001f ? velocity : model.Forward;
        var flat = Flat(look);
        if (flat != Vector3.Zero)
        {
            modelRotation = Rotations.LookRotation(flat, Vector3.UnitY);
        }
    }

    /// <summary>Puts the slime back at the origin when it fell off the map or reached an invalid position.</summary>
    public bool ResetWhenOutOfBounds()
    {
        var p = Transform.Position;
        if (p.Y >= FallLimit && float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z))
        {
            return false;
        }

        if (rb is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        return true;
    }

    private IEnumerator WatchBounds()
    {
        yield return Wait.Seconds(Rng.Value);
        var second = Wait.Seconds(1f);
        while (true)
        {
            ResetWhenOutOfBounds();
            yield return second;
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        var length = flat.Length();
        return length < 1e-5f ? Vector3.Zero : flat / length;
    }

    /// <summary>Sets the size level, top speed, scale and camera distance; never shrinks unless forced.</summary>
    public void ChangeSize(int targetLevelSize, bool force)
    {
        if (currentLevelSize.Value >= targetLevelSize && !force)
        {
            return;
        }

        var config = playerLevelConfig ?? throw new InvalidOperationException("the slime has no growth table");
        currentLevelSize.Value = targetLevelSize;
        maxSpeed = config.SpeedAt(targetLevelSize);
        Transform.KillTweens();
        Transform.ScaleTo(config.ScaleAt(targetLevelSize), 0.4f);
        cameraDistance = config.CameraDistanceAt(targetLevelSize);
        if (cam is { } rig)
        {
            if (rig.GetComponent<Puddle.Rendering.Camera>() is { } camera)
            {
                camera.farClip = 5000f;
            }

            Tweens.To(() => rig.Distance, d => rig.Distance = d, cameraDistance, 0.4f, rig);
        }
    }

    /// <summary>Adds experience; a full bar levels up (to 20 at most) and applies the next level's size.</summary>
    public void AddExp(float gained, GameSettings.FallingItemSetType type)
    {
        if (playerLevel.Value >= MaxLevel)
        {
            return;
        }

        var pair = exp.Value ?? new ExpPair(0f, playerLevelConfig?.GetRequiredXp(playerLevel.Value, IsCoinLevel) ?? 1f);
        pair = new ExpPair(pair.exp + gained, pair.expToNextLevel);
        exp.Value = pair;
        if (pair.exp >= pair.expToNextLevel)
        {
            pair.exp -= pair.expToNextLevel;
            playerLevel.Value++;
            playerWordEffectEvent?.Raise("Level Up!");
            AudioLibrary.PlayClipAtPoint(audioLibrary?.levelUp, Transform.Position);
            LoadLevelConfig();
        }

        playerReceiveExpEvent?.Raise(gained);
        EventDispatcher.Raise(new PlayerAddExpEvent(gained, type));
    }

    /// <summary>
    /// Applies the current level's requirement and size. A carry larger than the new requirement climbs on at once;
    /// at the top level the slime still grows to its size, with the effect.
    /// </summary>
    public void LoadLevelConfig()
    {
        var config = playerLevelConfig ?? throw new InvalidOperationException("the slime has no growth table");
        var carry = exp.Value?.exp ?? 0f;
        var requirement = config.GetRequiredXp(playerLevel.Value, IsCoinLevel);
        exp.Value = new ExpPair(0f, requirement);
        if (carry > requirement && playerLevel.Value < MaxLevel)
        {
            AddExp(carry, GameSettings.FallingItemSetType.OTHER_ITEMS);
            return;
        }

        exp.Value = new ExpPair(playerLevel.Value >= MaxLevel ? MathF.Min(carry, requirement) : carry, requirement);
        levelUpVFX?.Play();
        ChangeSize(playerLevel.Value, false);
    }
}
