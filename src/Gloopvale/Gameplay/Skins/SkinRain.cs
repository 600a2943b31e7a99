using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// The menu's rain of eaten edibles: its spawn points drop one after another from above the slime onto a ring around
/// its feet, tumbling as they fall and bouncing twice as they land. Each showing plays the rain from its start.
/// </summary>
public class SkinRain : Component
{
    public const float DROP_HEIGHT = 7f;
    public const float GRAVITY = 22f;
    public const float STAGGER_SECONDS = 0.09f;

    /// <summary>The spawn points, at their landing places.</summary>
    public List<Transform> points = [];
    private readonly List<(Vector3 Landing, Vector3 Spin, float Delay)> m_drops = [];
    private float m_time;

    /// <summary>Builds the rain under a previewer with <paramref name="count"/> spawn points, hidden.</summary>
    public static SkinRain Build(Transform parent, int count = 12)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new SceneObject("FallingObject");
        obj.Transform.SetParent(parent, worldPositionStays: false);
        var rain = obj.AddComponent<SkinRain>();
        for (var i = 0; i < count; i++)
        {
            // Around the slime's sides and back, two deep, leaving its front open so nothing hides its face.
            var share = (i + 0.5f) / count;
            var angle = (50f + (share * 260f)) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? 1.7f : 2.3f;
            var point = new SceneObject("SpawnPoint" + i);
            point.Transform.SetParent(obj.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * radius * 0.85f, 0.35f, -MathF.Cos(angle) * radius);
            rain.points.Add(point.Transform);
        }

        obj.SetActive(false);
        return rain;
    }

    protected override void OnEnable()
    {
        m_time = 0f;
        if (m_drops.Count != points.Count)
        {
            m_drops.Clear();
            for (var i = 0; i < points.Count; i++)
            {
                var spin = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * 360f;
                m_drops.Add((points[i].LocalPosition, spin, (i * STAGGER_SECONDS) + Rng.Range(0f, 0.1f)));
            }
        }

        Pose();
    }

    protected override void OnFrame()
    {
        m_time += GameTime.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        var fallSeconds = MathF.Sqrt(2f * DROP_HEIGHT / GRAVITY);
        for (var i = 0; i < m_drops.Count && i < points.Count; i++)
        {
            var (landing, spin, delay) = m_drops[i];
            var t = MathF.Max(0f, m_time - delay);
            float height;
            float turn;
            if (t < fallSeconds)
            {
                height = DROP_HEIGHT - (0.5f * GRAVITY * t * t);
                turn = t / fallSeconds;
            }
            else
            {
                // Two bounces, each a third as high as the one before, then still.
                var after = t - fallSeconds;
                height = Bounce(after, 0.45f, 0.28f) + Bounce(after - 0.28f, 0.15f, 0.16f);
                turn = 1f;
            }

            points[i].LocalPosition = landing + new Vector3(0f, height, 0f);
            points[i].LocalEulerAngles = spin * (1f - turn);
            points[i].LocalScale = t <= 0f ? Vector3.Zero : Vector3.One;
        }
    }

    private static float Bounce(float t, float height, float seconds) =>
        t <= 0f || t >= seconds ? 0f : height * 4f * (t / seconds) * (1f - (t / seconds));
}
