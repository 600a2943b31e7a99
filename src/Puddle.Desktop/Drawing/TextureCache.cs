using Puddle.Rendering;
using Raylib_cs;
using EngineTexture = Puddle.Rendering.Texture;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// GPU copies of engine textures, premultiplied on upload (so filtering never bleeds dark fringes) and uploaded
/// again when a texture's version moves. An alpha texture goes up as it is, one channel that the canvas shader reads
/// as premultiplied white. Copies of destroyed textures are freed.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, long Version)> m_textures = new(ReferenceEqualityComparer.Instance);

    public uint Get(EngineTexture texture)
    {
        // Read before the texels: glyph pages are written by workers, and a write that lands during the upload must
        // leave the copy out of date, to be uploaded again.
        var version = texture.Version;
        if (m_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != version)
            {
                fixed (byte* p = Uploaded(texture))
                {
                    Raylib.UpdateTexture(entry.Gpu, p);
                }

                m_textures[texture] = (entry.Gpu, version);
            }

            return entry.Gpu.Id;
        }

        Texture2D gpu;
        fixed (byte* p = Uploaded(texture))
        {
            var format = texture.Format == TextureFormat.Alpha8 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        m_textures[texture] = (gpu, version);
        return gpu.Id;
    }

    public void Sweep()
    {
        foreach (var (texture, entry) in m_textures.ToArray())
        {
            if (texture.IsDestroyed)
            {
                Raylib.UnloadTexture(entry.Gpu);
                m_textures.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_textures.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        m_textures.Clear();
    }

    private static ReadOnlySpan<byte> Uploaded(EngineTexture texture) =>
        texture.Format == TextureFormat.Alpha8 ? texture.Pixels : Premultiplied(texture);

    private static byte[] Premultiplied(EngineTexture texture)
    {
        var pixels = texture.Pixels.ToArray();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a == 255)
            {
                continue;
            }

            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }

        return pixels;
    }
}
