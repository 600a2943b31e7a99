using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Theme;

/// <summary>
/// A kit button: a sliced face of its style with an optional icon and a word. A press asks for the click sound,
/// squashes the face down and darkens it; a release springs it back. A button that is not interactable, or
/// switched off, turns grey.
/// </summary>
public sealed class KitButton : SimpleTMPButton
{
    /// <summary>How far a press squashes the face: a touch wider, clearly lower.</summary>
    private static readonly Vector3 Squashed = new(1.05f, 0.9f, 1f);

    private const float SQUASH_SECONDS = 0.06f;
    private const float SPRING_SECONDS = 0.45f;

    [Serialized]
    private UiImage? m_face;

    [Serialized]
    private UiImage? m_icon;

    [Serialized]
    private ButtonStyle m_style;

    [Serialized]
    private bool m_pictureFace;

    private bool m_squashed;
    private bool m_greyShown;

    /// <summary>The squashing face; its sprite is the style's.</summary>
    public UiImage? Face => m_face;

    public UiImage? Icon => m_icon;

    public ButtonStyle Style
    {
        get => m_style;
        set
        {
            m_style = value;
            if (value == ButtonStyle.Disabled)
            {
                Interactable = false;
            }

            ShowLook();
        }
    }

    /// <summary>The word on the button ("" when it has no label).</summary>
    public string Text
    {
        get => label?.Text ?? "";
        set
        {
            if (label is not null)
            {
                label.Text = value;
            }
        }
    }

    /// <summary>Also shows the grey face while switched off.</summary>
    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        ShowLook();
    }

    /// <summary>
    /// Wires the parts the kit built; the face is also the graphic the pointer hits. A picture face is an icon
    /// standing as the whole button (the round close button), kept whatever the style. The face's squash stands
    /// for the framework's bounce, and its grey face for the greyscale.
    /// </summary>
    internal void Setup(ButtonStyle style, UiImage face, UiImage? icon, UiLabel? text, bool pictureFace = false)
    {
        scaleBounceEffect = false;
        greyscaleEffect = false;
        m_pictureFace = pictureFace;
        m_face = face;
        m_icon = icon;
        label = text;
        Transition = TransitionMode.None;
        TargetGraphic = face;
        Style = style;
    }

    protected override void ApplyTransition(ControlState state, bool instant)
    {
        base.ApplyTransition(state, instant);
        if (m_face is null || m_face.IsDestroyed)
        {
            return;
        }

        var grey = state == ControlState.Disabled;
        if (grey != m_greyShown)
        {
            m_greyShown = grey;
            ShowLook();
        }

        var pressed = state == ControlState.Pressed;
        var tint = pressed ? Palette.Pressed : Palette.White;
        var fade = instant ? 0f : SQUASH_SECONDS;
        m_face.CrossFadeColor(tint, fade, ignoreTimeScale: true);
        m_icon?.CrossFadeColor(tint, fade, ignoreTimeScale: true);
        label?.CrossFadeColor(tint, fade, ignoreTimeScale: true);
        if (pressed == m_squashed)
        {
            return;
        }

        m_squashed = pressed;
        var face = m_face.Transform;
        face.KillTweens();
        if (instant)
        {
            face.LocalScale = pressed ? Squashed : Vector3.One;
        }
        else if (pressed)
        {
            face.ScaleTo(Squashed, SQUASH_SECONDS).SetEase(Ease.OutQuad).SetUnscaled();
        }
        else
        {
            face.ScaleTo(Vector3.One, SPRING_SECONDS).SetEase(Ease.OutElastic).SetUnscaled();
        }
    }

    // The face and outline of the style, or the grey of a button that cannot be pressed now.
    private void ShowLook()
    {
        if (m_face is null || !ThemeAssets.IsInstalled)
        {
            return;
        }

        var grey = m_greyShown || !Enabled || m_style == ButtonStyle.Disabled;
        var look = ButtonStyles.Of(grey ? ButtonStyle.Disabled : m_style);
        if (m_pictureFace)
        {
            m_face.Material = grey ? UiMaterial.Greyscale : UiMaterial.Default;
        }
        else
        {
            m_face.Sprite = Sprites.Get(look.Face);
        }

        if (m_icon is not null)
        {
            m_icon.Material = grey ? UiMaterial.Greyscale : UiMaterial.Default;
        }

        if (label is not null)
        {
            label.FontMaterial = ThemeAssets.Current.Material(TextStyle.Button, look.TextOutline);
        }
    }
}
