using System.Numerics;
using Puddle.Maths;

namespace Puddle.Scenes;

/// <summary>
/// An object's place in the tree and its pose: local position, rotation and scale relative to the parent, with the
/// world pose derived from them. +x right, +y up, +z forward.
/// </summary>
public partial class Transform : Component
{
    private readonly List<Transform> m_children = [];
    private Transform? m_parent;
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    private Matrix4x4 m_localToWorld = Matrix4x4.Identity;
    private bool m_worldDirty = true;

    protected override bool CanBeDisabled => false;

    public Transform? Parent => m_parent;

    public IReadOnlyList<Transform> Children => m_children;

    public int ChildCount => m_children.Count;

    /// <summary>The topmost transform above this one (itself when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_parent is not null)
            {
                t = t.m_parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees (z, then x, then y), each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(m_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => m_parent is null ? m_localPosition : Vector3.Transform(m_localPosition, m_parent.LocalToWorld);
        set => LocalPosition = m_parent is null ? value : Vector3.Transform(value, m_parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => m_parent is null ? m_localRotation : m_parent.Rotation * m_localRotation;
        set => LocalRotation = m_parent is null ? value : Quaternion.Inverse(m_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler degrees, each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated, unevenly scaled parents introduce.</summary>
    public Vector3 LossyScale => m_parent is null ? m_localScale : m_parent.LossyScale * m_localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Maps local points to world points (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_worldDirty)
            {
                var local = Matrix4x4.CreateScale(m_localScale)
                    * Matrix4x4.CreateFromQuaternion(m_localRotation)
                    * Matrix4x4.CreateTranslation(m_localPosition);
                m_localToWorld = m_parent is null ? local : local * m_parent.LocalToWorld;
                m_worldDirty = false;
            }

            return m_localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Bumped on every change of this transform's world pose; lets caches notice a move.</summary>
    public int PoseVersion { get; private set; }

    public int SiblingIndex
    {
        get => m_parent?.m_children.IndexOf(this) ?? RootSiblingIndex();
        set => SetSiblingIndex(value);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        m_localPosition = position;
        m_localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Maps a vector into world space with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler degrees about local axes (<see cref="Space.Self"/>) or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Rotations.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation = m_localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() > 1e-10f)
        {
            Rotation = Rotations.LookRotation(dir, worldUp);
        }
    }

    public Transform GetChild(int index) => m_children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.m_parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to its scene's root), keeping its world pose when
    /// <paramref name="worldPositionStays"/> and its local pose otherwise.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        ThrowIfDestroyed();
        if (ReferenceEquals(parent, m_parent))
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{parent.Name}'");
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var old = m_parent;
        old?.m_children.Remove(this);
        m_parent = parent;
        parent?.m_children.Add(this);
        old?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        else
        {
            MarkDirty();
        }

        SceneObject.OnParentChanged(old, parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (m_parent is not null)
        {
            m_parent.m_children.Remove(this);
            m_parent.m_children.Insert(Math.Clamp(index, 0, m_parent.m_children.Count), this);
            m_parent.OnChildrenChanged();
        }
        else
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
        }
    }

    /// <summary>Called when a child is added, removed or reordered; layout reacts to it.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Copies the local pose of another transform (used when copying templates).</summary>
    internal void CopyLocalPose(Transform from)
    {
        m_localPosition = from.m_localPosition;
        m_localRotation = from.m_localRotation;
        m_localScale = from.m_localScale;
        MarkDirty();
    }

    internal void AttachChildForCopy(Transform child)
    {
        child.m_parent = this;
        m_children.Add(child);
        child.MarkDirty();
    }

    internal void DetachForDestroy()
    {
        var old = m_parent;
        old?.m_children.Remove(this);
        m_parent = null;
        old?.OnChildrenChanged();
    }

    protected void MarkDirty()
    {
        m_worldDirty = true;
        PoseVersion++;
        foreach (var child in m_children)
        {
            child.MarkDirty();
        }

        OnPoseChanged();
    }

    /// <summary>Called whenever this transform's world pose may have changed.</summary>
    protected virtual void OnPoseChanged()
    {
    }

    private int RootSiblingIndex() => SceneObject.Scene?.RootList.IndexOf(SceneObject) ?? 0;

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
