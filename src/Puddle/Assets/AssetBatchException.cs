namespace Puddle.Assets;

/// <summary>
/// The error of a batch load in which some items failed: the batch's result still holds every item in input
/// order, with nothing at the failed places, and <see cref="Failures"/> says which ones failed and why.
/// </summary>
public sealed class AssetBatchException(string key, IReadOnlyDictionary<int, AssetLoadException> failures)
    : AssetLoadException(key, Describe(failures))
{
    /// <summary>The error of each failed item, by its place in the input.</summary>
    public IReadOnlyDictionary<int, AssetLoadException> Failures { get; } = failures;

    private static string Describe(IReadOnlyDictionary<int, AssetLoadException> failures) =>
        $"{failures.Count} item(s) failed: " + string.Join("; ", failures.OrderBy(f => f.Key).Select(f => $"#{f.Key} {f.Value.Message}"));
}
