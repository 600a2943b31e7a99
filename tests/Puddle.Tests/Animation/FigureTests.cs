/*
 * Checks how a Figure plays the clips of a FigureModel on numbered tracks: queueing, layering,
 * clearing and lookup by name. The fixture starts a headless host, puts one figure in it and gives
 * it a two-part model, and its event handler writes to m_log. Tests set or queue clips, advance
 * the host's clock and compare poses with values worked out from the clips' keys.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Animation;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is running before the scene object
    /// below is made.
    /// </summary>
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly Figure m_chest = new SceneObject("Chest").AddComponent<Figure>();
    private readonly List<string> m_log = [];

    private readonly FigureModel m_model = new FigureModel("Chest")
        .AddPart("Body")
        .AddPart("Lid", parent: "Body", setup: FigurePose.Rest with { Position = new Vector2(0, 40) })
        .AddClip(new FigureClip("Apear").Fade("Body", (0f, 0f), (0.5f, 1f)).Event(0.25f, "sparkle"))
        .AddClip(new FigureClip("X/idle_01").Turn("Lid", (0f, 0f), (0.5f, 10f), (1f, 0f)))
        .AddClip(new FigureClip("X/idle_01_Back").Move("Lid", (0f, new Vector2(0, 40)), (1f, new Vector2(0, 60))));

    public FigureTests()
    {
        m_chest.Model = m_model;
        m_chest.EventRaised += (p, e) => m_log.Add($"{e.Name} in {p.Clip.Name}");
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_queued_clip_follows_a_play_once_clip_and_each_end_calls_back()
    {
        var appear = m_chest.SetClip(0, "Apear", loop: false);
        var idle = m_chest.QueueClip(0, "X/idle_01", loop: true);
        appear.Completed += p => m_log.Add($"end of {p.Clip.Name}");
        idle.Completed += p => m_log.Add($"end of {p.Clip.Name}");

        m_host.AdvanceSeconds(0.25);
        Assert.True(m_chest.TryGetPose("Body", out var body));
        Assert.Equal(0.5f, body.Color.A, 3);
        // At 0.75 s the 0.5 s clip is over and the queued one is 0.25 s in, halfway to its 10
        // degree key, hence a rotation of 5.
        m_host.AdvanceSeconds(0.5);
        Assert.Same(idle, m_chest.GetCurrent(0));
        Assert.False(appear.IsOnTrack);
        Assert.True(m_chest.TryGetPose("Lid", out var lid));
        Assert.Equal(5f, lid.Rotation, 2);

        // The idle clip has now run 2.25 s of a 1 s loop, so its end has been reported twice, once
        // per finished pass.
        m_host.AdvanceSeconds(2);
        Assert.Equal(["sparkle in Apear", "end of Apear", "end of X/idle_01", "end of X/idle_01"], m_log);
        Assert.Equal(0.5f, appear.EndTime);
    }

    [Fact]
    public void Higher_tracks_key_over_lower_ones_and_a_cleared_track_goes_back_to_setup()
    {
        m_chest.SetClip(0, "X/idle_01", loop: true);
        m_chest.SetClip(1, "X/idle_01_Back", loop: false);
        m_host.AdvanceSeconds(1.1);

        // Parts keep the order they were added in, and Parent is an index into that list: 0 is the
        // body.
        var lid = m_chest.Parts[1];
        Assert.Equal(("Lid", 0), (lid.Name, lid.Parent));
        Assert.Equal(new Vector2(0, 60), lid.Pose.Position);
        // A finished play-once clip stays current on its track and holds its last key until it is
        // cleared.
        Assert.True(m_chest.GetCurrent(1)!.IsComplete);

        m_chest.ClearTrack(1);
        // The lower track's clip keys rotation alone, so position falls back to the setup value,
        // without a frame being advanced.
        Assert.Equal(new Vector2(0, 40), lid.Pose.Position);
        m_chest.ClearTracks();
        Assert.Equal(lid.Setup, lid.Pose);
        Assert.Null(m_chest.GetCurrent(0));
    }

    [Fact]
    public void Clips_are_found_by_their_path_names_and_unknown_ones_are_refused()
    {
        Assert.True(m_chest.HasClip("X/idle_01_Back"));
        Assert.False(m_chest.HasClip("idle"));
        Assert.Equal(1f, m_model.FindClip("X/idle_01")!.EndTime);
        Assert.Throws<ArgumentException>(() => m_chest.SetClip(0, "idle", loop: true));
        Assert.Throws<ArgumentException>(() => m_model.AddPart("Hinge", parent: "Nothing"));
    }

    [Fact]
    public void A_clip_queued_behind_one_already_holding_its_end_starts_at_once()
    {
        // The model already belongs to the figure here; a clip added later can still be queued by
        // name.
        m_model.AddClip(new FigureClip("Open").Tint("Lid", (0f, new Color(1, 0, 0, 1)), (0.2f, new Color(0, 0, 1, 0.5f))));
        m_chest.SetClip(0, "Apear", loop: false);
        m_host.AdvanceSeconds(1);
        m_chest.QueueClip(0, "Open", loop: false);
        // 0.25 s is longer than the 0.2 s tint, so the last colour shows if the clip started
        // without delay.
        m_host.AdvanceSeconds(0.25);

        Assert.Equal("Open", m_chest.GetCurrent(0)!.Clip.Name);
        Assert.True(m_chest.TryGetPose("Lid", out var lid));
        Assert.Equal((0f, 1f, 0.5f), (lid.Color.R, lid.Color.B, lid.Color.A));
    }
}
