using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// Looks along its object's +z and draws what it sees into the canvas (or into <see cref="targetTexture"/>).
/// Screen points are in canvas units (1080 x 1920, origin bottom left, y up) or the target's pixels; z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Component, UI.IUiCamera
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainTag = "MainCamera";

    public CameraProjection projection = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize = 5f;

    public float nearClip = 0.3f;
    public float farClip = 1000f;

    /// <summary>Cameras draw in ascending depth; later ones over earlier ones.</summary>
    public float depth;

    /// <summary>Cleared to this colour first, when <see cref="clear"/> is set.</summary>
    public Color clearColor = new(0.62f, 0.86f, 0.98f, 1f);

    public bool clear = true;

    /// <summary>Layers drawn, one bit per object layer.</summary>
    public int cullingMask = ~0;

    /// <summary>Draws into this texture instead of the canvas.</summary>
    public RenderTexture? targetTexture;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, or else the first enabled one drawing to the canvas.</summary>
    public static Camera? Main => RenderModule.Current.MainCamera;

    public static IReadOnlyList<Camera> AllCameras => RenderModule.Current.Cameras;

    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = MathF.Max(value, nearClip + 0.01f);
    }

    /// <summary>The size of the screen this camera draws to: the canvas, or the target texture.</summary>
    public Vector2 PixelSize => targetTexture is { } t ? new Vector2(t.Width, t.Height) : new Vector2(CanvasSpace.Width, CanvasSpace.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 ViewMatrix => Projection.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix => ProjectionFor(Aspect);

    /// <summary>The projection onto a screen of another aspect (width over height), as a capture of another size draws.</summary>
    public Matrix4x4 ProjectionFor(float aspect) => projection == CameraProjection.Perspective
        ? Projection.Perspective(fieldOfView, aspect, nearClip, farClip)
        : Projection.Orthographic(orthographicSize, aspect, nearClip, farClip);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A world point in screen units; z is its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = PixelSize;
        return new Vector3(v.X * size.X, v.Y * size.Y, v.Z);
    }

    /// <summary>A world point in the viewport: (0, 0) bottom left, (1, 1) top right; z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, (clip.Y / w * 0.5f) + 0.5f, view.Z);
    }

    /// <summary>The world point at screen position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = PixelSize;
        return ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (hw, hh) = HalfExtentsAt(viewport.Z);
        var local = new Vector3(((viewport.X * 2f) - 1f) * hw, ((viewport.Y * 2f) - 1f) * hh, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the camera through a screen point (from the near plane).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, nearClip));
        if (projection == CameraProjection.Orthographic)
        {
            return new Ray(near, Transform.Forward);
        }

        var dir = near - Transform.Position;
        return new Ray(near, dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Transform.Forward);
    }

    Vector3 UI.IUiCamera.Position => Transform.Position;

    Vector3 UI.IUiCamera.Forward => Transform.Forward;

    (Vector3 Origin, Vector3 Direction) UI.IUiCamera.ScreenPointToRay(Vector2 screen)
    {
        var ray = ScreenPointToRay(screen);
        return (ray.Origin, ray.Direction);
    }

    protected override void OnEnable() => RenderModule.Current.Register(this);

    protected override void OnDisable() => RenderModule.Current.Unregister(this);

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var hh = projection == CameraProjection.Perspective
            ? MathF.Tan(fieldOfView * MathF.PI / 360f) * distance
            : orthographicSize;
        return (hh * Aspect, hh);
    }
}
