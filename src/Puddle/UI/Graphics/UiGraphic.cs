using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Layout;

namespace Puddle.UI.Graphics;

/// <summary>
/// Base of everything the UI draws: a colour, a material, a tint that controls fade, and whether it catches
/// pointers. Subclasses write their geometry, in the rect's local space, in <see cref="BuildMesh"/>.
/// </summary>
public abstract class UiGraphic : Component, IRectListener
{
    [Serialized]
    private Color m_color = Color.White;

    [Serialized]
    private bool m_catchesInput = true;

    [Serialized]
    private UiMaterial? m_material;

    private readonly UiMesh m_mesh = new();
    private bool m_meshDirty = true;
    private Color m_tint = Color.White;
    private Color m_fadeFrom;
    private Color m_fadeTo;
    private float m_fadeDuration;
    private float m_fadeElapsed;
    private bool m_fadeUnscaled;
    private bool m_fading;

    public Color Color
    {
        get => m_color;
        set
        {
            if (m_color != value)
            {
                m_color = value;
                SetMeshDirty();
            }
        }
    }

    /// <summary>Whether pointers stop at this graphic (the dimmer does; a decorative glow does not).</summary>
    public bool CatchesInput
    {
        get => m_catchesInput;
        set => m_catchesInput = value;
    }

    /// <summary>The material; setting null goes back to <see cref="UiMaterial.Default"/>.</summary>
    public UiMaterial Material
    {
        get => m_material ?? UiMaterial.Default;
        set => m_material = value is null || ReferenceEquals(value, UiMaterial.Default) ? null : value;
    }

    public bool UsesDefaultMaterial => m_material is null;

    /// <summary>The colour multiplied over <see cref="Color"/> by controls' transitions (white when untouched).</summary>
    public Color Tint => m_tint;

    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"graphic on '{Name}' needs a UiRect transform");

    /// <summary>The nearest enabled canvas at or above the graphic.</summary>
    public UiCanvas? Canvas => SceneObject.GetComponentInParent<UiCanvas>();

    /// <summary>The texture the renderer samples; null draws the vertex colour alone.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The camera target the renderer samples when there is no <see cref="MainTexture"/> (a live 3D preview).</summary>
    public virtual RenderTexture? MainRenderTexture => null;

    /// <summary>The sprite the geometry comes from, if any.</summary>
    public virtual Sprite? DrawnSprite => null;

    /// <summary>Sets the tint at once, or fades to it over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha = true)
    {
        if (!useAlpha)
        {
            target.A = m_tint.A;
        }

        if (duration <= 0f || !IsActiveAndEnabled)
        {
            m_fading = false;
            m_tint = target;
            return;
        }

        m_fadeFrom = m_tint;
        m_fadeTo = target;
        m_fadeDuration = duration;
        m_fadeElapsed = 0f;
        m_fadeUnscaled = ignoreTimeScale;
        if (!m_fading)
        {
            m_fading = true;
            UiModule.Current.AddFade(this);
        }
    }

    /// <summary>Fades the tint's alpha alone.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = m_tint;
        target.A = alpha;
        CrossFadeColor(target, duration, ignoreTimeScale);
    }

    /// <summary>Sizes the rect to the graphic's natural size (a sprite's pixel size, a texture's).</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Asks for the geometry to be rebuilt before it is next drawn.</summary>
    public void SetMeshDirty() => m_meshDirty = true;

    /// <summary>The geometry in the rect's local space, rebuilt when something changed.</summary>
    public UiMesh GetMesh()
    {
        if (m_meshDirty)
        {
            m_meshDirty = false;
            m_mesh.Clear();
            BuildMesh(m_mesh);
        }

        return m_mesh;
    }

    /// <summary>True when a local point (pivot at 0) is on the graphic; the rect by default.</summary>
    public virtual bool HitTest(Vector2 localPoint) => Rect.Rect.Contains(localPoint);

    public virtual void OnRectChanged() => SetMeshDirty();

    protected abstract void BuildMesh(UiMesh mesh);

    /// <summary>The graphic's own colour, which its vertices carry; tint and group alpha are applied when drawn.</summary>
    protected Color VertexColor => m_color;

    protected override void OnEnable()
    {
        SetMeshDirty();
        UiLayout.MarkDirty(Rect);
    }

    protected override void OnDisable()
    {
        m_fading = false;
        UiLayout.MarkDirty(Rect);
    }

    /// <summary>Moves a running tint fade on; false once it has ended.</summary>
    internal bool AdvanceFade()
    {
        if (!m_fading || IsDestroyed)
        {
            m_fading = false;
            return false;
        }

        m_fadeElapsed += m_fadeUnscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        var t = Math.Clamp(m_fadeElapsed / m_fadeDuration, 0f, 1f);
        m_tint = Color.Lerp(m_fadeFrom, m_fadeTo, t);
        m_fading = t < 1f;
        return m_fading;
    }
}
