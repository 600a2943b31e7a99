namespace Gloopvale.Tools.Bench;

/// <summary>One measured figure group of the <c>bench</c> verb.</summary>
public interface IBenchmark
{
    /// <summary>Runs the measurement and reports each figure through <paramref name="report"/>.</summary>
    void Run(BenchReport report);
}
