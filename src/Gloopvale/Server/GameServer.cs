using Puddle;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Net;
using Puddle.Services;
using Puddle.Services.Cloud;

namespace Gloopvale;

/// <summary>
/// The client of the game's own back end: one cloud profile per device (upload, download, delete), a leaderboard
/// request and a win-level report. Failures come back as results (none or false) with an error line, never as
/// exceptions; with no back end configured every call fails at once and quietly. A preference switches it off.
/// </summary>
public static class GameServer
{
    /// <summary>The preference int that switches the back end: 1, or absent, means on.</summary>
    public const string ACTIVE_KEY = "ActiveGameServer";

    private static readonly TimeSpan PROFILE_TIMEOUT = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan NO_TIMEOUT = TimeSpan.Zero;

    private static string? s_packageName;

    /// <summary>The application's package identifier, the second segment of every request's path.</summary>
    public static string PackageName => s_packageName ??= App.Device.Identifier;

    /// <summary>The server switch, kept in the preferences.</summary>
    public static bool Active
    {
        get => App.Preferences.GetInt(ACTIVE_KEY, 1) == 1;
        set => App.Preferences.SetInt(ACTIVE_KEY, value ? 1 : 0);
    }

    /// <summary>The device's unique identifier, under which its profile is kept.</summary>
    public static string DeviceId => App.Device.DeviceId;

    /// <summary>The transport used instead of the run's services; for runs against a local test server.</summary>
    internal static ICloudTransport? TransportOverride { get; set; }

    private static ICloudTransport? Transport => TransportOverride ?? ServiceSet.Current?.Cloud;

    /// <summary>Whether a back end is set up to talk to (a transport with a base address).</summary>
    public static bool IsConfigured => Transport is { IsConfigured: true };

    /// <summary>Uploads the profile; the server's reply text, or none (at once when the switch is off).</summary>
    public static Task<string?> UploadProfileAsync(CloudData cloudData)
    {
        ArgumentNullException.ThrowIfNull(cloudData);
        return Active ? UploadProfileAsync(FieldJson.Serialize(cloudData)) : Task.FromResult<string?>(null);
    }

    public static async Task<string?> UploadProfileAsync(string jsonData)
    {
        if (!Active)
        {
            return null;
        }

        var result = await PostAsync(ProfilePath("update"), jsonData, PROFILE_TIMEOUT);
        return Reply(result, nameof(UploadProfileAsync));
    }

    /// <summary>This device's profile, or none when the switch is off or the request fails.</summary>
    public static Task<CloudData?> DownloadProfileAsync() =>
        Active ? DownloadProfileAsync(DeviceId) : Task.FromResult<CloudData?>(null);

    public static async Task<CloudData?> DownloadProfileAsync(string deviceId)
    {
        if (!Active)
        {
            return null;
        }

        var result = await GetAsync(ProfilePath("user-profile/" + Uri.EscapeDataString(deviceId)), PROFILE_TIMEOUT);
        if (Reply(result, nameof(DownloadProfileAsync)) is not { } text)
        {
            return null;
        }

        try
        {
            return FieldJson.Deserialize<CloudData>(text);
        }
        catch (Exception e)
        {
            Log.Error(nameof(DownloadProfileAsync) + ": " + e);
            return null;
        }
    }

    /// <summary>Deletes this device's profile; whether the request succeeded. Sent whatever the switch says.</summary>
    public static Task<bool> DeleteProfileAsync() => DeleteProfileAsync(DeviceId);

    public static async Task<bool> DeleteProfileAsync(string deviceId)
    {
        var transport = Transport;
        if (transport is null || !transport.IsConfigured)
        {
            return false;
        }

        var result = await transport.DeleteAsync(ProfilePath("user-profile/" + Uri.EscapeDataString(deviceId)), NO_TIMEOUT);
        return result.IsSuccess;
    }

    /// <summary>The leaderboard of a country as the server words it; none on failure.</summary>
    public static async Task<string?> RequestLeaderboardAsync(string country)
    {
        if (!Active)
        {
            return null;
        }

        var path = "leaderboard/" + PackageName + "/leaderboards?country=" + Uri.EscapeDataString(country ?? "");
        var result = await GetAsync(path, NO_TIMEOUT);
        return Reply(result, nameof(RequestLeaderboardAsync));
    }

    /// <summary>Reports a won level for this device's player; the server's reply text, or none.</summary>
    public static Task<string?> AddScoreAsync(PlayerInfo pRecord)
    {
        if (!Active)
        {
            return Task.FromResult<string?>(null);
        }

        var record = new PlayerRecord { DeviceId = DeviceId, PlayerInfo = pRecord ?? new PlayerInfo() };
        return AddScoreAsync(FieldJson.Serialize(record));
    }

    public static async Task<string?> AddScoreAsync(string jsonData)
    {
        if (!Active)
        {
            return null;
        }

        var result = await PostAsync(ProfilePath("win-level"), jsonData, NO_TIMEOUT);
        return Reply(result, nameof(AddScoreAsync));
    }

    /// <summary>Forgets the package identifier read at first use.</summary>
    internal static void Reset() => s_packageName = null;

    private static string ProfilePath(string rest) => "data/" + PackageName + "/" + rest;

    private static Task<HttpResult?> GetAsync(string path, TimeSpan timeout) =>
        Send(transport => transport.GetAsync(path, timeout));

    private static Task<HttpResult?> PostAsync(string path, string json, TimeSpan timeout) =>
        Send(transport => transport.PostAsync(path, json ?? "", timeout));

    /// <summary>The request's result; none, without a request, when no back end is configured.</summary>
    private static async Task<HttpResult?> Send(Func<ICloudTransport, Task<HttpResult>> request)
    {
        var transport = Transport;
        if (transport is null || !transport.IsConfigured)
        {
            return null;
        }

        return await request(transport);
    }

    /// <summary>The body of a successful result; none otherwise, with the call's error line for a request that was sent.</summary>
    private static string? Reply(HttpResult? result, string call)
    {
        if (result is null)
        {
            return null;
        }

        if (!result.IsSuccess)
        {
            Log.Error(call + ": " + result.Error);
            return null;
        }

        return result.Body;
    }
}
