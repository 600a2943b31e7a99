using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>An on/off switch: a knob between two places, with contents and a knob colour for each state.</summary>
public class CustomToggleSlider : UiToggle
{
    /// <summary>Authored reference; the switch's own logic does not use it.</summary>
    public UiLabel? txtLabel;

    /// <summary>The knob.</summary>
    public UiRect? toggleTransform;

    public Vector2 onPosition;

    public Vector2 offPosition;

    public bool enableOnOffContent;

    public SceneObject[] onObjects = [];

    public SceneObject[] offObjects = [];

    public bool enableOnOffColor;

    public Color onColor = Color.White;

    public Color offColor = Color.White;

    public string sfxClip = "button";

    public string sfxClipOff = "button";

    private bool m_clicked;

    /// <summary>Applies the current state at once.</summary>
    public void Refresh()
    {
        var on = IsOn;
        if (enableOnOffContent)
        {
            foreach (var o in onObjects)
            {
                o?.SetActive(on);
            }

            foreach (var o in offObjects)
            {
                o?.SetActive(!on);
            }
        }

        if (toggleTransform is null)
        {
            return;
        }

        toggleTransform.AnchoredPosition = on ? onPosition : offPosition;
        if (enableOnOffColor && toggleTransform.SceneObject.GetComponent<UiImage>() is { } knob)
        {
            knob.Color = on ? onColor : offColor;
        }
    }

    protected override void Press()
    {
        m_clicked = true;
        base.Press();
        m_clicked = false;
    }

    /// <summary>Settings made after the switch was added (a layout built in code) show from its first frame.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        ValueChanged.AddListener(OnStateChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ValueChanged.RemoveListener(OnStateChanged);
    }

    private void OnStateChanged(bool on)
    {
        if (m_clicked)
        {
            ToggleSounds.Raise(on, sfxClip, sfxClipOff);
            m_clicked = false;
        }

        Refresh();
    }
}
