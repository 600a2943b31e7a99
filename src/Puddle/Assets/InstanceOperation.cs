/*
 * Waits for the template handle, then Make clones its result under the optional parent and
 * registers the clone with the library. Step polls and CompleteNow blocks, but both end in Make,
 * which turns a failed template, a result that is no SceneObject or a lost parent into a failure.
 */
using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// One instance of a template made through the library: it holds the template's load until the instance is
/// released, and the release destroys the instance.
/// </summary>
internal sealed class InstanceOperation(AssetLibrary library, AssetHandle<object> template, Transform? parent, bool inWorldSpace)
    : AssetOperation(library, template.Key)
{
    /// <summary>
    /// Kept from construction so that Make can tell an instance wanted without a parent from one
    /// whose parent has since been destroyed.
    /// </summary>
    private readonly bool m_hasParent = parent is not null;
    private SceneObject? m_instance;

    public override float Progress => IsDone ? 1f : template.PercentComplete * 0.9f;

    public override void Step()
    {
        if (IsLaterFrame && template.IsDone)
        {
            Make();
        }
    }

    public override void CompleteNow()
    {
        template.WaitForCompletion();
        Make();
    }

    protected override void OnFree()
    {
        // Null when Make failed or has not run; then there is just the template's handle to give
        // back.
        if (m_instance is not null)
        {
            Library.ForgetInstance(m_instance);
            EngineObject.Destroy(m_instance);
        }

        template.Release();
    }

    private void Make()
    {
        // CompleteNow arrives here without checking IsDone, so this stops a second instance from
        // being made.
        if (IsDone)
        {
            return;
        }

        if (template.Error is { } error)
        {
            Fail(new AssetLoadException(Key, $"no instance could be made: {error.Reason}", error));
        }
        else if (template.Result is not SceneObject original)
        {
            Fail(new AssetLoadException(Key, $"it is {template.Result?.GetType().Name ?? "nothing"}, not a template"));
        }
        else if (m_hasParent && (parent is null || parent.IsDestroyed))
        {
            Fail(new AssetLoadException(Key, "the parent was destroyed before the instance was made"));
        }
        else
        {
            m_instance = EngineObject.Instantiate(original, parent, inWorldSpace);
            Library.TrackInstance(m_instance, this);
            Succeed(m_instance);
        }
    }
}
