using System.Globalization;
using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Json;
using Puddle.Net;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// Finds out in the background, from the first scene on, whether the device is online, the time by the time server
/// and the device's rough location. Answers and failures both resume on the main loop.
/// </summary>
public static class WebRequestHelper
{
    /// <summary>The setting holding the public world-time service's address (a second time source the poll does not use).</summary>
    public const string WORLD_TIME_API = "worldTimeEndpoint";

    /// <summary>The setting holding the time endpoint's address; empty has the HTTP layer answer from this machine's clock.</summary>
    public const string HOME_TIME_API = "timeEndpoint";

    // Seconds between two rounds of the start-up poll, in scaled game time.
    private const float POLL_INTERVAL = 3f;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static bool m_RequestingServerTime;
    private static float m_GetServerTimeAt;
    private static DateTime m_ServerTime;
    private static bool m_IsOnline;
    private static bool m_RequestingIpInfo;
    private static int m_ConnectionChecks = 2;

    /// <summary>Raised with the new value whenever the online flag changes.</summary>
    public static event Action<bool>? OnlineStatusChanged;

    /// <summary>The last geolocation answer; empty texts until one arrives.</summary>
    public static IPInfo ipInfo { get; private set; } = new();

    /// <summary>Online by the last answer, and the device reports the network reachable now.</summary>
    public static bool IsOnline => m_IsOnline && IsReachable;

    private static bool IsReachable => App.Http.Reachability != NetworkReachability.NotReachable;

    /// <summary>Starts the poll once the first scene has loaded; it retries every 3 s until the time and the location are known.</summary>
    [StartupHook(StartupPhase.AfterFirstSceneLoad)]
    public static void Initialize() => PollAsync().Forget();

    /// <summary>The server's UTC time carried forward by the engine's unscaled clock, or none before the first answer.</summary>
    public static DateTime? GetServerTimeUtc() =>
        m_GetServerTimeAt > 0f ? m_ServerTime.AddSeconds(GameTime.UnscaledTime - m_GetServerTimeAt) : null;

    public static void SetOnlineStatus(bool online)
    {
        if (m_IsOnline == online)
        {
            return;
        }

        m_IsOnline = online;
        OnlineStatusChanged?.Invoke(online);
    }

    /// <summary>Asks the time endpoint, unless a request is in flight or the time is known and <paramref name="renew"/> is false.</summary>
    public static void RequestHomeTime(bool renew = false)
    {
        if (MayRequestTime(renew))
        {
            HomeTimeAsync().Forget();
        }
    }

    /// <summary>Asks the geolocation service, unless a request is in flight or an address is known.</summary>
    public static void RequestIpInfo()
    {
        if (!IsReachable)
        {
            SetOnlineStatus(false);
            return;
        }

        if (m_RequestingIpInfo || !string.IsNullOrEmpty(ipInfo.ip))
        {
            return;
        }

        IpInfoAsync().Forget();
    }

    /// <summary>Asks the world-time service; it shares the time request's in-flight flag and is not counted by the poll.</summary>
    public static void RequestUtcTime(bool renew)
    {
        if (MayRequestTime(renew))
        {
            UtcTimeAsync().Forget();
        }
    }

    /// <summary>Puts a location in place of the service's answer (tests only).</summary>
    internal static void UseIpInfo(IPInfo info) => ipInfo = info;

    /// <summary>Forgets everything learnt, as at a fresh start.</summary>
    internal static void Reset()
    {
        m_RequestingServerTime = false;
        m_GetServerTimeAt = 0f;
        m_ServerTime = default;
        m_IsOnline = false;
        m_RequestingIpInfo = false;
        m_ConnectionChecks = 2;
        ipInfo = new IPInfo();
        OnlineStatusChanged = null;
    }

    private static async Task PollAsync()
    {
        try
        {
            while (m_ConnectionChecks > 0)
            {
                RequestHomeTime(false);
                RequestIpInfo();
                await Frames.Seconds(POLL_INTERVAL);
            }
        }
        catch (OperationCanceledException)
        {
            // The engine shut down under the wait.
        }
    }

    private static async Task HomeTimeAsync()
    {
        var result = await TimeRequestAsync(static () => App.Http.GetTimeAsync(RequestTimeout));
        if (Accepted(result) && long.TryParse(result.Body, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            SetServerTime(seconds);
            m_ConnectionChecks--;
        }
    }

    private static async Task IpInfoAsync()
    {
        HttpResult result;
        m_RequestingIpInfo = true;
        try
        {
            result = await App.Http.GetLocationAsync(RequestTimeout);
        }
        finally
        {
            m_RequestingIpInfo = false;
        }

        if (!result.IsSuccess)
        {
            Debug.LogError(result.Error);
            SetOnlineStatus(false);
            return;
        }

        IPInfo info;
        try
        {
            info = FieldJson.Deserialize<IPInfo>(result.Body);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            Debug.LogError("the location answer is not a location: " + e.Message);
            return;
        }

        SetOnlineStatus(true);
        ipInfo = info;
        m_ConnectionChecks--;
    }

    private static async Task UtcTimeAsync()
    {
        var result = await TimeRequestAsync(static () => App.Http.GetAsync(App.Settings.GetString(WORLD_TIME_API), RequestTimeout));
        if (!Accepted(result))
        {
            return;
        }

        try
        {
            SetServerTime(JToken.Parse(result.Body)["unixtime"]?.Value<long>() ?? 0);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException)
        {
            Debug.LogError("the world time answer is not JSON with a unixtime: " + e.Message);
        }
    }

    /// <summary>Whether a time request may go out now; without reachability the service is marked offline instead.</summary>
    private static bool MayRequestTime(bool renew)
    {
        if (!IsReachable)
        {
            SetOnlineStatus(false);
            return false;
        }

        return !m_RequestingServerTime && (m_GetServerTimeAt <= 0f || renew);
    }

    private static async Task<HttpResult> TimeRequestAsync(Func<Task<HttpResult>> send)
    {
        m_RequestingServerTime = true;
        try
        {
            return await send();
        }
        finally
        {
            m_RequestingServerTime = false;
        }
    }

    /// <summary>A time answer counts with status 200; a failed request counts as offline, never as an answer.</summary>
    private static bool Accepted(HttpResult result)
    {
        if (result.IsSuccess && result.Status == 200)
        {
            SetOnlineStatus(true);
            return true;
        }

        Debug.LogError(result.Error ?? $"HTTP {result.Status}");
        SetOnlineStatus(false);
        return false;
    }

    private static void SetServerTime(long unixSeconds)
    {
        m_ServerTime = TimeHelper.Epoch.AddSeconds(unixSeconds);
        m_GetServerTimeAt = GameTime.UnscaledTime;
    }
}
