using Puddle;
using Puddle.Logging;
using Puddle.Services;
using Puddle.Timing;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>Saving, and the cloud profile: uploaded after saves from a level on, imported at start when it is ahead.</summary>
public sealed partial class DataManager
{
    /// <summary>The level from which the profile is uploaded (levels above it).</summary>
    private const int UPLOAD_ABOVE_LEVEL = 22;

    /// <summary>
    /// The framework's save; after a save that was written, starts a profile upload when the interval has passed
    /// since the last one, the level is above 22 and the device is online. True when a save was written.
    /// </summary>
    public override bool Save(bool now, float saveDelayCustom = 0f)
    {
        if (!base.Save(now, saveDelayCustom))
        {
            return false;
        }

        var time = (float)GameTime.RealtimeSinceStartup;
        if (time - m_lastUpload >= m_minUploadInterval && Player.Level > UPLOAD_ABOVE_LEVEL && WebRequestHelper.IsOnline)
        {
            UploadProfileAsync().Forget();
            m_lastUpload = time;
        }

        return true;
    }

    /// <summary>Uploads the profile of the current saves; the server's reply, or none (at once when the back end is switched off).</summary>
    public Task<string?> UploadProfileAsync() => GameServer.UploadProfileAsync(CreateCloudData());

    /// <summary>The cloud profile of this device: who it is, how far it has come, and the whole save.</summary>
    public CloudData CreateCloudData()
    {
        var userId = ServiceSet.Current?.GameServices.UserId ?? "";
        return new CloudData
        {
            DeviceId = GameServer.DeviceId,
            email = "",
            fbId = "",
            gpgsId = userId == "0" ? "" : userId,
            level = Player.Level,
            country = WebRequestHelper.ipInfo.country,
            lastActive = TimeHelper.GetNowTimestamp(true),
            activeTime = (int)Math.Round(Collection.session.data.activeTime, MidpointRounding.ToEven),
            version = VUtil.GetVersionInt(App.Device.Version),
            data = JObjectDB.ToJson(),
        };
    }

    /// <summary>
    /// Imports a profile's save all or nothing: one document that cannot be read whole keeps the local save as it
    /// is, rather than leaving it half the cloud's and half this device's.
    /// </summary>
    private bool TryImport(string save)
    {
        try
        {
            Collection.Import(save);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            Log.Error("DownloadThenImportProfileAsync: the cloud profile is not imported and the local save is kept: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Downloads this device's profile and imports it when it is ahead: a higher level, or more active time. A
    /// profile of another device, one with no save in it, or one with a document that cannot be read is left alone
    /// (nothing of it is imported). The callback hears whether it was imported, when a profile came; the result says
    /// the same. Never throws.
    /// </summary>
    public async Task<bool> DownloadThenImportProfileAsync(Action<bool>? callback = null)
    {
        try
        {
            var profile = await GameServer.DownloadProfileAsync();
            if (profile is null)
            {
                return false;
            }

            var imported = false;
            if (profile.DeviceId != GameServer.DeviceId)
            {
                Log.Warning("DownloadThenImportProfileAsync: the profile belongs to another device; it is not imported");
            }
            else if (string.IsNullOrWhiteSpace(profile.data) || profile.data.Trim() == "null")
            {
                Log.Warning("DownloadThenImportProfileAsync: the profile holds no save; nothing is imported");
            }
            else if (Player.Level < profile.level || Collection.session.data.activeTime < profile.activeTime)
            {
                imported = TryImport(profile.data);
            }

            callback?.Invoke(imported);
            return imported;
        }
        catch (Exception e)
        {
            Log.Error("DownloadThenImportProfileAsync: " + e);
            return false;
        }
    }
}
