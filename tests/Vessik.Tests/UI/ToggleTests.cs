/*
 * Checks two kinds of toggle, JustToggle and CustomToggleSlider, and the group that moves a
 * background onto its active tab. Make builds a tab whose image turns green when on and red when
 * off; the group and switch tests assemble the rest themselves. State is changed either by
 * assigning IsOn or by a simulated tap, because the two differ: both raise ValueChanged, but only
 * taps ask for a sound. Waits are longer than the tweens, so colours and positions are read at
 * rest.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Framework toggles raise each real change once, sound only for taps, and move their group's background.</summary>
public sealed class ToggleTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// Runs once with a tween and once with a time of 0, since the events and final colour must be
    /// the same on either path.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void A_change_by_code_raises_once_silently_and_the_same_state_raises_nothing(float tweenTime)
    {
        var toggle = Make("Tab", new Vector2(540f, 960f), tweenTime);
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);
        m_stage.Frame(2);

        toggle.IsOn = true;
        m_stage.Seconds(0.5);
        // Assigns the state it already has; the list below still holding a single entry shows that
        // no second event was raised.
        toggle.IsOn = true;
        Assert.Equal([true], heard);
        Assert.Empty(m_stage.Sounds);
        Assert.Equal(Color.Green, toggle.colorTransitions[0].target!.Color);

        // Taps flip it and ask for the sound; setting its own state after taps still raises nothing.
        m_stage.Tap((UiRect)toggle.Transform);
        m_stage.Seconds(0.5);
        // The tap has already switched the toggle off, so this assignment changes nothing and adds
        // neither an event nor a sound.
        toggle.IsOn = false;
        Assert.Equal([true, false], heard);
        Assert.Equal(["button"], m_stage.Sounds);
        Assert.Equal(Color.Red, toggle.colorTransitions[0].target!.Color);
    }

    [Fact]
    public void A_disabled_toggle_raises_a_change_by_code_once_and_shows_it_when_enabled()
    {
        var toggle = Make("Tab", new Vector2(540f, 960f), 0.3f);
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);
        m_stage.Frame(2);
        toggle.Enabled = false;
        toggle.IsOn = true;
        // The event is raised at once even though the component is disabled. Enabling it then
        // brings the colour up to date without a frame or a tween.
        Assert.Equal([true], heard);
        toggle.Enabled = true;
        Assert.Equal(Color.Green, toggle.colorTransitions[0].target!.Color);
    }

    [Fact]
    public void A_locked_toggle_ignores_taps_and_runs_its_lock_action()
    {
        var toggle = Make("Tab", new Vector2(540f, 960f), 0.3f);
        toggle.isLocked = true;
        var locked = 0;
        toggle.onClickOnLock = () => locked++;
        m_stage.Frame(2);
        m_stage.Tap((UiRect)toggle.Transform);
        // The tap reaches the lock action in place of the toggle, so neither the state nor the
        // recorded sounds change.
        Assert.False(toggle.IsOn);
        Assert.Equal(1, locked);
        Assert.Empty(m_stage.Sounds);
    }

    /// <summary>
    /// The tabs are 200 by 100 and the background starts at 50 by 50. An axis whose flag is set
    /// takes the tab's size, and the other keeps 50.
    /// </summary>
    [Theory]
    [InlineData(true, true, 200f, 100f)]
    [InlineData(false, true, 50f, 100f)]
    [InlineData(true, false, 200f, 50f)]
    [InlineData(false, false, 50f, 50f)]
    public void The_group_background_glides_onto_the_tab_that_is_on_per_its_resize_flags(bool resizeX, bool resizeY, float width, float height)
    {
        var groupRect = UiRect.Create("Tabs", m_stage.Canvas).Stretch();
        var group = groupRect.SceneObject.AddComponent<CustomToggleGroup>();
        // Anchored to the bottom-left corner with a centred pivot, so its anchored position can be
        // compared directly with the coordinates the tabs are placed at.
        var background = UiRect.Create("Glider", groupRect).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f));
        group.dynamicBackground = background;
        group.resizeX = resizeX;
        group.resizeY = resizeY;
        var left = Make("Left", new Vector2(300f, 960f), 0.3f, groupRect);
        var right = Make("Right", new Vector2(780f, 960f), 0.3f, groupRect);
        left.Group = group;
        right.Group = group;
        left.IsOn = true;
        m_stage.Frame();
        // One frame is far less than the 0.3-second tween, so the first selection places the
        // background directly; only the later change glides.
        Assert.Equal(new Vector2(300f, 960f), background.AnchoredPosition);

        m_stage.Tap((UiRect)right.Transform);
        // Checked straight after the tap, while the glide is under way. The other tab accepts
        // input again once the wait below has let it finish.
        Assert.False(left.Interactable, "no second tab can be tapped while the first glides");
        m_stage.Seconds(0.8);
        Assert.True(left.Interactable);
        // Nothing switches the left tab off explicitly; the shared group does so when the right
        // one turns on.
        Assert.False(left.IsOn);
        Assert.Equal(new Vector2(780f, 960f), background.AnchoredPosition);
        Assert.Equal(new Vector2(width, height), background.SizeDelta);
    }

    [Fact]
    public void A_switch_puts_its_knob_and_colour_on_the_state_and_sounds_for_taps_only()
    {
        var rect = UiStage.Block("Switch", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(200f, 100f));
        var knob = UiStage.Block("Knob", rect, new Vector2(50f, 50f), new Vector2(90f, 90f));
        // The knob is drawn over the switch, so it gives up input to let taps through to the
        // switch beneath.
        knob.SceneObject.GetComponent<UiImage>()!.CatchesInput = false;
        var slider = rect.SceneObject.AddComponent<CustomToggleSlider>();
        slider.toggleTransform = knob;
        slider.onPosition = new Vector2(150f, 50f);
        slider.offPosition = new Vector2(50f, 50f);
        slider.enableOnOffColor = true;
        slider.onColor = Color.Green;
        slider.offColor = Color.Red;
        slider.sfxClipOff = "";
        m_stage.Frame();

        m_stage.Tap(rect);
        Assert.True(slider.IsOn);
        Assert.Equal(new Vector2(150f, 50f), knob.AnchoredPosition);
        Assert.Equal(Color.Green, knob.SceneObject.GetComponent<UiImage>()!.Color);
        m_stage.Tap(rect);
        // The second tap turned the switch off, so this is a real change by code, and the knob
        // must move back without any further frame.
        slider.IsOn = true;
        Assert.Equal(new Vector2(150f, 50f), knob.AnchoredPosition);
        Assert.Equal(["button"], m_stage.Sounds);
    }

    private JustToggle Make(string name, Vector2 at, float tweenTime, UiRect? parent = null)
    {
        var rect = UiStage.Block(name, parent ?? m_stage.Canvas, at, new Vector2(200f, 100f));
        var toggle = rect.SceneObject.AddComponent<JustToggle>();
        toggle.tweenTime = tweenTime;
        // The block's own image is the transition target, which lets tests read the toggle's
        // visible state from one colour.
        toggle.colorTransitions = [new JustToggle.ColorTransition { target = rect.SceneObject.GetComponent<UiImage>(), on = Color.Green, off = Color.Red }];
        return toggle;
    }
}
