using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Layout;

namespace Puddle.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent rect), a pivot (a fraction
/// of its own rect), an anchored position (pivot to anchor reference point) and a size delta (size beyond the anchor
/// span). Units are canvas units, y up.
/// </summary>
public sealed class UiRect : Transform
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta = new(100f, 100f);

    // What this rect last wrote into its local position, and under which parent: a local position that differs
    // was set from outside (a move, a re-parent keeping the world pose) and becomes the new anchored position.
    private Vector3 m_appliedLocal;
    private int m_appliedParentId;
    private Vector2 m_lastSize = new(float.NaN, float.NaN);
    private Vector2 m_lastPivot;
    private bool m_applying;

    /// <summary>Creates an object with a rect under <paramref name="parent"/> (or at the scene root).</summary>
    public static UiRect Create(string name, Transform? parent = null) =>
        (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Set(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Set(ref m_anchorMax, value);
    }

    /// <summary>The point the rect turns and scales about, as a fraction of its own size ((0, 0) bottom left).</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => Set(ref m_pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => Set(ref m_anchoredPosition, value);
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(m_anchoredPosition, LocalPosition.Z);
        set
        {
            m_anchoredPosition = new Vector2(value.X, value.Y);
            Apply(value.Z);
        }
    }

    /// <summary>The size beyond the span between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Set(ref m_sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - (m_sizeDelta * m_pivot);
        set
        {
            var offset = value - OffsetMin;
            m_sizeDelta -= offset;
            m_anchoredPosition += offset * (Vector2.One - m_pivot);
            Apply(LocalPosition.Z);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + (m_sizeDelta * (Vector2.One - m_pivot));
        set
        {
            var offset = value - OffsetMax;
            m_sizeDelta += offset;
            m_anchoredPosition += offset * m_pivot;
            Apply(LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in local space: its corner relative to the pivot, and its size.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_pivot * size, size);
        }
    }

    /// <summary>The rect's size in local units.</summary>
    public Vector2 Size => (ParentSize() * (m_anchorMax - m_anchorMin)) + m_sizeDelta;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Fills the parent: anchors at its corners and no offsets.</summary>
    public UiRect Stretch()
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        m_sizeDelta = Vector2.Zero;
        m_anchoredPosition = Vector2.Zero;
        Apply(LocalPosition.Z);
        return this;
    }

    /// <summary>Sets anchors, pivot, position and size at once (one relayout instead of five).</summary>
    public UiRect Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_pivot = pivot;
        m_anchoredPosition = anchoredPosition;
        m_sizeDelta = sizeDelta;
        Apply(LocalPosition.Z);
        return this;
    }

    /// <summary>Makes the rect <paramref name="size"/> long along an axis (0 x, 1 y) without moving its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var delta = m_sizeDelta;
        var span = axis == 0 ? m_anchorMax.X - m_anchorMin.X : m_anchorMax.Y - m_anchorMin.Y;
        var parentLength = axis == 0 ? parent.X : parent.Y;
        if (axis == 0)
        {
            delta.X = size - (parentLength * span);
        }
        else
        {
            delta.Y = size - (parentLength * span);
        }

        SizeDelta = delta;
    }

    /// <summary>Anchors the rect to a parent edge, <paramref name="inset"/> in from it, <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var pivot = axis == 0 ? m_pivot.X : m_pivot.Y;
        var position = end ? -inset - (size * (1f - pivot)) : inset + (size * pivot);
        if (axis == 0)
        {
            m_anchorMin.X = m_anchorMax.X = anchor;
            m_sizeDelta.X = size;
            m_anchoredPosition.X = position;
        }
        else
        {
            m_anchorMin.Y = m_anchorMax.Y = anchor;
            m_sizeDelta.Y = size;
            m_anchoredPosition.Y = position;
        }

        Apply(LocalPosition.Z);
    }

    /// <summary>The corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorld;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>The world point of a spot of the rect given as a fraction of it ((0.5, 0.5) is the centre).</summary>
    public Vector3 WorldPointAt(Vector2 fraction)
    {
        var r = Rect;
        return TransformPoint(new Vector3(r.X + (r.Width * fraction.X), r.Y + (r.Height * fraction.Y), 0f));
    }

    /// <summary>Re-places the rect from its anchors against the parent's current rect.</summary>
    internal void Refresh() => Apply(LocalPosition.Z);

    protected override void OnEnable() => UiLayout.MarkDirty(this);

    protected override void OnDisable() => UiLayout.MarkDirty(this);

    protected override void OnChildrenChanged() => UiLayout.MarkDirty(this);

    protected override void OnPoseChanged()
    {
        if (m_applying)
        {
            return;
        }

        var parentId = Parent?.InstanceId ?? 0;
        var local = LocalPosition;
        if (local != m_appliedLocal)
        {
            // Moved from outside (a tween on the position, or a re-parent keeping the world pose).
            m_anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
            m_appliedLocal = local;
            m_appliedParentId = parentId;
            CheckSize();
        }
        else if (parentId != m_appliedParentId)
        {
            // A new parent with the local values kept: the anchors now refer to it.
            Apply(local.Z);
            UiLayout.MarkDirty(this);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Apply(LocalPosition.Z);
    }

    private void Apply(float z)
    {
        var reference = AnchorReference();
        var local = new Vector3(reference + m_anchoredPosition, z);
        m_appliedLocal = local;
        m_appliedParentId = Parent?.InstanceId ?? 0;
        if (LocalPosition != local)
        {
            m_applying = true;
            try
            {
                LocalPosition = local;
            }
            finally
            {
                m_applying = false;
            }
        }

        CheckSize();
    }

    private void CheckSize()
    {
        // The children's anchors refer to the local rect, which the pivot moves as much as the size does.
        var size = Size;
        if (size == m_lastSize && m_pivot == m_lastPivot)
        {
            return;
        }

        m_lastSize = size;
        m_lastPivot = m_pivot;
        foreach (var child in Children)
        {
            if (child is UiRect rect)
            {
                rect.Apply(rect.LocalPosition.Z);
            }
        }

        if (OwnerOrNull is { IsDestroyed: false } owner)
        {
            foreach (var c in owner.Components)
            {
                if (c is IRectListener listener && !c.IsDestroyed)
                {
                    listener.OnRectChanged();
                }
            }
        }

        UiLayout.MarkDirty(this);
    }

    // The point of the parent rect that the anchored position is measured from: between the anchors, weighted by
    // the pivot, so that a stretched rect's anchored position is zero when its edges sit on the anchors.
    private Vector2 AnchorReference()
    {
        if (Parent is not UiRect parent)
        {
            return Vector2.Zero;
        }

        var pr = parent.Rect;
        var anchor = m_anchorMin + ((m_anchorMax - m_anchorMin) * m_pivot);
        return pr.Position + (pr.Size * anchor);
    }

    private Vector2 ParentSize() => Parent is UiRect parent ? parent.Size : Vector2.Zero;
}
