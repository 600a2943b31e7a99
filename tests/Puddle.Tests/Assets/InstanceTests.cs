/*
 * Checks instances made from a template by key: where they are placed, how they are given back,
 * and when the template is let go. The constructor registers the builder of "Stand", which counts
 * its runs. Each live instance holds one count on the template, so CountOf and InstanceCount rise
 * and fall together here.
 */
using Puddle.Assets;
using Puddle.Scenes;

namespace Puddle.Tests.Assets;

public sealed class InstanceTests : IDisposable
{
    private readonly AssetRig m_rig = new();
    private int m_builds;

    public InstanceTests()
    {
        m_rig.Library.Catalogue.RegisterTemplate("Stand", () =>
        {
            m_builds++;
            var template = SceneObject.CreateTemplate("Stand");
            // The component is there so that a test can see that instances carry the template's
            // components.
            template.AddComponent<RoutineHost>();
            return template;
        });
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Instances_are_made_under_their_parent_and_their_release_reports_success_and_frees_the_template()
    {
        var library = m_rig.Library;
        var shelf = new SceneObject("Shelf").Transform;
        var first = m_rig.Finish(library.InstantiateAsync("Stand", shelf));
        var second = m_rig.Finish(library.InstantiateAsync("Stand", shelf));
        var instance = first.Result!;

        Assert.Equal("Stand(Clone)", instance.Name);
        Assert.Same(shelf, instance.Transform.Parent);
        Assert.True(instance.ActiveInHierarchy);
        Assert.NotNull(instance.GetComponent<RoutineHost>());
        // Two instances from one build: the template is made once and shared, with a count for
        // each instance.
        Assert.Equal((1, 2, 2), (m_builds, library.CountOf("Stand"), library.InstanceCount));

        Assert.True(library.ReleaseInstance(instance));
        Assert.False(first.IsValid);
        // False is the answer for anything the library has no live record of: an instance already
        // given back, as here, or an object it did not make, as on the next line.
        Assert.False(library.ReleaseInstance(instance));
        Assert.False(library.ReleaseInstance(new SceneObject("Plain")));
        // Destruction is checked only after a frame has run, whereas the release itself shows at
        // once in the handle.
        m_rig.Host.Advance();
        Assert.True(instance.IsDestroyed);
        Assert.Equal(1, library.CountOf("Stand"));

        // Releasing the instance by its handle, or releasing the handle, does the same.
        var third = m_rig.Finish(library.InstantiateAsync("Stand", shelf));
        // With third made, two instances are alive again. One goes by ReleaseInstance and one by
        // its own handle, and both counts end at 0.
        Assert.True(library.ReleaseInstance(second));
        Assert.False(library.ReleaseInstance(second));
        third.Release();
        m_rig.Host.Advance();
        Assert.True(second.Result!.IsDestroyed);
        Assert.True(third.Result!.IsDestroyed);
        Assert.Equal((0, 0), (library.CountOf("Stand"), library.InstanceCount));
    }

    [Fact]
    public void An_instance_destroyed_without_a_release_is_given_back_by_the_unused_sweep()
    {
        var library = m_rig.Library;
        var instance = m_rig.Finish(library.InstantiateAsync("Stand")).Result!;
        // Destroying the object directly tells the library nothing, so the template's count stays
        // at 1 until the sweep finds the dead instance and gives it back.
        EngineObject.DestroyImmediate(instance);
        Assert.Equal(1, library.CountOf("Stand"));

        Assert.Equal(1, library.UnloadUnusedAssets());
        Assert.Equal((0, 0), (library.CountOf("Stand"), library.InstanceCount));
    }

    [Fact]
    public void A_parent_destroyed_before_the_instance_is_made_fails_the_handle()
    {
        var shelf = new SceneObject("Shelf");
        var handle = m_rig.Library.InstantiateAsync("Stand", shelf.Transform);
        // The parent dies after the request but before any frame could make the instance. The
        // handle must fail, rather than leave an instance without its parent.
        EngineObject.DestroyImmediate(shelf);

        m_rig.Finish(handle);
        Assert.Contains("asset 'Stand': the parent was destroyed", handle.Error!.Message);
        Assert.Equal(0, m_rig.Library.InstanceCount);
        handle.Release();
        Assert.Equal(0, m_rig.Library.CountOf("Stand"));
    }
}
