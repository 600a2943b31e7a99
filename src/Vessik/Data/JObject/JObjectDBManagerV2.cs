using System.Globalization;
using Puddle;

namespace Vessik.Data.JObject;

/// <summary>
/// The save manager of a model collection: loads and post-loads it once, ticks its models every frame, saves
/// deferred or at once, saves on pause, focus loss and quit, hands the models the seconds spent away on a resume,
/// and forwards the remote-configuration fetched notification.
/// </summary>
public class JObjectDBManagerV2<T> : JObjectDBManagerBase<T>
    where T : JObjectModelCollection
{
    private const string REMOTE_CONFIG_TYPE = "Vessik.Service.VFirebaseRemote";
    private const string REMOTE_CONFIG_EVENT = "OnFetched";

    private Action? m_onFetched;

    /// <summary>The type of that full name, from the default lookup or else from every loaded assembly in load order; none when absent.</summary>
    public static Type? FindTypeInAssemblies(string typeName)
    {
        ArgumentNullException.ThrowIfNull(typeName);
        return Type.GetType(typeName, throwOnError: false)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(typeName, throwOnError: false)).FirstOrDefault(t => t is not null);
    }

    /// <summary>Loads and post-loads the collection, marks the manager initialised and follows remote configuration; once.</summary>
    public virtual void Init()
    {
        if (m_initialized)
        {
            return;
        }

        var collection = Collection;
        collection.Load();
        collection.PostLoad();
        m_initialized = true;
        onInitialized?.Invoke();
        FollowRemoteConfig();
    }

    /// <summary>
    /// An immediate save (<paramref name="now"/>) or a deferred one; true only when a save was written. An immediate
    /// save within 0.2 s of the last one is written when that window ends.
    /// </summary>
    public virtual bool Save(bool now, float saveDelayCustom = 0f) => RequestSave(now, saveDelayCustom);

    /// <summary>Every model's remote-configuration hook, once initialised.</summary>
    public void OnRemoteConfigFetched()
    {
        if (m_initialized)
        {
            Collection.OnRemoteConfigFetched();
        }
    }

    /// <summary>The session model's seconds spent away.</summary>
    public int GetOfflineSeconds() => Collection.session.GetOfflineSeconds();

    protected override void OnDestroy()
    {
        if (m_onFetched is not null)
        {
            NamedStaticEvents.TryRemove(REMOTE_CONFIG_TYPE, REMOTE_CONFIG_EVENT, m_onFetched);
            m_onFetched = null;
        }
    }

    protected override void SaveNow() => Save(true, 0f);

    protected override bool WriteCollection()
    {
        Collection.Save();
        return !App.Preferences.HasUnsavedChanges;
    }

    protected override void UpdateCollection(float deltaTime) => Collection.OnUpdate(deltaTime);

    protected override void PauseCollection(bool pause) => Collection.OnPause(pause);

    /// <summary>Subscribes to the remote-configuration wrapper's notification, found by name; never fails.</summary>
    private void FollowRemoteConfig()
    {
        var name = GetType().Name;
        try
        {
            if (!NamedStaticEvents.HasType(REMOTE_CONFIG_TYPE) && FindTypeInAssemblies(REMOTE_CONFIG_TYPE) is null)
            {
                Debug.LogWarning("[" + name + "] Could not find the type 'Vessik.Service.VFirebaseRemote'. Remote config integration will be skipped.");
                return;
            }

            Action handler = OnRemoteConfigFetched;
            if (!NamedStaticEvents.TryAdd(REMOTE_CONFIG_TYPE, REMOTE_CONFIG_EVENT, handler))
            {
                Debug.LogWarning("[" + name + "] Could not find the static event 'OnFetched' on type 'Vessik.Service.VFirebaseRemote'.");
                return;
            }

            m_onFetched = handler;
            Debug.Log("[" + name + "] Successfully subscribed to VFirebaseRemote.OnFetched event via reflection.");
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(
                CultureInfo.InvariantCulture,
                "[{0}] An error occurred while trying to subscribe to VFirebaseRemote.OnFetched event via reflection. \n{1}",
                name,
                e));
        }
    }
}
