/*
 * Taps the kit's tabs and switch on a headless stage and checks the callback, the moving part and
 * the click sound. The constructor starts listening for sound events and gathers their names in
 * m_heard; Dispose stops it. Kit callbacks add to lists, so a missing or repeated call shows up as
 * well as a wrong value.
 */
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Audio;

namespace Gloopvale.Tests.Theme;

/// <summary>A player taps the kit's tabs and switches: one tab on at a time under the gliding gold face, a switch that clicks.</summary>
public sealed class KitToggleTests : IDisposable
{
    private readonly KitStage m_stage = new();
    private readonly List<string> m_heard = [];
    /// <summary>
    /// Held in a field because Dispose must remove the same delegate that the constructor added to
    /// the static dispatcher.
    /// </summary>
    private readonly EventDispatcher.EventDelegate<UISfxTriggeredEvent> m_listener;

    public KitToggleTests()
    {
        m_listener = e => m_heard.Add(e.sfx);
        EventDispatcher.AddListener(m_listener);
    }

    public void Dispose()
    {
        EventDispatcher.RemoveListener(m_listener);
        m_stage.Dispose();
    }

    [Fact]
    public void Tapping_a_tab_selects_it_and_the_gold_face_glides_under_it()
    {
        var chosen = new List<int>();
        var group = Kit.Screen("Screen").Tabs(["Shop", "Skins", "Packs"], selected: 0, onSelect: chosen.Add);
        m_stage.Seconds(0.3);
        var glider = group.dynamicBackground!;
        var packs = (UiRect)group.Transform.Find("Tab Packs")!;
        // The gold face must start somewhere else, or finding it under Packs later would not prove
        // that it moved.
        Assert.NotEqual(packs.AnchoredPosition, glider.AnchoredPosition);

        m_stage.Tap(packs);
        m_stage.Seconds(0.8);
        // The list holds the tap alone, so choosing tab 0 while building did not call onSelect.
        Assert.Equal([2], chosen);
        Assert.Equal(packs.AnchoredPosition, glider.AnchoredPosition);
        Assert.Equal(["button"], m_heard);
    }

    [Fact]
    public void A_switch_flips_on_a_tap_and_moves_its_knob_to_the_on_end()
    {
        var heard = new List<bool>();
        var toggle = Kit.Screen("Screen").Switch(on: false, onChanged: heard.Add);
        ((UiRect)toggle.Transform).AnchoredPosition = new System.Numerics.Vector2(540f, 960f);
        m_stage.Frame();
        var knob = toggle.toggleTransform!;
        // The off position is taken after the first frame and before the tap, as the base for the
        // knob's movement.
        var offX = knob.AnchoredPosition.X;

        m_stage.Tap((UiRect)toggle.Transform);
        Assert.Equal([true], heard);
        // The end position is not fixed here; more than 50 units to the right counts as moved.
        Assert.True(knob.AnchoredPosition.X > offX + 50f, "the knob went to the on end");
        Assert.True(toggle.Transform.Find("Track On")!.SceneObject.ActiveSelf);
        Assert.Equal(["button"], m_heard);
    }
}
