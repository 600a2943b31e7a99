/*
 * Covers loading scenes by name after the host is running: in the background with activation held
 * back, and additively beside the active scene. Definitions are registered first, then loaded
 * through the engine's scene manager.
 */
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_allowed_and_wakes_then()
    {
        // This class has no clearing constructor, and the static journal may hold entries from
        // other tests.
        Journal.Shared.Clear();
        m_host.Engine.Scenes.Register(new SceneDefinition("Main", 1, _ => new SceneObject("M").AddComponent<Recorder>()));
        var handle = m_host.Engine.Scenes.LoadAsync("Main");
        handle.AllowActivation = false;

        // Several frames pass to show that progress stays at 0.9 and that no object wakes while
        // activation is withheld.
        m_host.Advance(5);
        Assert.Equal(0.9f, handle.Progress);
        Assert.False(handle.IsDone);
        Assert.Empty(Journal.Shared);

        handle.AllowActivation = true;
        m_host.Advance();
        Assert.True(handle.IsDone);
        Assert.Equal(1f, handle.Progress);
        Assert.Equal(["M.Wake", "M.Enable"], Journal.Shared.Take(2));
        Assert.Equal("Main", m_host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Additive_loads_join_and_unload_removes_only_that_scene()
    {
        var scenes = m_host.Engine.Scenes;
        scenes.Register(new SceneDefinition("Extra", 2, _ => new SceneObject("E")));
        var before = scenes.ActiveScene;

        var extra = scenes.Load("Extra", LoadMode.Additive);
        // An additive load must leave the active scene as it was; the default mode would replace
        // it.
        Assert.Same(before, scenes.ActiveScene);
        Assert.NotNull(m_host.Find("E"));

        scenes.Unload(extra);
        Assert.Null(m_host.Find("E"));
        Assert.False(extra.IsLoaded);
    }
}
