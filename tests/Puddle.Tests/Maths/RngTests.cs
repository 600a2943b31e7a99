/*
 * Checks RandomStream, the seeded generator, for its ranges, spread, replay and geometric samples.
 * Streams are made with fixed seeds, so the statistical tests draw the same numbers on each run
 * and pass or fail repeatably. Two helpers serve the sequence tests: Draw takes a mixed sample to
 * compare, and StreamAt builds a stream whose next output is known.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class RngTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Integers_fall_in_min_inclusive_to_max_exclusive(int min, int max)
    {
        var random = new RandomStream(1);
        for (var i = 0; i < 5000; i++)
        {
            var value = random.Range(min, max);
            // InRange includes its upper end, hence max - 1. From int.MinValue to int.MaxValue the
            // width is 4294967295, which does not fit in an int, so the range has to be measured
            // unsigned or in a wider type.
            Assert.InRange(value, min, max - 1);
        }
    }

    [Fact]
    public void The_whole_32_bit_range_reaches_both_halves()
    {
        var random = new RandomStream(2);
        int negative = 0, positive = 0;
        for (var i = 0; i < 1000; i++)
        {
            if (random.Range(int.MinValue, int.MaxValue) < 0)
            {
                negative++;
            }
            else
            {
                positive++;
            }
        }

        // About 500 draws are expected on either side, with a standard deviation near 16, so these
        // bounds fail only on a real bias.
        Assert.InRange(negative, 400, 600);
        Assert.InRange(positive, 400, 600);
    }

    [Fact]
    public void Equal_ends_give_min_and_swapped_ends_give_max_exclusive_to_min_inclusive()
    {
        var random = new RandomStream(3);
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(int.MinValue, random.Range(int.MinValue, int.MinValue));

        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            // With the ends swapped, the first argument is still included and the second still
            // left out, so 10 can come up and 7 cannot.
            seen.Add(random.Range(10, 7));
        }

        Assert.Equal(new HashSet<int> { 8, 9, 10 }, seen);
        Assert.InRange(random.Range(int.MaxValue, int.MinValue), int.MinValue + 1, int.MaxValue);
    }

    [Fact]
    public void Every_integer_of_a_small_range_comes_up_about_equally()
    {
        var random = new RandomStream(4);
        var counts = new int[6];
        for (var i = 0; i < 60000; i++)
        {
            counts[random.Range(0, 6)]++;
        }

        // The expected count is 60000 / 6 = 10000 with a standard deviation near 91, so 500 either
        // way is more than five deviations.
        Assert.All(counts, count => Assert.InRange(count, 9500, 10500));
    }

    [Fact]
    public void Floats_fall_in_the_closed_range_and_both_ends_can_come_up()
    {
        var random = new RandomStream(5);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(0.1f, 0.7f), 0.1f, 0.7f);
            // The width of this range overflows a float to infinity, so the result cannot be
            // formed as min + (max - min) * t.
            Assert.InRange(random.Range(-float.MaxValue, float.MaxValue), -float.MaxValue, float.MaxValue);
            Assert.InRange(random.Range(3f, -2f), -2f, 3f);
        }

        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));

        // Value has 2^24 + 1 equally likely steps including 0 and 1: find the states that land on each end.
        Assert.Equal(0f, StreamAt(0u).Value);
        Assert.Equal(1f, StreamAt(uint.MaxValue).Value);
        Assert.Equal(0.1f, StreamAt(0u).Range(0.1f, 0.7f));
        // The comparison is exact: at the top step the result must be max itself, with no rounding
        // error from the interpolation.
        Assert.Equal(0.7f, StreamAt(uint.MaxValue).Range(0.1f, 0.7f));
    }

    [Fact]
    public void Reseeding_replays_the_sequence_and_state_restores_it()
    {
        var random = new RandomStream(0);
        random.Seed(1234);
        var first = Draw(random);
        random.Seed(1234);
        Assert.Equal(first, Draw(random));

        // The state is taken in mid-sequence, so restoring it resumes from that point and not from
        // the seed.
        var saved = random.State;
        var next = Draw(random);
        random.State = saved;
        Assert.Equal(next, Draw(random));

        random.Seed(1235);
        Assert.NotEqual(first, Draw(random));
    }

    [Fact]
    public void The_algorithm_is_fixed()
    {
        // Pinned outputs: a change to the generator or its seeding changes every seeded sequence of the game.
        var random = new RandomStream(42);
        // The numbers are compared in order, so both the seeding and the step between outputs are
        // covered. The next line adds a negative seed.
        Assert.Equal([2837322924u, 544945897u, 479756282u], new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
        Assert.Equal(194, new RandomStream(-1).Range(0, 1000));
    }

    [Fact]
    public void The_zero_state_is_refused()
    {
        var random = new RandomStream(9);
        // An xoshiro generator in the all-zero state never leaves it and would return zero
        // forever.
        Assert.Throws<ArgumentException>(() => random.State = default);
    }

    [Fact]
    public void Disc_and_ball_points_stay_inside_and_sphere_points_on_the_surface()
    {
        var random = new RandomStream(6);
        var quadrants = new int[4];
        for (var i = 0; i < 5000; i++)
        {
            var disc = random.InsideUnitCircle();
            Assert.True(disc.Length() <= 1f, disc.ToString());
            // The index has bit 0 set for negative x and bit 1 for negative y, so (-0.3, -0.2)
            // counts in slot 3. About 1250 are expected per slot.
            quadrants[(disc.X < 0 ? 1 : 0) + (disc.Y < 0 ? 2 : 0)]++;
            Assert.True(random.InsideUnitSphere().Length() <= 1f);
            Assert.Equal(1f, random.OnUnitSphere().Length(), 5);
            Assert.Equal(1f, random.RotationUniform().Length(), 5);
        }

        Assert.All(quadrants, count => Assert.InRange(count, 1100, 1400));
    }

    /// <summary>
    /// The tuple is evaluated from left to right, so samples taken from equal states compare equal.
    /// </summary>
    private static (int, float, Vector2) Draw(RandomStream random) => (random.Range(0, 100), random.Value, random.InsideUnitCircle());

    // A stream whose next output is exactly the given 32 bits: xoshiro128**'s output depends on s1 alone.
    private static RandomStream StreamAt(uint output)
    {
        // Inverting "rotl(s1 * 5, 7) * 9": multiply by the inverses of 9 and 5 modulo 2^32.
        var s1 = BitOperations.RotateRight(output * 0x38E38E39u, 7) * 0xCCCCCCCDu;
        // Setting State replaces what seed 0 produced. The other three words are nonzero because
        // s1 is 0 when the output is 0, and an all-zero state is refused. For example, output 5760
        // gives s1 = 1, as 5 rotated left by 7 is 640, and 640 * 9 = 5760.
        var random = new RandomStream(0) { State = new RandomState(1u, s1, 2u, 3u) };
        return random;
    }
}
