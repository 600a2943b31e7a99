/*
 * Maps each engine render texture to one GPU target, which Get creates on the first request,
 * TryGet only looks up, Sweep frees once the texture is destroyed and Dispose frees at the end.
 */
using Raylib_cs;
using EngineTexture = Puddle.Rendering.RenderTexture;

namespace Puddle.Desktop.Drawing;

/// <summary>The GPU side of the engine's render textures, made on first use.</summary>
internal sealed class RenderTargets : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures that compare equal still get a target each.
    /// </summary>
    private readonly Dictionary<EngineTexture, RenderTexture2D> m_targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(EngineTexture texture)
    {
        if (!m_targets.TryGetValue(texture, out var rt))
        {
            rt = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            m_targets[texture] = rt;
        }

        return rt;
    }

    public bool TryGet(EngineTexture texture, out RenderTexture2D target) => m_targets.TryGetValue(texture, out target);

    /// <summary>Frees the targets of textures destroyed since.</summary>
    public void Sweep()
    {
        // Walks a copy, which keeps the loop independent of the removals made inside it.
        foreach (var (texture, rt) in m_targets.ToArray())
        {
            if (texture.IsDestroyed)
            {
                Raylib.UnloadRenderTexture(rt);
                m_targets.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var rt in m_targets.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }

        m_targets.Clear();
    }
}
