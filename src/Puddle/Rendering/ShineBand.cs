using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// A band of light over canvas geometry: its centre runs across <see cref="Area"/> from -<see cref="Width"/> to
/// 1 + width (fractions of the area's width) as <see cref="Progress"/> goes from 0 to 1, tilted from upright by
/// <see cref="AngleDegrees"/>, and adds <see cref="Color"/> (times its alpha) where the geometry is opaque.
/// </summary>
public readonly record struct ShineBand(float Progress, float Width, float AngleDegrees, Color Color, Rect Area)
{
    /// <summary>Where the band's centre lies now, as a fraction of the area's width.</summary>
    public float Centre => -Width + ((1f + (2f * Width)) * Progress);

    /// <summary>How strongly the band lights a canvas point: 1 on its centre line, 0 from half its width away.</summary>
    public float StrengthAt(System.Numerics.Vector2 canvas)
    {
        if (Area.Width <= 0f || Area.Height <= 0f || Width <= 0f)
        {
            return 0f;
        }

        var x = (canvas.X - Area.X) / Area.Width;
        var y = (canvas.Y - Area.Y) / Area.Height;
        var along = x + ((y - 0.5f) * MathF.Tan(AngleDegrees * MathF.PI / 180f));
        return Math.Clamp(1f - (MathF.Abs(along - Centre) / (Width * 0.5f)), 0f, 1f);
    }
}
