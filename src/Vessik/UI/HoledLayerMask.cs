using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// Darkens its container except for a hole fitted onto a target (a UI rect, or a sprite in the world), optionally
/// shrinking the hole onto it from ten times its size; four strips surround the hole, redrawn every frame.
/// </summary>
public class HoledLayerMask : Component
{
    // How many times the target's size a shrinking hole starts at.
    private const float FOCUS_START_SCALE = 10f;

    // Frames in which an immediate fit is repeated for targets whose layout settles late.
    private const int POST_VALIDATE_FRAMES = 5;

    // Relates a world sprite's size on an orthographic camera to canvas units.
    private const float WORLD_TO_CANVAS = 3.6f;

    /// <summary>The area the mask covers.</summary>
    public UiRect? rectContainer;

    public UiImage? imgHole;
    public UiImage? imgLeft;
    public UiImage? imgRight;
    public UiImage? imgTop;
    public UiImage? imgBot;

    /// <summary>A target to try the mask on while authoring.</summary>
    public UiRect? testTarget;

    private UiRect? m_currentTarget;
    private bool m_tweening;
    private Bounds m_bounds;
    private bool m_created;

    /// <summary>Whether a focus tween is shrinking the hole.</summary>
    public bool Tweening => m_tweening;

    public UiRect? CurrentTarget => m_currentTarget;

    private object HoleId => imgHole is null ? this : imgHole.InstanceId;

    /// <summary>Shows or hides the mask; a hidden hole has no size.</summary>
    public void Active(bool value)
    {
        Enabled = value;
        if (!value && imgHole is not null)
        {
            imgHole.Rect.SizeDelta = Vector2.Zero;
        }

        foreach (var image in Images())
        {
            image.SceneObject.SetActive(value);
        }
    }

    /// <summary>Colours the four strips.</summary>
    public void SetColor(Color color)
    {
        foreach (var strip in Strips())
        {
            strip.Color = color;
        }
    }

    /// <summary>Fits the hole onto the target, shrinking it from ten times the target's size over <paramref name="time"/> seconds (unscaled).</summary>
    public void FocusToTarget(UiRect target, float time)
    {
        Active(true);
        RefreshBounds();
        m_currentTarget = target;
        if (imgHole is not { } hole)
        {
            return;
        }

        var size = PlaceHole(target);
        hole.Rect.SizeDelta = size * FOCUS_START_SCALE;
        Tweens.KillId(HoleId);
        if (time <= 0f)
        {
            hole.CatchesInput = false;
            hole.Rect.SizeDelta = size;
            return;
        }

        // Taps are held back while the hole closes in.
        hole.CatchesInput = true;
        m_tweening = true;
        var t = 0f;
        Tweens.To(() => t, v =>
            {
                t = v;
                hole.Rect.SizeDelta = Vector2.Lerp(size * FOCUS_START_SCALE, size, Math.Clamp(v, 0f, 1f));
            }, 1f, time, hole)
            .SetUnscaled()
            .SetId(HoleId)
            .OnComplete(() =>
            {
                hole.CatchesInput = false;
                m_tweening = false;
            });
    }

    /// <summary>Fits the hole onto the target at once and, with <paramref name="pPostValidatingRect"/>, again in each of the next five frames.</summary>
    public void FocusToTargetImmediately(UiRect target, bool pPostValidatingRect = true)
    {
        Active(true);
        RefreshBounds();
        m_currentTarget = target;
        if (imgHole is not { } hole)
        {
            return;
        }

        hole.Rect.SizeDelta = PlaceHole(target);
        hole.CatchesInput = false;
        if (pPostValidatingRect)
        {
            StartRoutine(IE_PostValidate(target));
        }
    }

    /// <summary>Fits the hole onto a sprite in the world, seen by <paramref name="camera"/>, in the main canvas's coordinates.</summary>
    public void FocusToTargetImmediately(SpriteRenderer sprite, UiRect mainCanvas, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(camera);
        Active(true);
        m_currentTarget = null;
        RefreshBounds();
        if (imgHole is not { } hole || sprite.Sprite is not { } s)
        {
            return;
        }

        var point = camera.WorldPointToCanvasPoint(sprite.Transform.Position, mainCanvas);
        var scale = sprite.Transform.LossyScale;
        var rect = s.Rect;
        var pivot = s.Pivot * new Vector2(rect.Width, rect.Height);
        hole.Rect.AnchoredPosition = new Vector2(point.X, point.Y) + new Vector2(
            scale.X * rect.Width * (0.5f - (pivot.X / rect.Width)),
            scale.Y * rect.Height * (0.5f - (pivot.Y / rect.Height)));
        var drawn = sprite.Size;
        var ortho = camera.orthographicSize;
        hole.Rect.SizeDelta = new Vector2(
            s.PixelsPerUnit * Math.Abs(scale.X) * drawn.X * WORLD_TO_CANVAS / ortho,
            s.PixelsPerUnit * Math.Abs(scale.Y) * drawn.Y * WORLD_TO_CANVAS / ortho);
        hole.CatchesInput = false;
    }

    /// <summary>Gives the hole the shape of the sprite's silhouette: opaque where the sprite is fully clear, clear elsewhere.</summary>
    public void CreateHoleFromSprite(Sprite sprite)
    {
        if (imgHole is not { } hole)
        {
            return;
        }

        try
        {
            ArgumentNullException.ThrowIfNull(sprite);
            var width = (int)(sprite.Bounds.X * sprite.PixelsPerUnit);
            var height = (int)(sprite.Bounds.Y * sprite.PixelsPerUnit);
            var source = sprite.Texture;
            var texture = new Texture(width, height, sprite.Name + " hole");
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var alpha = source.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y).A;
                    texture.SetPixel(x, y, alpha == 0 ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0));
                }
            }

            hole.Sprite = new Sprite(sprite.Name + " hole", texture, texture.Bounds, sprite.Pivot, sprite.Border, sprite.PixelsPerUnit);
            hole.Color = imgLeft?.Color ?? Color.Black;
            hole.Type = sprite.Border.IsZero ? ImageType.Simple : ImageType.Sliced;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            ClearSpriteMask();
            Debug.LogError(e.Message);
        }
    }

    /// <summary>Removes the hole's shape: no sprite, transparent black.</summary>
    public void ClearSpriteMask()
    {
        if (imgHole is not null)
        {
            imgHole.Sprite = null;
            imgHole.Color = new Color(0f, 0f, 0f, 0f);
        }
    }

    public UiRect? GetHoleTransform() => imgHole?.Rect;

    /// <summary>Authoring aid: makes each missing image under the mask, black, at scale 1.</summary>
    public void CreateComponents()
    {
        var parent = Transform;
        imgHole ??= Create("Hole", parent, new Vector2(0.5f), new Vector2(0.5f), 0.5f);
        imgLeft ??= Create("Left", parent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), 0.1f);
        imgRight ??= Create("Right", parent, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), 0.5f);
        imgTop ??= Create("Top", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), 0.5f);
        imgBot ??= Create("Bot", parent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), 0.5f);
    }

    protected override void OnWake()
    {
        // A new mask draws nothing until a focus call enables it.
        if (!m_created)
        {
            m_created = true;
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        RefreshBounds();
        SetPivot(imgTop, new Vector2(0.5f, 1f));
        SetPivot(imgBot, new Vector2(0.5f, 0f));
        SetPivot(imgLeft, new Vector2(0f, 0.5f));
        SetPivot(imgRight, new Vector2(1f, 0.5f));
    }

    protected override void OnLateFrame() => Redraw();

    private static UiImage Create(string name, Transform parent, Vector2 anchor, Vector2 pivot, float alpha)
    {
        var rect = UiRect.Create(name, parent).Place(anchor, anchor, pivot, Vector2.Zero, Vector2.Zero);
        rect.LocalScale = Vector3.One;
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Color = new Color(0f, 0f, 0f, alpha);
        return image;
    }

    private static void SetPivot(UiImage? image, Vector2 pivot)
    {
        if (image is not null)
        {
            image.Rect.Pivot = pivot;
        }
    }

    private IEnumerable<UiImage> Strips()
    {
        foreach (var image in new[] { imgLeft, imgRight, imgTop, imgBot })
        {
            if (image is not null)
            {
                yield return image;
            }
        }
    }

    private IEnumerable<UiImage> Images() => imgHole is null ? Strips() : Strips().Prepend(imgHole);

    private void RefreshBounds()
    {
        if (rectContainer is not null)
        {
            m_bounds = rectContainer.Bounds();
        }
    }

    // The hole on the target's world position, centred on its rect whatever its pivot; returns the target's size.
    private Vector2 PlaceHole(UiRect target)
    {
        var hole = imgHole!.Rect;
        var size = target.Size;
        hole.Position = target.Position;
        hole.AnchoredPosition += new Vector2(size.X * (0.5f - target.Pivot.X), size.Y * (0.5f - target.Pivot.Y));
        return size;
    }

    private void Redraw()
    {
        if (imgHole is null)
        {
            return;
        }

        var hole = imgHole.Rect;
        if (m_currentTarget is not null && m_currentTarget.IsAlive() && !m_tweening)
        {
            var scale = m_currentTarget.LocalScale;
            hole.SizeDelta = m_currentTarget.Size * new Vector2(scale.X, scale.Y);
        }

        var (h, s) = (hole.AnchoredPosition, hole.SizeDelta);
        var c = new Vector2(m_bounds.Center.X, m_bounds.Center.Y);
        var e = new Vector2(m_bounds.Extents.X, m_bounds.Extents.Y);
        if (imgLeft is not null)
        {
            imgLeft.Rect.SizeDelta = new Vector2(h.X - (s.X / 2f) - (c.X - e.X), s.Y);
            imgLeft.Rect.AnchoredPosition = imgLeft.Rect.AnchoredPosition with { Y = h.Y };
        }

        if (imgRight is not null)
        {
            imgRight.Rect.SizeDelta = new Vector2(c.X + e.X - (h.X + (s.X / 2f)), s.Y);
            imgRight.Rect.AnchoredPosition = imgRight.Rect.AnchoredPosition with { Y = h.Y };
        }

        if (imgTop is not null)
        {
            imgTop.Rect.SizeDelta = new Vector2(2f * e.X, c.Y + e.Y - (h.Y + (s.Y / 2f)));
        }

        if (imgBot is not null)
        {
            imgBot.Rect.SizeDelta = new Vector2(2f * e.X, h.Y - (s.Y / 2f) - (c.Y - e.Y));
        }
    }

    private IEnumerator IE_PostValidate(UiRect target)
    {
        for (var i = 0; i < POST_VALIDATE_FRAMES; i++)
        {
            yield return null;
            if (target.IsAlive())
            {
                FocusToTargetImmediately(target, false);
            }
        }
    }
}
