namespace Puddle.Assets;

/// <summary>A configuration file after reading: its JSON with every reference set to null, and the references.</summary>
internal sealed record ConfigDocument(string Json, IReadOnlyList<ConfigReference> References);
