using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.UI.Graphics;

/// <summary>
/// How the renderer shades a graphic. Materials have identity: graphics share the default and the named "Greyscale"
/// one, and code compares and swaps them (a disabled button's grey, a label's outline preset).
/// </summary>
public sealed class UiMaterial : Asset
{
    private static readonly Dictionary<string, UiMaterial> Named = new(StringComparer.Ordinal);

    public UiMaterial()
        : this("Material", UiShader.Default)
    {
    }

    public UiMaterial(string name, UiShader shader)
        : base(name)
    {
        Shader = shader;
    }

    /// <summary>The material every graphic uses unless told otherwise.</summary>
    public static UiMaterial Default { get; } = Register(new UiMaterial("Default", UiShader.Default));

    /// <summary>The shared "Greyscale" material, fully grey.</summary>
    public static UiMaterial Greyscale { get; } = Register(new UiMaterial("Greyscale", UiShader.Greyscale) { Intensity = 1f });

    public UiShader Shader { get; set; }

    /// <summary>How far a greyscale material pulls colours to grey: 0 none, 1 fully.</summary>
    public float Intensity { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Outline width as a fraction of the font size (0: none).</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in canvas units at font size 100 (zero: none).</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Adds a material to the names <see cref="Find"/> knows (a later one of the same name replaces it).</summary>
    public static UiMaterial Register(UiMaterial material)
    {
        lock (Named)
        {
            Named[material.Name] = material;
        }

        return material;
    }

    /// <summary>A registered material by name, such as "Greyscale"; null when unknown.</summary>
    public static UiMaterial? Find(string name)
    {
        lock (Named)
        {
            return Named.GetValueOrDefault(name);
        }
    }

    /// <summary>A new material with the same settings, under another name (a greyscale of another intensity).</summary>
    public UiMaterial CopyAs(string name) => new(name, Shader)
    {
        Intensity = Intensity,
        OutlineColor = OutlineColor,
        OutlineWidth = OutlineWidth,
        ShadowColor = ShadowColor,
        ShadowOffset = ShadowOffset,
    };

    /// <summary>The colour this material makes of a shaded texel (what a renderer's shader computes).</summary>
    public Color Shade(Color texel)
    {
        if (Shader != UiShader.Greyscale || Intensity <= 0f)
        {
            return texel;
        }

        var grey = (texel.R * 0.299f) + (texel.G * 0.587f) + (texel.B * 0.114f);
        var t = Math.Clamp(Intensity, 0f, 1f);
        return new Color(
            float.Lerp(texel.R, grey, t),
            float.Lerp(texel.G, grey, t),
            float.Lerp(texel.B, grey, t),
            texel.A);
    }
}
