/*
 * Checks which trigger reports are sent, to whom and in which step. Volumes and bodies are moved
 * or switched through their transforms and components, the host is advanced, and ContactLog
 * components on either side show what was heard. Most bodies are kinematic and often asleep, so
 * the reports must come from the overlap itself and not from simulated motion. StepCounter gives
 * the number of physics steps to compare stay reports with.
 */
using System.Numerics;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The names are matched as strings by both switches in the test. The third has no case of its
    /// own: it leaves the shape solid at first and takes the default branch later.
    /// </summary>
    public static TheoryData<string> SwitchesOn => ["component enabled", "object activated", "solid made a trigger"];

    [Fact]
    public void A_volume_moved_by_its_transform_reports_a_kinematic_body_at_rest_from_enter_to_exit()
    {
        Make.Ground();
        var crate = Make.Ball("Crate", new Vector3(5, 0.5f, 0), kinematic: true);
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        var volume = Make.Volume("Volume", new Vector3(0, 0.5f, 0));
        var log = volume.SceneObject.AddComponent<ContactLog>();
        m_host.AdvanceUntil(() => crate.IsSleeping, 3, "the crate's sleep");

        // The radii are 1 and 0.5, so the overlap starts once x passes 3.5 and goes on to the end
        // of the sweep. The many small moves inside it must still give a single enter.
        for (var x = 0f; x <= 5f; x += 0.1f)
        {
            volume.Transform.Position = new Vector3(x, 0.5f, 0);
            m_host.Advance();
        }

        Assert.Equal(1, log.Count("TriggerEnter:Crate"));
        Assert.Equal(1, crateLog.Count("TriggerEnter:Volume"));

        // Long after both sides stopped, the overlap is still reported every step.
        m_host.AdvanceSeconds(3);
        var staysBefore = log.Count("TriggerStay:Crate");
        m_host.AdvanceSeconds(1);
        // One second holds 50 steps of 0.02 s; one more or less is allowed for where the span
        // begins and ends.
        Assert.InRange(log.Count("TriggerStay:Crate") - staysBefore, 49, 51);
        Assert.True(crate.IsSleeping, "being overlapped by a trigger does not wake the crate");

        volume.Transform.Position = new Vector3(10, 0.5f, 0);
        m_host.AdvanceSeconds(0.1);
        Assert.Equal(1, log.Count("TriggerExit:Crate"));
        Assert.Equal(1, crateLog.Count("TriggerExit:Volume"));
        // The volume reaches down to y = -0.5 and so into the slab, but two shapes that both lack
        // a body report nothing to each other.
        Assert.DoesNotContain(log.Lines, l => l.EndsWith(":Ground", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SwitchesOn))]
    public void A_volume_switched_on_over_an_overlap_reports_enter_on_the_next_step(string how)
    {
        var crate = Make.Ball("Crate", Vector3.Zero, kinematic: true);
        var holder = Make.Ball("Holder", new Vector3(0, 0, 3), kinematic: true);
        var volumeObject = new SceneObject("Volume");
        volumeObject.Transform.SetParent(holder.Transform, false);
        // Sets the world position after parenting, so the box lies over the crate while the
        // holder's own ball stays 3 units away and cannot touch it.
        volumeObject.Transform.Position = Vector3.Zero;
        var volume = volumeObject.AddComponent<BoxShape>();
        volume.Size = new Vector3(2, 2, 2);
        // The log sits on the holder, which stays active in all cases, and hears of the child's
        // shape through the body.
        var log = holder.SceneObject.AddComponent<ContactLog>();
        switch (how)
        {
            case "component enabled":
                volume.IsTrigger = true;
                volume.Enabled = false;
                break;
            case "object activated":
                volume.IsTrigger = true;
                volumeObject.SetActive(false);
                break;
        }

        m_host.AdvanceUntil(() => crate.IsSleeping && holder.IsSleeping, 3, "both bodies' sleep");
        Assert.Empty(log.Lines);

        switch (how)
        {
            case "component enabled":
                volume.Enabled = true;
                break;
            case "object activated":
                volumeObject.SetActive(true);
                break;
            default:
                volume.IsTrigger = true;
                break;
        }

        var steps = new SceneObject("Steps").AddComponent<StepCounter>();
        m_host.AdvanceSeconds(0.1);
        Assert.Equal("TriggerEnter:Crate", log.Lines[0]);
        // The counter is added after the switch, so it counts the steps from there on. The first
        // one brings the enter and each later one a stay: 5 steps would give 4 stays.
        Assert.Equal(steps.count - 1, log.Count("TriggerStay:Crate"));
    }

    [Fact]
    public void A_childs_trigger_reports_to_its_own_and_its_bodys_components_and_disabled_ones_hear_nothing()
    {
        var slime = Make.Ball("Slime", Vector3.Zero, kinematic: true);
        var bodyLog = slime.SceneObject.AddComponent<ContactLog>();
        var muted = slime.SceneObject.AddComponent<ContactLog>();
        muted.Enabled = false;
        var mouth = new SceneObject("Mouth");
        mouth.Transform.SetParent(slime.Transform, false);
        mouth.Transform.LocalPosition = new Vector3(0, 0, 2);
        var mouthShape = mouth.AddComponent<SphereShape>();
        mouthShape.IsTrigger = true;
        var mouthLog = mouth.AddComponent<ContactLog>();
        var food = Make.Ball("Food", new Vector3(0, 0, 6), radius: 0.25f, kinematic: true);
        var foodLog = food.SceneObject.AddComponent<ContactLog>();

        m_host.AdvanceSeconds(0.1);
        Assert.Same(slime, mouthShape.AttachedBody);
        Assert.Empty(bodyLog.Lines);

        // At z = 2.5 the food spans 2.25 to 2.75, clear of the slime's ball, which ends at 0.5.
        // Only the mouth can report it, and the food is told the name of that shape, not of the
        // body that owns it.
        food.Transform.Position = new Vector3(0, 0, 2.5f);
        m_host.AdvanceSeconds(0.05);
        Assert.Equal(1, bodyLog.Count("TriggerEnter:Food"));
        Assert.Equal(1, mouthLog.Count("TriggerEnter:Food"));
        Assert.Equal(1, foodLog.Count("TriggerEnter:Mouth"));
        Assert.Empty(muted.Lines);

        // Leaving the world ends the overlap for the side that stays.
        EngineObject.Destroy(food.SceneObject);
        m_host.AdvanceSeconds(0.05);
        // The exit still carries the name "Food" although its object has been destroyed.
        Assert.Equal(1, bodyLog.Count("TriggerExit:Food"));
        Assert.Equal(1, mouthLog.Count("TriggerExit:Food"));
        Assert.Empty(muted.Lines);
    }

    private sealed class StepCounter : Component
    {
        public int count;

        protected override void OnPhysicsStep() => count++;
    }
}
