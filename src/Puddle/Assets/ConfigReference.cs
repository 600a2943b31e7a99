namespace Puddle.Assets;

/// <summary>One <c>{"$asset": key}</c> of a configuration file: where it stands (names and list indices) and the key.</summary>
internal sealed record ConfigReference(IReadOnlyList<object> Path, string Key)
{
    public string PathText => string.Concat(Path.Select((p, i) => p is int n ? $"[{n}]" : i == 0 ? (string)p : "." + p));
}
