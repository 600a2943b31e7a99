using Puddle.Json;
using Puddle.Logging;

namespace Cindrals.Runtime.SDKs;

/// <summary>The advertising and attribution identifiers of each platform, a configuration asset named "IDsConfig".</summary>
public sealed class IDsConfig : ScriptableSetting<IDsConfig>
{
    /// <summary>The platform an identifier set is for.</summary>
    public enum Platform
    {
        Android = 0,
        iOS = 1,
    }

    /// <summary>One platform's identifiers; the field names are the asset's keys.</summary>
    public sealed class PlatformIds
    {
        public Platform platform;

        /// <summary>The attribution service's app token.</summary>
        public string? adjustAppToken;

        /// <summary>The attribution service's event token for purchase reports.</summary>
        public string? adjustIapID;

        public string? applovinIntertitialID;

        public string? applovinRewardedID;

        public string? applovinBannerID;
    }

    public PlatformIds[] platformIDs = [];

    /// <summary>The first entry for <paramref name="platform"/>, else an entry with every identifier empty.</summary>
    public PlatformIds GetPlatformIDs(Platform platform) =>
        Array.Find(platformIDs, ids => ids is not null && ids.platform == platform) ?? new PlatformIds();

    /// <summary>Writes every identifier as indented JSON, as an ordinary log line whatever the log filter.</summary>
    public void LogAllIDs()
    {
        using (Log.PushFilter(LogLevel.Info))
        {
            Log.Info("Project IDs: \n" + FieldJson.Serialize(this, pretty: true));
        }
    }
}
