using Newtonsoft.Json;
using Puddle.Logging;

namespace Puddle.Text;

/// <summary>
/// The fonts, font aliases, materials and gradients that text names, each found by name (ignoring case). A name that
/// is not known falls back quietly, with one log line per name, so a wrong name never shows up as text.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The list of fonts a folder holds: see <see cref="Load"/>.</summary>
    public const string MANIFEST = "fonts.json";

    private readonly Dictionary<string, FontFace> m_faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> m_fonts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, FontMaterial> m_materials = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, TextGradient> m_gradients = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> m_reported = new(StringComparer.OrdinalIgnoreCase);
    private FontAsset? m_default;

    /// <summary>The font of a style that names none; the first registered unless set.</summary>
    public FontAsset Default
    {
        get => m_default ?? throw new InvalidOperationException("the font library has no fonts");
        set => m_default = value;
    }

    public IEnumerable<FontAsset> Fonts => m_fonts.Values.Distinct();

    /// <summary>True once freed: its fonts can no longer shape or draw text.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Reads the fonts of a folder as its <see cref="MANIFEST"/> lists them:
    /// <c>{"default": name, "fonts": [{"name", "regular", "bold"?, "fallbacks"?: [names], "fallbackScale"?}], "aliases"?: {alias: name}}</c>,
    /// file names relative to the folder.
    /// </summary>
    public static FontLibrary Load(string folder)
    {
        var path = Path.Combine(folder, MANIFEST);
        Manifest manifest;
        try
        {
            manifest = JsonConvert.DeserializeObject<Manifest>(File.ReadAllText(path)) ?? new Manifest();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }

        var library = new FontLibrary();
        try
        {
            manifest.fonts ??= [];
            manifest.aliases ??= [];
            foreach (var entry in manifest.fonts)
            {
                entry.fallbacks ??= [];
                if (string.IsNullOrEmpty(entry.name) || string.IsNullOrEmpty(entry.regular))
                {
                    throw new InvalidDataException($"{path}: every font needs a \"name\" and a \"regular\" file");
                }

                var bold = string.IsNullOrEmpty(entry.bold) ? null : library.LoadFace(Path.Combine(folder, entry.bold));
                library.Register(new FontAsset(entry.name, library.LoadFace(Path.Combine(folder, entry.regular)), bold)
                {
                    FallbackScale = entry.fallbackScale ?? 1f,
                });
            }

            foreach (var entry in manifest.fonts)
            {
                foreach (var fallback in entry.fallbacks ?? [])
                {
                    var asset = library.Find(fallback) ?? throw new InvalidDataException($"{path}: font '{entry.name}' falls back to unknown '{fallback}'");
                    library.m_fonts[entry.name!].Fallbacks.Add(asset);
                }
            }

            foreach (var (alias, name) in manifest.aliases)
            {
                library.RegisterAlias(alias, name);
            }

            if (!string.IsNullOrEmpty(manifest.@default))
            {
                library.Default = library.Find(manifest.@default) ?? throw new InvalidDataException($"{path}: unknown default font '{manifest.@default}'");
            }
        }
        catch
        {
            library.Dispose();
            throw;
        }

        return library;
    }

    /// <summary>Loads a font file once; later calls for the same path give the same face.</summary>
    public FontFace LoadFace(string path)
    {
        var full = Path.GetFullPath(path);
        if (!m_faces.TryGetValue(full, out var face))
        {
            face = FontFace.FromFile(full);
            m_faces.Add(full, face);
        }

        return face;
    }

    public FontAsset Register(FontAsset font)
    {
        if (!m_fonts.TryAdd(font.Name, font))
        {
            throw new ArgumentException($"a font named '{font.Name}' is already registered", nameof(font));
        }

        m_default ??= font;
        return font;
    }

    /// <summary>Lets <paramref name="alias"/> name the registered font <paramref name="name"/>.</summary>
    public void RegisterAlias(string alias, string name)
    {
        var font = Find(name) ?? throw new ArgumentException($"no font named '{name}' for alias '{alias}'", nameof(name));
        if (!m_fonts.TryAdd(alias, font) && m_fonts[alias] != font)
        {
            throw new ArgumentException($"'{alias}' already names font '{m_fonts[alias].Name}'", nameof(alias));
        }
    }

    public FontMaterial RegisterMaterial(FontMaterial material)
    {
        m_materials[material.Name] = material;
        return material;
    }

    public TextGradient RegisterGradient(TextGradient gradient)
    {
        m_gradients[gradient.Name] = gradient;
        return gradient;
    }

    public FontAsset? Find(string name) => m_fonts.GetValueOrDefault(name);

    public FontMaterial? FindMaterial(string name) => m_materials.GetValueOrDefault(name);

    public TextGradient? FindGradient(string name) => m_gradients.GetValueOrDefault(name);

    /// <summary>The named font, or <paramref name="fallback"/> (with one log line for the name) when it is not known.</summary>
    public FontAsset Resolve(string name, FontAsset fallback) => Find(name) ?? Reported("font", name, fallback)!;

    /// <summary>The named material, or null (with one log line for the name).</summary>
    public FontMaterial? ResolveMaterial(string name) => FindMaterial(name) ?? Reported<FontMaterial>("font material", name, null);

    /// <summary>The named gradient, or null (with one log line for the name).</summary>
    public TextGradient? ResolveGradient(string name) => FindGradient(name) ?? Reported<TextGradient>("gradient", name, null);

    /// <summary>Logs once per name that text asked for something unknown, and gives the stand-in.</summary>
    internal T? Reported<T>(string kind, string name, T? standIn)
        where T : class
    {
        if (m_reported.Add(kind + ":" + name))
        {
            Log.Warning($"text asks for unknown {kind} '{name}'");
        }

        return standIn;
    }

    public void Dispose()
    {
        IsDisposed = true;
        foreach (var face in m_faces.Values)
        {
            face.Dispose();
        }

        m_faces.Clear();
    }

    // The manifest's shape; lower-case names are its keys as written.
    private sealed class Manifest
    {
        public string? @default { get; set; }

        public List<Entry>? fonts { get; set; } = [];

        public Dictionary<string, string>? aliases { get; set; } = [];
    }

    private sealed class Entry
    {
        public string? name { get; set; }

        public string? regular { get; set; }

        public string? bold { get; set; }

        public List<string>? fallbacks { get; set; } = [];

        public float? fallbackScale { get; set; }
    }
}
