/*
 * Checks how far a shuffled level's score may stray from the authored one, as a ratio around 1:
 * 1.15 is refused at 25 tries and accepted at 26, and NaN is refused.
 */
namespace Gloopvale.Tests.Gameplay.Difficulty;

public sealed class BatchToleranceTests
{
    [Theory]
    [InlineData(1.15f, 0, false)]
    [InlineData(1.15f, 25, false)]
    [InlineData(1.15f, 26, true)]
    [InlineData(0.85f, 26, true)]
    [InlineData(0.95f, 0, true)]
    [InlineData(1.25f, 49, false)]
    [InlineData(float.NaN, 0, false)]
    public void A_ratio_of_the_shuffled_to_the_authored_score_is_kept_within_a_tenth_for_26_tries_then_within_a_fifth(float ratio, int tries, bool kept)
    {
        Assert.Equal(kept, AutoHardnessCalculation.Accepts(ratio, tries));
    }
}
