using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The ground of one edible family: a base colour with a soft pattern over it, drawn by the ground shader. The
/// catalogue's ground texture entries name one for each family.
/// </summary>
public class StageGroundLook : Asset
{
    /// <summary>The floor's colour.</summary>
    public Color color = Color.White;

    /// <summary>The ground shader's pattern: 1 dots, 2 stripes, 3 checks, 4 waves, 5 stars.</summary>
    public int pattern = 1;

    /// <summary>The pattern's colour; its alpha is how strongly it shows.</summary>
    public Color patternColor = new(1f, 1f, 1f, 0.4f);

    /// <summary>The pattern's repeat, in world units.</summary>
    public float patternScale = 2f;

    /// <summary>The highlight's strength in [0, 1]; a floor is nearly matte.</summary>
    public float gloss = 0.05f;

    /// <summary>How much darker the rim under the floor is, as a factor on the floor's colour.</summary>
    public const float RIM_SHADE = 0.8f;

    /// <summary>The rim's colour: the floor's, darker, like the lower edge of a thick card.</summary>
    public Color RimColor => new(color.R * RIM_SHADE, color.G * RIM_SHADE, color.B * RIM_SHADE, 1f);

    /// <summary>Dresses a ground renderer and the rim under it in this look, over whatever material they have.</summary>
    public void ApplyTo(MeshRenderer? renderer, MeshRenderer? rim = null)
    {
        if (rim is not null)
        {
            rim.tint = RimColor;
        }

        if (renderer is null)
        {
            return;
        }

        renderer.tint = color;
        renderer.SetFloat(Material.Pattern, pattern);
        renderer.SetFloat(Material.PatternScale, patternScale);
        renderer.Properties.SetColor(Material.PatternColor, patternColor);
        renderer.SetFloat(Material.Gloss, gloss);
    }
}
