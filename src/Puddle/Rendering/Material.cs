using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// How a mesh is shaded: the shader, a base colour multiplied into the vertex colours, and named shader properties
/// (for example "gloss", "rim", "pattern"). A shared asset; renderers add their own tint and properties on top.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The highlight's strength in [0, 1]; the slime is glossy, fruit a little.</summary>
    public const string Gloss = "gloss";

    /// <summary>A light edge around the silhouette in [0, 1].</summary>
    public const string Rim = "rim";

    /// <summary>The ground pattern: 0 none, 1 dots, 2 stripes, 3 checks, 4 waves, 5 stars.</summary>
    public const string Pattern = "pattern";

    /// <summary>The pattern's colour; its alpha is how strongly it shows.</summary>
    public const string PatternColor = "patternColor";

    /// <summary>The pattern's repeat in world units.</summary>
    public const string PatternScale = "patternScale";

    /// <summary>1 to cut the mesh to <see cref="ClipRect"/> (the menu's skin preview inside its card).</summary>
    public const string Clip = "clip";

    /// <summary>The clip rectangle in canvas units as a vector: x, y of the lower left corner, width, height.</summary>
    public const string ClipRect = "clipRect";

    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
        : base(name)
    {
        Shader = shader;
    }

    public ShaderKind Shader { get; set; }

    /// <summary>Base colour, multiplied into the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn after opaque meshes with alpha blending, and casting no shadow.</summary>
    public bool Transparent { get; set; }

    public bool ReceivesShadows { get; set; } = true;

    public MaterialProperties Properties { get; } = new();

    /// <summary>The picture the material carries for its surface; none for a plain vertex-coloured one.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>A copy with the same shader, colour, flags, texture and shader values, for one renderer to change alone.</summary>
    public Material Copy()
    {
        var copy = new Material(Name, Shader)
        {
            Color = Color,
            Transparent = Transparent,
            ReceivesShadows = ReceivesShadows,
            MainTexture = MainTexture,
        };
        foreach (var (name, value) in Properties.Values)
        {
            copy.Properties.SetVector(name, value);
        }

        return copy;
    }

    public Material SetFloat(string name, float value)
    {
        Properties.SetFloat(name, value);
        return this;
    }

    public Material SetColor(string name, Color color)
    {
        Properties.SetColor(name, color);
        return this;
    }
}
