using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Puddle.UI.Graphics;

/// <summary>Draws a texture as it is (a render texture of a 3D preview, a captured picture) over a part of its area.</summary>
public sealed class UiRawImage : UiGraphic
{
    [Serialized]
    private Texture? m_texture;

    [Serialized]
    private RenderTexture? m_renderTexture;

    [Serialized]
    private Rect m_uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => m_texture;
        set
        {
            m_texture = value;
            SetMeshDirty();
        }
    }

    /// <summary>A camera's target shown live while no <see cref="Texture"/> is set.</summary>
    public RenderTexture? RenderTexture
    {
        get => m_renderTexture;
        set
        {
            m_renderTexture = value;
            SetMeshDirty();
        }
    }

    /// <summary>The part of the texture shown, in fractions of it from its bottom left.</summary>
    public Rect UvRect
    {
        get => m_uvRect;
        set
        {
            m_uvRect = value;
            SetMeshDirty();
        }
    }

    public override Texture? MainTexture => m_texture;

    public override RenderTexture? MainRenderTexture => m_renderTexture;

    public override void SetNativeSize()
    {
        if (m_texture is null)
        {
            return;
        }

        Rect.SetSizeWithCurrentAnchors(0, m_texture.Width * m_uvRect.Width);
        Rect.SetSizeWithCurrentAnchors(1, m_texture.Height * m_uvRect.Height);
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        ImageMesh.Simple(mesh, Rect.Rect, m_uvRect, VertexColor);
        ImageMesh.FlipV(mesh);
    }
}
