/*
 * Checks CalcStar on results whose limit is 90 seconds, so the stars follow from the seconds left,
 * or from the coin flag.
 */
using Gloopvale.Tests.Data;
using Puddle.Channels;

namespace Gloopvale.Tests.Gameplay;

public sealed class StarRatingTests : IDisposable
{
    private readonly DataRun m_run = new();

    /// <summary>
    /// The rows sit on both edges of the two-star band: 61 gives three and 60 two, 30 gives two and
    /// 29 one.
    /// </summary>
    [Theory]
    [InlineData(61, 3)]
    [InlineData(60, 2)]
    [InlineData(31, 2)]
    [InlineData(30, 2)]
    [InlineData(29, 1)]
    [InlineData(0, 1)]
    public void Stars_follow_the_share_of_a_90_second_limit_left(int secondsLeft, int stars) =>
        Assert.Equal(stars, Result(secondsLeft, coin: false).CalcStar());

    [Fact]
    public void A_coin_level_earns_three_stars_with_its_timer_at_zero() => Assert.Equal(3, Result(0, coin: true).CalcStar());

    public void Dispose() => m_run.Dispose();

    private static CompleteStageParameter Result(int secondsLeft, bool coin) => new()
    {
        timeLeft = new IntVariable(secondsLeft),
        levelDefinition = new LevelDefinition { _durationInSecondsIAA = 90, _durationInSecondsIAP = 90, isCoinLevel = coin },
    };
}
