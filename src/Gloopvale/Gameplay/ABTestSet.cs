using Gloopvale.Config;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The A/B tests as content: each test's remote key, switch, default and starting value.</summary>
public sealed class ABTestSet : Asset
{
    public ABTestManager.ABTest<BombConfig> BombFeature = new();
    public ABTestManager.ABTest<int> NewStageTimeLimitFeature = new();
    public ABTestManager.ABTest<int> CameraAngleFeature = new();
    public ABTestManager.ABTest<ABTestManager.UserAttributionConfig> UserAttribution = new();
    public ABTestManager.ABTest<int> Banner = new();
    public ABTestManager.ABTest<int> Spike = new();
}
