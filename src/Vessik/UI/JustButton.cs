using System.Numerics;
using System.Runtime.CompilerServices;
using Puddle;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;
using Vessik.Audio;

namespace Vessik.UI;

/// <summary>
/// The framework's button: a click sound asked for on the event bus at the press, a press bounce, a disabled look
/// (greyscale or an "off" sprite), an action for presses while disabled, a fit of sliced images drawn smaller than
/// their sprite, and a looping attention bounce.
/// </summary>
public class JustButton : UiButton
{
    public const float PRESS_SCALE = 0.9f;
    public const float PRESS_SECONDS = 0.125f;
    public const float RELEASE_SECONDS = 0.1f;

    private const float BUBBLE_LOOP_SECONDS = 0.6f;

    private static UiMaterial? m_GreyMat;

    public bool scaleBounceEffect = true;

    public PerfectRatio perfectRatio = PerfectRatio.Height;

    public bool greyscaleEffect;

    public bool imgOnOffSwap;

    public Sprite? imgOn;

    public Sprite? imgOff;

    /// <summary>The sound asked for on press; empty for silence.</summary>
    public string clickSfx = "button";

    private UiImage? m_img;

    private Action? m_inactionStateAction;

    [Serialized]
    private bool m_active = true;

    private int m_perfectSpriteId;

    private Vector3 m_initialScale;

    /// <summary>The button's image: the target graphic when that is an image, else the image on its object.</summary>
    public UiImage? img => m_img.IsAlive() ? m_img : m_img = Image ?? GetComponent<UiImage>();

    public UiMaterial? imgMaterial
    {
        get => img?.Material;
        set
        {
            if (img is { } image && value is not null)
            {
                image.Material = value;
            }
        }
    }

    /// <summary>The target graphic's rect (the button's own without one).</summary>
    public UiRect rectTransform => TargetGraphic?.Rect ?? (UiRect)Transform;

    /// <summary>The component is enabled and the button switched on by <see cref="SetEnable"/>.</summary>
    public new bool Enabled => base.Enabled && m_active;

    /// <summary>The shared greyscale material of every button.</summary>
    public static UiMaterial GetGreyMat() => m_GreyMat ??= UiMaterial.Find("Greyscale") ?? UiMaterial.Greyscale;

    /// <summary>
    /// Switches the button on or off with its disabled look. A button switched off ignores presses, unless it has
    /// an inactive-state action, which its presses then run.
    /// </summary>
    public virtual void SetEnable(bool value)
    {
        m_active = value;
        base.Enabled = value || m_inactionStateAction is not null;
        var image = img;
        if (value)
        {
            if (imgOnOffSwap)
            {
                SetSprite(image, imgOn);
            }
            else if (image is not null)
            {
                image.Material = UiMaterial.Default;
            }

            return;
        }

        if (imgOnOffSwap)
        {
            SetSprite(image, imgOff);
            return;
        }

        if (m_initialScale != Vector3.Zero)
        {
            Transform.LocalScale = m_initialScale;
        }

        if (greyscaleEffect && image is not null)
        {
            image.Material = GetGreyMat();
        }
    }

    /// <summary>The action for presses while switched off; the component stays enabled exactly while one is set.</summary>
    public virtual void SetInactiveStateAction(Action? action)
    {
        m_inactionStateAction = action;
        base.Enabled = m_active || action is not null;
    }

    /// <summary>Takes effect at the next <see cref="SetEnable"/>(false).</summary>
    public void EnableGrey(bool value) => greyscaleEffect = value;

    /// <summary>Takes effect at the next <see cref="SetEnable"/>(true).</summary>
    public void SetActiveSprite(Sprite? sprite) => imgOn = sprite;

    /// <summary>
    /// Bounces for attention for about <paramref name="duration"/> seconds: down to 0.9 and up to 1.1, back and
    /// forth an even number of times (at least two), then back to rest.
    /// </summary>
    public void PlayBubbleEffect(float duration)
    {
        var loops = (int)Math.Round(duration / BUBBLE_LOOP_SECONDS, MidpointRounding.ToEven);
        if (loops < 3)
        {
            loops = 2;
        }

        if (loops % 2 == 1)
        {
            loops++;
        }

        Tweens.KillId(this);
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.ScaleTo(new Vector3(0.9f), 0.24f));
        sequence.Append(Transform.ScaleTo(new Vector3(1.1f), 0.36f));
        sequence.SetEase(Ease.OutSine).SetLoops(loops, LoopKind.Yoyo).SetId(this).OnComplete(() => Transform.LocalScale = m_initialScale);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (m_active)
        {
            var pressable = IsInteractable();
            base.OnPointerDown(e);
            if (pressable && !string.IsNullOrEmpty(clickSfx))
            {
                EventDispatcher.Raise(new UISfxTriggeredEvent(clickSfx));
            }
        }
        else if (m_inactionStateAction is not null)
        {
            m_inactionStateAction();
            if (GetComponent<StateAnimator>() is { IsActiveAndEnabled: true } animator)
            {
                animator.SetTrigger("Pressed");
            }
        }

        if (scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.ScaleTo(m_initialScale * PRESS_SCALE, PRESS_SECONDS).SetEase(Ease.InOutBack).SetUnscaled().SetId(this);
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (m_active)
        {
            base.OnPointerUp(e);
        }

        if (scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.ScaleTo(m_initialScale, RELEASE_SECONDS).SetUnscaled().SetId(this);
        }
    }

    /// <summary>A button switched off never fires its click.</summary>
    public override void OnPointerClick(PointerEvent e)
    {
        if (m_active)
        {
            base.OnPointerClick(e);
        }
    }

    protected override void OnWake() => m_initialScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (scaleBounceEffect)
        {
            Transform.LocalScale = m_initialScale;
        }

        if (m_img.IsAlive() && m_img.Sprite is { } sprite && SpriteId(sprite) != m_perfectSpriteId)
        {
            CheckPerfectRatio();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.LocalScale = m_initialScale;
        }
    }

    /// <summary>
    /// Fits the slice borders of a sliced image drawn smaller than its sprite along <see cref="perfectRatio"/>:
    /// the pixels-per-unit multiplier becomes native size over drawn size, or 1 when it is drawn as large or larger.
    /// </summary>
    protected void CheckPerfectRatio()
    {
        if (img is not { Sprite: { } sprite, Type: ImageType.Sliced } image || SpriteId(sprite) == m_perfectSpriteId)
        {
            return;
        }

        float native;
        float size;
        switch (perfectRatio)
        {
            case PerfectRatio.Height:
                native = sprite.NativeSize.Y;
                size = image.Rect.SizeDelta.Y;
                break;
            case PerfectRatio.Width:
                native = sprite.NativeSize.X;
                size = image.Rect.SizeDelta.X;
                break;
            default:
                return;
        }

        image.PixelsPerUnitMultiplier = size > 0f && size < native ? native / size : 1f;
        m_perfectSpriteId = SpriteId(sprite);
    }

    /// <summary>The first label on the button's object or below it, looked up once: a failed lookup is not repeated.</summary>
    protected UiLabel? FindLabel(ref UiLabel? label, ref bool looked)
    {
        if (label is null && !looked)
        {
            looked = true;
            label = GetComponentInChildren<UiLabel>(includeInactive: true);
        }

        return label;
    }

    private static int SpriteId(Sprite sprite) => RuntimeHelpers.GetHashCode(sprite);

    private static void SetSprite(UiImage? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
