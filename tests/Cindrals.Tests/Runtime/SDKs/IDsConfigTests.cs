/*
 * Checks how IDsConfig picks a platform's identifiers and how it logs them. An IdsRig supplies the
 * engine and the asset, and the tests then read through the static IDsConfig.Instance.
 */
using Cindrals.Runtime.SDKs;
using Puddle.Logging;

namespace Cindrals.Tests.Runtime.SDKs;

public sealed class IDsConfigTests
{
    [Fact]
    public void A_platform_gets_its_first_entry_and_one_without_an_entry_gets_empty_identifiers()
    {
        // The default text has two Android entries, so getting "android-app" and not
        // "second-android" shows that the first one wins.
        using var rig = new IdsRig();
        var android = IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android);
        Assert.Equal(("android-app", "android-banner"), (android.adjustAppToken, android.applovinBannerID));

        // Only platform 1 is listed here, so the Android lookup finds nothing: the result still
        // names Android, with null identifiers.
        using var onlyIos = new IdsRig("""{"platformIDs": [{"platform": 1, "adjustAppToken": "ios-app"}]}""");
        var none = IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android);
        Assert.Equal((IDsConfig.Platform.Android, null, null), (none.platform, none.adjustAppToken, none.applovinIntertitialID));
    }

    [Fact]
    public void Logging_the_identifiers_shows_them_under_a_quiet_filter_and_puts_the_filter_back()
    {
        using var rig = new IdsRig();
        using (Log.PushFilter(LogLevel.Exception))
        {
            IDsConfig.Instance.LogAllIDs();
            // Asserted inside the using block, because disposing the pushed filter afterwards
            // could hide a filter that LogAllIDs left changed.
            Assert.Equal(LogLevel.Exception, Log.Filter);
        }

        var line = Assert.Single(rig.Host.Logs.Entries, e => e.Message.StartsWith("Project IDs: \n", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("\"applovinRewardedID\": \"android-reward\"", line.Message, StringComparison.Ordinal);
    }
}
