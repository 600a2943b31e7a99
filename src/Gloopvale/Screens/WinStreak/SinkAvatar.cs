using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// A slot in the water: an avatar dropped in it is held by the slot's holder, which tips a little and sinks from
/// <c>m_fromY</c> to <c>m_toY</c> under a splash; then the slot switches itself off.
/// </summary>
public sealed class SinkAvatar : Component
{
    [Serialized]
    private Transform? m_holder;

    [Serialized]
    private SceneObject? m_effect;

    [Serialized]
    private float m_fromY;

    [Serialized]
    private float m_toY = -140f;

    /// <summary>Seconds of sinking.</summary>
    [Serialized]
    private float m_duration = 0.8f;

    /// <summary>The authoring preview's place along the sinking, 0 to 1.</summary>
    [Serialized]
    private float m_lerp;

    private Vector3 m_initLocalPos;
    private Action? m_onCompleted;
    private bool m_init;

    public Transform Holder => m_holder ?? Transform;

    /// <summary>The authoring preview's place along the sinking, 0 to 1.</summary>
    public float PreviewLerp
    {
        get => m_lerp;
        set => m_lerp = value;
    }

    public SceneObject? Effect => m_effect;

    /// <summary>Remembers where the holder rests, the first time only.</summary>
    public void Init()
    {
        if (m_init)
        {
            return;
        }

        m_init = true;
        m_initLocalPos = Holder.LocalPosition;
    }

    /// <summary>Sinks what the holder carries, then switches the slot off and calls <paramref name="onCompleted"/>.</summary>
    public void Sink(Action? onCompleted)
    {
        Init();
        m_onCompleted = onCompleted;
        Holder.LocalPosition = m_initLocalPos;
        Holder.LocalRotation = Quaternion.Identity;
        m_effect?.SetActive(false);
        StartRoutine(IE_Sink());
    }

    /// <summary>Puts the holder at a share of the way down (an authoring preview).</summary>
    public void SetPosition(float lerp)
    {
        Holder.LocalPosition = new Vector3(m_initLocalPos.X, m_fromY + (Math.Clamp(lerp, 0f, 1f) * (m_toY - m_fromY)), m_initLocalPos.Z);
    }

    /// <summary>The authoring check: previews the holder at <c>m_lerp</c>.</summary>
    public void Validate()
    {
        Init();
        SetPosition(m_lerp);
    }

    internal void Setup(Transform holder, SceneObject effect, float fromY, float toY, float duration)
    {
        m_holder = holder;
        m_effect = effect;
        m_fromY = fromY;
        m_toY = toY;
        m_duration = duration;
    }

    protected override void OnStart() => m_effect?.SetActive(false);

    protected override void OnDisable()
    {
        if (m_init)
        {
            Holder.LocalPosition = m_initLocalPos;
            Holder.LocalRotation = Quaternion.Identity;
        }
    }

    private IEnumerator IE_Sink()
    {
        var holder = Holder;
        var start = holder.LocalPosition with { Y = m_fromY };
        holder.LocalPosition = start;
        var elapsed = 0f;
        holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(-5f, 5f) * MathF.PI / 180f) * holder.LocalRotation;
        m_effect?.SetActive(true);
        while (elapsed < m_duration)
        {
            elapsed += GameTime.DeltaTime;
            var t = Math.Clamp(elapsed / m_duration, 0f, 1f);
            holder.LocalPosition = new Vector3(start.X, m_fromY + (t * (m_toY - m_fromY)), start.Z);
            yield return null;
        }

        holder.LocalPosition = new Vector3(start.X, m_toY, start.Z);
        m_effect?.SetActive(false);
        SceneObject.SetActive(false);
        var done = m_onCompleted;
        m_onCompleted = null;
        done?.Invoke();
    }
}
