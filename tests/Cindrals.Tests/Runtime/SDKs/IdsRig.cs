/*
 * Writes an identifier file and a catalogue into a temporary folder, starts a headless engine and
 * points the asset library at that folder, so IDsConfig loads the given text. Disposing it ends
 * the engine and then the folder.
 */
using Puddle.Assets;
using Puddle.Testing;

namespace Cindrals.Tests.Runtime.SDKs;

/// <summary>A headless engine whose content holds one identifier asset of the given text.</summary>
public sealed class IdsRig : IDisposable
{
    /// <summary>
    /// The Android entry comes second and is repeated, so a lookup that took the first or last
    /// entry regardless of platform would show.
    /// </summary>
    public const string TWO_PLATFORMS = """
        {"platformIDs": [
          {"platform": 1, "adjustAppToken": "ios-app", "applovinIntertitialID": "ios-inter"},
          {"platform": 0, "adjustAppToken": "android-app", "adjustIapID": "android-iap", "applovinIntertitialID": "android-inter",
           "applovinRewardedID": "android-reward", "applovinBannerID": "android-banner"},
          {"platform": 0, "adjustAppToken": "second-android"}
        ]}
        """;

    private readonly TempFolder m_content = new();

    public IdsRig(string json = TWO_PLATFORMS)
    {
        File.WriteAllText(m_content.File("ids.json"), json);
        File.WriteAllText(m_content.File("catalogue.json"), """{"assets": {"IDsConfig": {"kind": "config", "path": "ids.json"}}}""");
        Host = HeadlessHost.Start();
        // Both files are already on disk by now, so the library finds its catalogue at start.
        AssetLibrary.Start(m_content.Path);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        m_content.Dispose();
    }
}
