/*
 * Checks that SDKBootstrap passes the Android identifiers to the static StartAds callback once,
 * and that booting without a callback throws. The constructor fills the callback with a recorder
 * and Dispose clears it; xUnit makes a new instance for each test, so no recorded call carries
 * over.
 */
using Cindrals.Runtime.SDKs;
using Puddle.Scenes;

namespace Cindrals.Tests.Runtime.SDKs;

public sealed class SDKBootstrapTests : IDisposable
{
    private readonly List<string?> m_started = [];

    public SDKBootstrapTests() => SDKBootstrap.StartAds = ids => m_started.Add(ids.applovinRewardedID);

    public void Dispose() => SDKBootstrap.StartAds = null;

    [Fact]
    public void Booting_by_itself_hands_the_android_identifiers_to_the_games_ads_start_once()
    {
        using var rig = new IdsRig();
        var first = new SceneObject("SDK").AddComponent<SDKBootstrap>();
        // Set after the component is added but before any frame runs, so the flag is in place when
        // the bootstrap acts on it.
        first.autoBoot = true;
        var second = new SceneObject("SDK again");
        second.AddComponent<SDKBootstrap>().autoBoot = true;
        rig.Host.Advance(2);

        // One entry shows that the second bootstrap did not start the ads again.
        Assert.Equal(["android-reward"], m_started);
        Assert.Same(first, SDKBootstrap.Instance);
        Assert.Equal(IDsConfig.Platform.Android, first.Platform);
        Assert.False(second.IsAlive(), "a second bootstrap removes its own object");
    }

    [Fact]
    public void Booting_before_the_game_has_filled_its_seam_says_so()
    {
        using var rig = new IdsRig();
        // The constructor has already filled the callback, so it is emptied again before Boot is
        // called directly.
        SDKBootstrap.StartAds = null;
        var boot = new SceneObject("SDK").AddComponent<SDKBootstrap>();
        var failure = Assert.Throws<InvalidOperationException>(boot.Boot);
        Assert.Contains("ads manager", failure.Message, StringComparison.Ordinal);
    }
}
