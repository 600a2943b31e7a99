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
    public const float STAGGER_SECONDS = 0.14f;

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
            // Two rings around the slime, the inner one in front of it, so nothing hides its face.
            var inner = i % 3 == 0;
            var angle = (i * 137.5f * MathF.PI / 180f) + 0.3f;
            var radius = inner ? 1.55f : 2.25f + (0.2f * MathF.Sin(i * 1.7f));
            var point = new SceneObject("SpawnPoint" + i);
            point.Transform.SetParent(obj.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * radius, 0.35f, MathF.Cos(angle) * radius * (inner ? 0.6f : 1f));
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
