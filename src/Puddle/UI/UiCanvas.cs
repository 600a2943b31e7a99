using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI;

/// <summary>
/// A canvas: the root of a UI tree (it sizes and places its rect for its mode) or, nested inside another, a
/// separately sorted layer when <see cref="OverrideSorting"/> is on. Needs a <see cref="UiRect"/> transform.
/// </summary>
public sealed class UiCanvas : Component
{
    [Serialized]
    private CanvasMode m_mode = CanvasMode.Overlay;

    [Serialized]
    private int m_sortingOrder;

    [Serialized]
    private bool m_overrideSorting;

    [Serialized]
    private float m_planeDistance = 100f;

    private IUiCamera? m_camera;
    private int m_fittedVersion = -1;
    private float m_fittedScale = float.NaN;

    /// <summary>Makes a root canvas object with its own hit-testing and a scaler, at the scene root.</summary>
    public static UiCanvas CreateRoot(string name, CanvasMode mode = CanvasMode.Overlay, int sortingOrder = 0)
    {
        var rect = UiRect.Create(name);
        rect.SceneObject.AddComponent<UiScaler>();
        var canvas = rect.SceneObject.AddComponent<UiCanvas>();
        canvas.m_mode = mode;
        canvas.m_sortingOrder = sortingOrder;
        rect.SceneObject.AddComponent<UiHitTester>();
        canvas.Fit();
        return canvas;
    }

    public CanvasMode Mode
    {
        get => m_mode;
        set
        {
            m_mode = value;
            Fit();
        }
    }

    /// <summary>Higher orders draw later (on top) and are hit first.</summary>
    public int SortingOrder
    {
        get => m_sortingOrder;
        set => m_sortingOrder = value;
    }

    /// <summary>A nested canvas with this on sorts by its own order instead of drawing inline with its parent.</summary>
    public bool OverrideSorting
    {
        get => m_overrideSorting;
        set => m_overrideSorting = value;
    }

    /// <summary>The camera that draws a camera canvas and maps pointers onto camera and world canvases.</summary>
    public IUiCamera? Camera
    {
        get => m_camera;
        set
        {
            m_camera = value;
            Fit();
        }
    }

    /// <summary>Distance in front of the camera at which a camera canvas stands, in world units.</summary>
    public float PlaneDistance
    {
        get => m_planeDistance;
        set => m_planeDistance = value;
    }

    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"canvas '{Name}' needs a UiRect transform (create it with UiRect.Create)");

    /// <summary>The nearest enabled canvas above this one, or null for a root.</summary>
    public UiCanvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                foreach (var c in t.SceneObject.Components)
                {
                    if (c is UiCanvas canvas && canvas.IsActiveAndEnabled)
                    {
                        return canvas;
                    }
                }
            }

            return null;
        }
    }

    public bool IsRoot => ParentCanvas is null;

    public UiCanvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>The mode of the root canvas, which decides how this canvas is drawn and hit.</summary>
    public CanvasMode EffectiveMode => RootCanvas.m_mode;

    /// <summary>The order this canvas sorts by: its own when it is a root or overrides, else its parent's.</summary>
    public int EffectiveSortingOrder => IsRoot || m_overrideSorting ? m_sortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>Screen units per canvas unit of the root canvas (from its scaler; 1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return root.GetComponent<UiScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.FactorFor(UiScreen.Size) : 1f;
        }
    }

    /// <summary>Sprite pixels per canvas unit at a sprite's own density (the scaler's setting; 100 without one).</summary>
    public float ReferencePixelsPerUnit =>
        RootCanvas.GetComponent<UiScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ReferencePixelsPerUnit : 100f;

    /// <summary>The canvas's area on screen, in screen units from the bottom left (the whole screen for an overlay root).</summary>
    public Maths.Rect PixelRect
    {
        get
        {
            if (IsRoot && m_mode == CanvasMode.Overlay)
            {
                return new Maths.Rect(Vector2.Zero, UiScreen.Size);
            }

            Span<Vector3> corners = stackalloc Vector3[4];
            Rect.GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var p = UiSpace.WorldToScreenPoint(EventCamera, c);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }

            return Maths.Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The camera pointers use on this canvas: none for overlays, the root's camera otherwise.</summary>
    public IUiCamera? EventCamera => EffectiveMode == CanvasMode.Overlay ? null : RootCanvas.m_camera;

    protected override void OnEnable()
    {
        UiModule.Current.Register(this);
        Fit();
    }

    protected override void OnDisable() => UiModule.Current.Unregister(this);

    /// <summary>Sizes and places a root canvas for its mode; a nested canvas is laid out by its parent.</summary>
    internal void Fit(bool force = true)
    {
        if (IsDestroyed || OwnerOrNull is null || Transform is not UiRect rect || !IsRoot)
        {
            return;
        }

        var scale = ScaleFactor;
        if (!force && m_fittedVersion == UiScreen.Version && m_fittedScale == scale && m_mode == CanvasMode.Overlay)
        {
            return;
        }

        m_fittedVersion = UiScreen.Version;
        m_fittedScale = scale;
        var screen = UiScreen.Size;
        switch (m_mode)
        {
            case CanvasMode.Overlay:
                // Canvas units times the scale factor are screen units, and screen units are this canvas's world.
                rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, screen / scale);
                rect.SetLocalPositionAndRotation(new Vector3(screen * 0.5f, 0f), Quaternion.Identity);
                rect.LocalScale = new Vector3(scale, scale, scale);
                break;
            case CanvasMode.Camera when m_camera is not null:
                FitToCamera(rect, m_camera, screen, scale);
                break;
            default:
                break;
        }
    }

    // Stands the canvas across the camera's view at the plane distance: the screen corners' rays meet that plane
    // at the corners of the canvas, which gives its centre, turn and world size for perspective and orthographic
    // cameras alike.
    private void FitToCamera(UiRect rect, IUiCamera camera, Vector2 screen, float scale)
    {
        var forward = Vector3.Normalize(camera.Forward);
        var planePoint = camera.Position + (forward * m_planeDistance);
        var bl = OnPlane(camera.ScreenPointToRay(Vector2.Zero), planePoint, forward);
        var br = OnPlane(camera.ScreenPointToRay(new Vector2(screen.X, 0f)), planePoint, forward);
        var tl = OnPlane(camera.ScreenPointToRay(new Vector2(0f, screen.Y)), planePoint, forward);
        var right = br - bl;
        var up = tl - bl;
        var canvasSize = screen / scale;
        var unit = right.Length() / canvasSize.X;
        var rotation = Quaternion.CreateFromRotationMatrix(Basis(Vector3.Normalize(right), Vector3.Normalize(up)));
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, canvasSize);
        rect.SetPositionAndRotation(bl + (right * 0.5f) + (up * 0.5f), rotation);
        rect.LocalScale = new Vector3(unit, unit, unit);
    }

    private static Vector3 OnPlane((Vector3 Origin, Vector3 Direction) ray, Vector3 planePoint, Vector3 normal)
    {
        var denominator = Vector3.Dot(ray.Direction, normal);
        var t = MathF.Abs(denominator) < 1e-8f ? 0f : Vector3.Dot(planePoint - ray.Origin, normal) / denominator;
        return ray.Origin + (ray.Direction * t);
    }

    private static Matrix4x4 Basis(Vector3 right, Vector3 up)
    {
        var forward = Vector3.Cross(right, up);
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
    }
}
