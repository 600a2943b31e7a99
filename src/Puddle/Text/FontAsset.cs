namespace Puddle.Text;

/// <summary>
/// A font as labels name it: a regular face, an optional bold face, the fonts that stand in for characters it lacks
/// (tried in order) and a default material. Labels compare font assets by identity.
/// </summary>
public sealed class FontAsset(string name, FontFace regular, FontFace? bold = null)
{
    public string Name { get; } = name;

    public FontFace Regular { get; } = regular;

    /// <summary>Null when bold text is drawn emboldened from the regular face.</summary>
    public FontFace? Bold { get; } = bold;

    /// <summary>Tried in order for a character this font lacks; their own fallbacks are tried after them.</summary>
    public List<FontAsset> Fallbacks { get; } = [];

    public FontMaterial? DefaultMaterial { get; set; }

    /// <summary>The size factor when this font stands in for another one, to match its visual size.</summary>
    public float FallbackScale { get; set; } = 1f;

    /// <summary>This font, then every fallback depth first, each once.</summary>
    public IReadOnlyList<FontAsset> Chain()
    {
        var chain = new List<FontAsset>();
        Visit(this, chain);
        return chain;

        static void Visit(FontAsset asset, List<FontAsset> chain)
        {
            if (chain.Contains(asset))
            {
                return;
            }

            chain.Add(asset);
            foreach (var fallback in asset.Fallbacks)
            {
                Visit(fallback, chain);
            }
        }
    }

    public override string ToString() => Name;
}
