using System.Globalization;

namespace Puddle.UI.TextEffects;

/// <summary>
/// Text appearances by name, and the specs that name them with modifiers: "size a=2 d=0.5" makes the "size"
/// appearance with modifier a = 2 and a duration of 0.5 s. The kit's own: "fade", "grow", "rise".
/// </summary>
public static class TextAppearances
{
    private static readonly Dictionary<string, Func<TextAppearance>> Factories = new(StringComparer.Ordinal)
    {
        ["fade"] = static () => new FadeAppearance(),
        ["grow"] = static () => new GrowAppearance(),
        ["rise"] = static () => new RiseAppearance(),
    };

    /// <summary>Makes the name known (a game's own effects); a later registration replaces an earlier one.</summary>
    public static void Register(string name, Func<TextAppearance> factory)
    {
        lock (Factories)
        {
            Factories[name] = factory;
        }
    }

    public static bool IsKnown(string name)
    {
        lock (Factories)
        {
            return Factories.ContainsKey(name);
        }
    }

    /// <summary>Builds the appearance a spec names with its modifiers; null for an unknown name or a malformed modifier.</summary>
    public static TextAppearance? Create(string spec)
    {
        var parts = spec.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        Func<TextAppearance>? factory;
        lock (Factories)
        {
            Factories.TryGetValue(parts[0], out factory);
        }

        if (factory is null)
        {
            return null;
        }

        var modifiers = new List<(string, float)>();
        foreach (var part in parts.AsSpan(1))
        {
            var eq = part.IndexOf('=');
            if (eq <= 0 || !float.TryParse(part.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                return null;
            }

            modifiers.Add((part[..eq], value));
        }

        var appearance = factory();
        appearance.ResetContext();
        foreach (var (name, value) in modifiers)
        {
            appearance.SetModifier(name, value);
        }

        return appearance;
    }
}
