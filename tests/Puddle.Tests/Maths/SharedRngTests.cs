/*
 * Checks that the process-wide generator, once seeded, replays the draws of a private stream with
 * that seed; the shared state is saved first and put back even if the assertion fails.
 */
using Puddle.Maths;

namespace Puddle.Tests.Maths;

[Collection(ProcessWideState.Name)]
public class SharedRngTests
{
    [Fact]
    public void Reseeding_the_shared_generator_replays_what_a_stream_with_that_seed_gives()
    {
        var saved = Rng.State;
        try
        {
            Rng.Seed(77);
            // Tuple items run left to right, so both sides must list the same draws in the same
            // order.
            var shared = (Rng.Range(0, 1000), Rng.Range(0f, 1f), Rng.Value, Rng.InsideUnitCircle());
            var own = new RandomStream(77);
            Assert.Equal(shared, (own.Range(0, 1000), own.Range(0f, 1f), own.Value, own.InsideUnitCircle()));
        }
        finally
        {
            Rng.State = saved;
        }
    }
}
