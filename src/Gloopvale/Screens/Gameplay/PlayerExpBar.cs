using System.Globalization;
using System.Numerics;
using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.UI;

/// <summary>
/// The HUD's experience bar: "Size N", the experience toward the next size as "exp / next" over a fill, and the
/// slime's hearts; each gain pops a floating number above it, at most one positive number per 0.1 s.
/// </summary>
public sealed class PlayerExpBar : Component
{
    /// <summary>Seconds after a floating number before the next positive one shows.</summary>
    public const float EFFECT_COOLDOWN = 0.1f;

    public UiImage? progress;
    public ExpAddEffect? expNumber;
    public UiLabel? expText;
    public UiLabel? levelText;
    public IntVariable? playerLevel;
    public ExpPairVariable? playerExp;
    public List<UiImage> heart = [];
    public float expAddEffectCooldown = EFFECT_COOLDOWN;

    /// <summary>The slime's float experience channel: its start (999999) shows the bar, its win moment (-1) hides it.</summary>
    public EventChannel<float>? playerReceiveExpEvent;

    /// <summary>The size text: "Size " and the level.</summary>
    public void UpdateLevelText(int level)
    {
        if (levelText is not null)
        {
            levelText.Text = "Size " + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A gain: a floating number (one positive per cooldown); the two signal values hide or show the bar instead.</summary>
    public void OnPlayerReceiveExp(PlayerAddExpEvent e)
    {
        if (e.exp > 0f && expAddEffectCooldown > 0f)
        {
            return;
        }

        if (Signal(e.exp))
        {
            return;
        }

        if (expNumber is null)
        {
            return;
        }

        var number = EngineObject.Instantiate(expNumber.SceneObject, Transform, false).GetComponent<ExpAddEffect>()!;
        number.Transform.LocalPosition = new Vector3(Rng.Range(-90, 90), Rng.Range(250, 300), 0f);
        number.Show(e.exp, (int)e.type);
        expAddEffectCooldown = EFFECT_COOLDOWN;
    }

    /// <summary>Heart i shows exactly when i is below the health.</summary>
    public void OnPlayerChangeHealth(PlayerChangeHealthEvent e)
    {
        for (var i = 0; i < heart.Count; i++)
        {
            heart[i].SceneObject.SetActive(i < e.Value);
        }
    }

    protected override void OnWake()
    {
        playerLevel?.Subscribe(UpdateLevelText);
        playerReceiveExpEvent?.Subscribe(OnSignal);
        EventDispatcher.AddListener<PlayerAddExpEvent>(OnPlayerReceiveExp);
        EventDispatcher.AddListener<PlayerChangeHealthEvent>(OnPlayerChangeHealth);
        if (progress is not null)
        {
            progress.FillAmount = 0f;
        }

        UpdateLevelText(playerLevel?.Value ?? 1);
    }

    protected override void OnDestroy()
    {
        playerLevel?.Unsubscribe(UpdateLevelText);
        playerReceiveExpEvent?.Unsubscribe(OnSignal);
        EventDispatcher.RemoveListener<PlayerAddExpEvent>(OnPlayerReceiveExp);
        EventDispatcher.RemoveListener<PlayerChangeHealthEvent>(OnPlayerChangeHealth);
    }

    protected override void OnFrame() => expAddEffectCooldown -= Puddle.Timing.GameTime.DeltaTime;

    protected override void OnLateFrame()
    {
        if (playerExp?.Value is not { } pair)
        {
            return;
        }

        if (expText is not null)
        {
            expText.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(pair.exp)} / {MathF.Round(pair.expToNextLevel)}");
        }

        if (progress is not null)
        {
            progress.FillAmount = pair.expToNextLevel > 0f ? pair.exp / pair.expToNextLevel : 0f;
        }
    }

    private void OnSignal(float exp) => Signal(exp);

    // Below -0.5 hides the whole bar, above 99999 shows it; either way no number floats.
    private bool Signal(float exp)
    {
        if (exp < -0.5f)
        {
            SceneObject.SetActive(false);
            return true;
        }

        if (exp > 99999f)
        {
            SceneObject.SetActive(true);
            return true;
        }

        return false;
    }
}
