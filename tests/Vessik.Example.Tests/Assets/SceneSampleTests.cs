/*
 * Runs the sample scene through SampleRun and watches its objects from outside, by finding them by
 * name and advancing the engine's time. The tests cover the asset sample's steps in order, the
 * row's changing spacing and the log of a ten-second run.
 */
using Puddle.Scenes;

namespace Vessik.Example.Tests.Assets;

/// <summary>The asset, row and module samples as the sample scene runs them.</summary>
public sealed class SceneSampleTests : IDisposable
{
    private readonly SampleRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private ExampleAddressable Addressable => m_run.Host.Find("Addressables")!.GetComponent<ExampleAddressable>()!;

    [Fact]
    public void The_asset_sample_loads_places_pools_twelve_over_two_and_three_quarter_seconds_then_follows_its_label()
    {
        var sample = Addressable;
        // Waiting for the container, which appears with the pool step, starts the timing below
        // from the first pooled object.
        m_run.Host.AdvanceUntil(() => sample.PoolContainer is not null, 5, "the pool step");
        Assert.Equal(3, sample.templates.Count(t => t.IsAlive()));
        Assert.All(sample.objects, o => Assert.True(o!.Transform.Position is { Z: 0f, X: >= -10f and < 10f, Y: >= -10f and < 10f }));

        var pooled = () => sample.PoolContainer!.GetActiveList().Count;
        // Twelve objects 0.25 s apart take 11 * 0.25 = 2.75 s, as the first comes at once. After
        // 2.6 s there are 1 + 10 = 11, and at 2.9 s the twelfth is out.
        m_run.Host.AdvanceSeconds(2.6);
        Assert.Equal(11, pooled());
        m_run.Host.AdvanceSeconds(0.3);
        Assert.Equal(12, pooled());

        m_run.Host.AdvanceUntil(() => sample.Finished, 5, "the label step");
        Assert.Equal(12, pooled());
        string[] names = ["Mushroom", "Donut", "Gift"];
        // Counting just objects without a parent leaves out any of the same name that sit under a
        // container.
        var byLabel = m_run.Host.AllObjects().Count(o => names.Any(n => o.Name.StartsWith(n, StringComparison.Ordinal)) && o.Transform.Parent is null);
        Assert.Equal(3, byLabel);
    }

    [Fact]
    public void The_row_takes_a_new_spacing_between_one_and_three_every_second()
    {
        var row = m_run.Host.Find("Row")!.GetComponent<HorizontalAlignment>()!;
        var spacings = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            m_run.Host.AdvanceSeconds(1);
            spacings.Add(row.cellDistance);
        }

        Assert.All(spacings, s => Assert.InRange(s, 1f, 3f));
        // Four different values show that a new spacing was taken in each second, not merely that
        // the range holds.
        Assert.Equal(4, spacings.Distinct().Count());
    }

    [Fact]
    public void The_scene_runs_for_ten_seconds_with_no_error_and_the_module_walkthrough_finds_its_scene_bound_sample()
    {
        m_run.Host.AdvanceSeconds(10);
        // Warnings fail the test as well as errors.
        Assert.DoesNotContain(m_run.Host.Logs.Entries, e => e.Level >= Puddle.Logging.LogLevel.Warning);
        Assert.Contains("[ModuleManager] Successfully retrieved manually registered SceneBoundModuleExample.", m_run.Host.Logs.Entries.Select(e => e.Message));
    }
}
