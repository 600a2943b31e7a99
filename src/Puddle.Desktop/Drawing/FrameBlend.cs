using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// The blend modes that draw into the frame. Each leaves an opaque pixel opaque (alpha is blended "over" or kept),
/// so the frame is opaque wherever its clear colour was, and the window shows the same colours a capture reads.
/// </summary>
internal static class FrameBlend
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int Add = 0x8006;

    /// <summary>Straight-alpha colours over the frame: lit meshes, debug lines.</summary>
    public static void Over() => Separate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha);

    /// <summary>Premultiplied colours over the frame: the canvas, particles.</summary>
    public static void Premultiplied() => Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>Premultiplied colours added to the frame, which keeps its alpha.</summary>
    public static void Additive() => Separate(One, One, Zero, One);

    private static void Separate(int srcRgb, int dstRgb, int srcAlpha, int dstAlpha)
    {
        Rlgl.SetBlendFactorsSeparate(srcRgb, dstRgb, srcAlpha, dstAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
