/*
 * Checks the weighted index pickers in VUtil and MathHelper. The integer tests run a RandomStream
 * with the same seed beside the shared Rng: its draw predicts the result through IndexFor, and
 * equal end states show that the picker consumed just one draw. Other tests reseed Rng before each
 * call to compare overloads or to try many draws.
 */
using Puddle.Maths;

namespace Vessik.Tests.Helpers;

public sealed class WeightedPickTests
{
    private const int SEEDS = 400;

    [Theory]
    [InlineData(new[] { 3, 0, 2 })]
    [InlineData(new[] { 0, 100 })]
    [InlineData(new[] { 1, 1, 1, 7 })]
    public void Integer_weights_pick_by_one_draw_below_the_total_and_never_a_weightless_option(int[] weights)
    {
        var total = weights.Sum();
        for (var seed = 0; seed < SEEDS; seed++)
        {
            var twin = new RandomStream(seed);
            var r = twin.Range(0, total);
            Rng.Seed(seed);

            var picked = VUtil.GetRandomIndexOfChances(weights);

            Assert.Equal(IndexFor(weights, r), picked);
            Assert.True(weights[picked] > 0);
            Assert.Equal(twin.State, Rng.State);
        }
    }

    [Fact]
    public void The_list_forms_agree_with_the_array_form()
    {
        int[] weights = [5, 1, 9];
        for (var seed = 0; seed < 50; seed++)
        {
            Rng.Seed(seed);
            var fromArray = VUtil.GetRandomIndexOfChances(weights);
            Rng.Seed(seed);
            var fromList = VUtil.GetRandomIndexOfChances(new List<int>(weights));
            Rng.Seed(seed);
            // The caller supplies the total here: 5 + 1 + 9 = 15.
            var withTotal = VUtil.GetRandomIndexOfChances([.. weights], 15);
            Assert.Equal(fromArray, fromList);
            Assert.Equal(fromArray, withTotal);
        }
    }

    [Theory]
    [InlineData(new[] { 5, -5 })]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void A_total_of_zero_or_less_gives_index_0_and_still_draws_once(int[] weights)
    {
        var twin = new RandomStream(7);
        // The bounds 0 and 1 stand for a draw that can only give 0, made even though there is
        // nothing to choose, so the sequence advances as in a normal pick.
        twin.Range(0, 1);
        Rng.Seed(7);

        Assert.Equal(0, VUtil.GetRandomIndexOfChances(weights));
        Assert.Equal(twin.State, Rng.State);
    }

    [Fact]
    public void Float_weights_never_pick_a_weightless_option_even_at_the_top_of_the_range()
    {
        for (var seed = 0; seed < SEEDS; seed++)
        {
            Rng.Seed(seed);
            Assert.Equal(2, VUtil.GetRandomIndexOfChances(new[] { 0f, 0f, 5f }));
            Rng.Seed(seed);
            // A negative weight counts as weightless and must not lower the total, or index 2
            // could be missed.
            Assert.Equal(2, VUtil.GetRandomIndexOfChances(new List<float> { 0f, -1f, 5f }));
        }

        Assert.Equal(0, VUtil.GetRandomIndexOfChances(Array.Empty<float>()));
    }

    [Fact]
    public void The_maths_form_keeps_zero_weights_in_its_walk_and_falls_back_to_the_last_index()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            Rng.Seed(seed);
            Assert.Equal(1, MathHelper.GetRandomIndexFromChances(new List<int> { 0, 5 }));
        }

        // The last index of an empty collection is -1, unlike the 0 that VUtil returns, so callers
        // must check before indexing.
        Assert.Equal(-1, MathHelper.GetRandomIndexFromChances(new List<int>()));
        Assert.Equal(0, MathHelper.GetRandomIndexFromChances(new[] { 5, -5 }));
        Assert.Equal(-1, MathHelper.GetRandomIndexFromChances(Array.Empty<float>()));
    }

    /// <summary>
    /// Walks the running sum and takes the first positive weight that lifts it above r. For 3, 0, 2
    /// the draws 0 to 2 give index 0, while 3 and 4 give index 2.
    /// </summary>
    private static int IndexFor(int[] weights, int r)
    {
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (weights[i] > 0 && sum > r)
            {
                return i;
            }
        }

        return 0;
    }
}
