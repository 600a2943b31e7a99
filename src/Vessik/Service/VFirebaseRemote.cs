using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Services;
using Puddle.Services.RemoteConfig;
using Puddle.Timing;
using Vessik.Data.JObject;

namespace Vessik.Service;

/// <summary>
/// The framework's front of remote configuration: installs the defaults, overlaid by a backup of the values handed
/// out in the last run, fetches and activates the source's values, answers typed reads from per-key caches and
/// keeps every value handed out in the backup, written when the application loses focus or quits.
/// </summary>
public static partial class VFirebaseRemote
{
    /// <summary>The preference holding the backup: one JSON object of key to the value last handed out.</summary>
    public const string BACK_UP_KEY = "RemoteConfig.BackUp";

    private static Dictionary<string, object> m_DefaultData = [];
    private static readonly Dictionary<string, double> m_CacheNumberValues = [];
    private static readonly Dictionary<string, string> m_CacheStringValues = [];
    private static readonly Dictionary<string, bool> m_CacheBoolValues = [];
    private static readonly Dictionary<string, object> m_BackUpValues = [];
    private static bool m_Changed;

    /// <summary>Set once fetched values have been activated; stays set for the run.</summary>
    public static bool Fetched { get; private set; }

    /// <summary>Raised after each activation of fetched values.</summary>
    public static event Action? OnFetched;

    /// <summary>The defaults last handed to the service, after the overlay.</summary>
    internal static IReadOnlyDictionary<string, object> DefaultData => m_DefaultData;

    private static IRemoteConfigService? Service => ServiceSet.Current?.RemoteConfig;

    /// <summary>Installs <paramref name="pDefaultData"/> and fetches; <paramref name="pOnFetched"/> hears whether the fetch succeeded.</summary>
    public static void Init(Dictionary<string, object> pDefaultData, Action<bool>? pOnFetched)
    {
        ArgumentNullException.ThrowIfNull(pDefaultData);
        if (VFirebase.Initialized)
        {
            SetDefaultData(pDefaultData);
            FetchDataAsync(pOnFetched);
            return;
        }

        InitAfterCheckAsync(pDefaultData, pOnFetched).Forget();
    }

    /// <summary>Installs the holder's defaults and reads its values back after the fetch, however it ended.</summary>
    public static void Init(IRemoteConfig remoteConfig)
    {
        ArgumentNullException.ThrowIfNull(remoteConfig);
        Init(remoteConfig.GetDefaultValues(), _ => remoteConfig.LoadRemoteValues());
    }

    /// <summary>Overlays the defaults with the stored backup and hands them to the service.</summary>
    public static void SetDefaultData(Dictionary<string, object> pDefaultData)
    {
        ArgumentNullException.ThrowIfNull(pDefaultData);
        var stored = App.Preferences.GetString(BACK_UP_KEY, "");
        if (stored.Length > 0)
        {
            try
            {
                foreach (var (key, value) in ParseBackUp(stored))
                {
                    pDefaultData[key] = value;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidDataException)
            {
                // A damaged stored file is always reported, whether or not the framework's logging is on.
                Log.Warning($"Failed to deserialize or merge data: the stored remote-configuration backup \"{BACK_UP_KEY}\" is damaged ({e.Message}); "
                    + "the built-in defaults stand until the next fetch writes it again");
            }
        }

        m_DefaultData = pDefaultData;
        if (Service is not { } service)
        {
            Debug.LogWarning("SetDefaultData: no remote configuration service is running.");
            return;
        }

        SetDefaultsAsync(service, pDefaultData).Forget();
    }

    /// <summary>Fetches from the source (no cache) and activates what came; see the class summary for the order of calls.</summary>
    public static void FetchDataAsync(Action<bool>? pOnFetched)
    {
        if (Service is not { } service)
        {
            Debug.LogWarning("FetchDataAsync: no remote configuration service is running.");
            pOnFetched?.Invoke(false);
            return;
        }

        FetchCoreAsync(service, pOnFetched).Forget();
    }

    /// <summary>Adds <paramref name="listener"/> to <see cref="OnFetched"/>, and calls it at once when values are already active.</summary>
    public static void RegisterOnFetchedEvent(Action? listener)
    {
        if (listener is null)
        {
            return;
        }

        OnFetched += listener;
        if (Fetched)
        {
            listener();
        }
    }

    public static void UnregisterOnFetchedEvent(Action? listener)
    {
        if (listener is not null)
        {
            OnFetched -= listener;
        }
    }

    /// <summary>
    /// Makes <see cref="OnFetched"/> findable by this type's full name and its own, for followers that have no
    /// build-time reference to this type (the framework's save manager).
    /// </summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void RegisterNamedEvents() =>
        NamedStaticEvents.Register(typeof(VFirebaseRemote).FullName!, nameof(OnFetched), static h => OnFetched += h, static h => OnFetched -= h);

    /// <summary>Subscribes the backup's writers to focus loss and quitting, once the first scene is up.</summary>
    [StartupHook(StartupPhase.AfterFirstSceneLoad)]
    public static void Initialize()
    {
        var engine = Engine.Current;
        engine.Quitting += OnQuit;
        engine.FocusChanged += OnFocusChanged;
    }

    public static void OnFocusChanged(bool focus)
    {
        if (m_Changed && !focus)
        {
            BackUp();
        }
    }

    /// <summary>Writes every key the service knows, with its text and source, as one line of the engine log.</summary>
    public static void LogFetchedData()
    {
        var service = Service;
        var text = new System.Text.StringBuilder();
        foreach (var key in service?.Keys ?? [])
        {
            var value = service!.GetValue(key);
            text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "Key:{0}, StringValue:{1}, Source:{2}\n", key, value.Text, SourceName(value.Source));
        }

        Puddle.Logging.Log.Info(text.ToString());
    }

    /// <summary>Forgets the run's state, as a fresh start of the application would (tests only).</summary>
    internal static void Reset()
    {
        m_DefaultData = [];
        m_CacheNumberValues.Clear();
        m_CacheStringValues.Clear();
        m_CacheBoolValues.Clear();
        m_BackUpValues.Clear();
        m_Changed = false;
        Fetched = false;
        OnFetched = null;
    }

    private static void OnQuit()
    {
        if (m_Changed)
        {
            BackUp();
        }
    }

    private static async Task InitAfterCheckAsync(Dictionary<string, object> defaults, Action<bool>? onFetched)
    {
        if (Service is not { } service)
        {
            Debug.LogWarning("Init: no remote configuration service is running.");
            return;
        }

        // The status the check reports is not examined: only a cancelled or failed check stops the start.
        try
        {
            await service.CheckDependenciesAsync();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return;
        }

        SetDefaultData(defaults);
        FetchDataAsync(onFetched);
    }

    private static async Task SetDefaultsAsync(IRemoteConfigService service, Dictionary<string, object> defaults)
    {
        var task = service.SetDefaultsAsync(defaults!);
        try
        {
            await task;
        }
        catch (Exception)
        {
            // Reported below by the task's state.
        }

        Debug.Log(task.IsCanceled ? "SetDefaultsAsync canceled."
            : task.IsFaulted ? "SetDefaultsAsync encountered an error."
            : task.IsCompleted ? "SetDefaultsAsync completed successfully!"
            : "RemoteConfig configured and ready!");
    }

    private static async Task FetchCoreAsync(IRemoteConfigService service, Action<bool>? onFetched)
    {
        var fetch = service.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // Reported below by the task's state.
        }

        Debug.Log(fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");

        var info = service.Info;
        Task<bool>? activation = null;
        switch (info.LastStatus)
        {
            case FetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure when info.FailureReason == FetchFailureReason.Throttled:
                Debug.Log("Fetch throttled until " + info.ThrottledEnd.ToLocalTime().DateTime.ToString(System.Globalization.CultureInfo.CurrentCulture));
                break;
            case FetchStatus.Failure when info.FailureReason == FetchFailureReason.Error:
                Debug.Log("Fetch failed for unknown reason");
                break;
            case FetchStatus.Success:
                activation = service.ActivateAsync();
                break;
        }

        // Success means the fetch ended normally and the service says it fetched; a throttled or failed fetch is
        // not a success even though its task completed.
        var succeeded = fetch.IsCompletedSuccessfully && info.LastStatus == FetchStatus.Success;
        if (onFetched is not null)
        {
            try
            {
                onFetched(succeeded);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }

        if (activation is null)
        {
            return;
        }

        try
        {
            await activation;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }

        Fetched = true;
        OnFetched?.Invoke();
        Debug.Log(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToLocalTime().DateTime));
    }

    /// <summary>The backup's pairs in stored order: texts, numbers and booleans as values, nested JSON as tokens.</summary>
    private static List<KeyValuePair<string, object>> ParseBackUp(string text)
    {
        if (JToken.Parse(text) is not JObject obj)
        {
            throw new InvalidDataException("the backup is not a JSON object");
        }

        return [.. obj.Properties().Select(p => new KeyValuePair<string, object>(p.Name, p.Value is JValue { Value: { } v } ? v : p.Value))];
    }

    private static string SourceName(ValueSource source) => source switch
    {
        ValueSource.Remote => "Remote",
        ValueSource.Default => "Default",
        _ => "Static",
    };
}
