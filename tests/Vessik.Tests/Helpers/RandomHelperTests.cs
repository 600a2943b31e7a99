/*
 * Checks the random helpers of VUtil and the Shuffle extensions: positions, strings, country codes
 * and enum values. Rng is one shared generator, so a test that depends on particular draws calls
 * Rng.Seed first, and Rng.State shows whether a helper consumed from it. The shuffle test sets no
 * seed, because what it asserts holds for whatever order comes out.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Platform;

namespace Vessik.Tests.Helpers;

public sealed class RandomHelperTests
{
    [Fact]
    public void Random_positions_are_spaced_when_they_can_be_and_filled_up_when_they_cannot()
    {
        Rng.Seed(3);
        var spaced = VUtil.GetRandomPositions(8, 10f, 2f, 100);
        Assert.Equal(8, spaced.Count);
        // The small tolerance absorbs float rounding for a point on the rim.
        Assert.All(spaced, p => Assert.True(p.Length() <= 10f + 1e-4f));
        for (var i = 0; i < spaced.Count; i++)
        {
            for (var j = i + 1; j < spaced.Count; j++)
            {
                Assert.True(Vector2.Distance(spaced[i], spaced[j]) >= 2f);
            }
        }

        // No two points of a disc of radius 1 can be 3 apart: one spaced point, then the fill.
        Assert.Equal(4, VUtil.GetRandomPositions(4, 1f, 3f, 5).Count);
        Assert.Empty(VUtil.GetRandomPositions(0, 1f, 0f, 5));
    }

    [Fact]
    public void Seeding_the_shared_generator_repeats_positions_country_codes_and_enum_values()
    {
        List<object> Draw()
        {
            Rng.Seed(42);
            // Elements of the collection expression are evaluated left to right, so both runs
            // consume the sequence in the same order; the boxed vectors and enum values then
            // compare by value.
            return [.. VUtil.GetRandomPositions(3, 5f, 1f, 10).Cast<object>(), VUtil.GetRandomCountryCode(), VUtil.GetRandomEnum(typeof(DayOfWeek))];
        }

        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void Random_strings_are_lower_case_letters_and_leave_the_shared_sequence_alone()
    {
        Rng.Seed(5);
        var before = Rng.State;
        var text = VUtil.GetRandomString(40);
        Assert.Equal(before, Rng.State);
        Assert.Equal(40, text.Length);
        Assert.All(text, c => Assert.InRange(c, 'a', 'z'));
    }

    /// <summary>
    /// Languages without a code of their own, such as Unknown, and numbers outside the enum, 99 and
    /// -1, end in US instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Hungarian, "US")]
    [InlineData(SystemLanguage.Unknown, "US")]
    [InlineData(SystemLanguage.Hindi, "IN")]
    [InlineData(SystemLanguage.ChineseTraditional, "TW")]
    [InlineData(SystemLanguage.ChineseSimplified, "CN")]
    [InlineData(SystemLanguage.Hebrew, "IL")]
    [InlineData((SystemLanguage)99, "US")]
    [InlineData((SystemLanguage)(-1), "US")]
    public void Country_codes_follow_the_system_language(SystemLanguage language, string code) =>
        Assert.Equal(code, VUtil.GetCountryCode(language));

    [Fact]
    public void Shuffles_keep_the_elements_and_leave_short_collections_alone()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), list.Order());

        int[] one = [7];
        one.Shuffle();
        Assert.Equal([7], one);
        new List<int>().Shuffle();
    }
}
