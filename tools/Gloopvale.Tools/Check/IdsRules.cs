/*
 * Makes sure that the identifier asset exists, then finds the entry for each platform in the enum
 * and passes its identifiers to `Require`, which reports the blank ones. A platform without an
 * entry gets a single problem, and the check moves on to the next.
 */
using Cindrals.Runtime.SDKs;

namespace Gloopvale.Tools.Check;

/// <summary>
/// The advertising and attribution identifiers: the asset must be there (the start would stop without it), with an
/// entry for each platform holding every identifier.
/// </summary>
internal sealed class IdsRules(ProblemList problems)
{
    private const string ASSET = "config/ids-config.json";

    public void Run()
    {
        // Must come before `Instance` is read. Returning here also leaves one clear problem
        // instead of one per platform.
        if (!IDsConfig.IsExist())
        {
            problems.Add(ASSET, "the identifier asset 'IDsConfig' is missing from the catalogue");
            return;
        }

        var config = IDsConfig.Instance;
        foreach (var platform in Enum.GetValues<IDsConfig.Platform>())
        {
            // Empty slots in the array are passed over, and the first entry for the platform is
            // the one checked.
            var entry = Array.Find(config.platformIDs, ids => ids is not null && ids.platform == platform);
            if (entry is null)
            {
                problems.Add(ASSET, $"no entry for {platform}");
                continue;
            }

            Require(platform, nameof(entry.adjustAppToken), entry.adjustAppToken);
            Require(platform, nameof(entry.adjustIapID), entry.adjustIapID);
            Require(platform, nameof(entry.applovinIntertitialID), entry.applovinIntertitialID);
            Require(platform, nameof(entry.applovinRewardedID), entry.applovinRewardedID);
            Require(platform, nameof(entry.applovinBannerID), entry.applovinBannerID);
        }
    }

    private void Require(IDsConfig.Platform platform, string field, string? value)
    {
        // A value made only of spaces counts as empty too.
        if (string.IsNullOrWhiteSpace(value))
        {
            problems.Add(ASSET, $"{platform}: '{field}' is empty");
        }
    }
}
