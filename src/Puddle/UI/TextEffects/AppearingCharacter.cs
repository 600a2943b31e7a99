using System.Numerics;
using Puddle.Maths;
using Puddle.Text;

namespace Puddle.UI.TextEffects;

/// <summary>
/// One character while it appears, as a text appearance sees it: its quads (glyph, outline and shadow, and inline
/// sprites) to move or recolour, how long it has been showing, and its size relative to the reference font size.
/// </summary>
public sealed class AppearingCharacter
{
    private readonly List<TextQuad> m_quads;
    private int m_first;
    private int m_count;

    internal AppearingCharacter(List<TextQuad> quads)
    {
        m_quads = quads;
    }

    /// <summary>The character's index among the layout's characters.</summary>
    public int Index { get; private set; }

    /// <summary>Seconds since the character started to appear.</summary>
    public float PassedTime { get; private set; }

    /// <summary>The appearance's duration, seconds.</summary>
    public float Duration { get; internal set; }

    /// <summary><see cref="PassedTime"/> over <see cref="Duration"/>, clamped to 0 to 1.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(PassedTime / Duration, 0f, 1f);

    /// <summary>The font size over the reference size (36): effects scale their distances by it to look alike at any size.</summary>
    public float Intensity { get; private set; }

    /// <summary>The middle of the character's face quads, in the label's local space.</summary>
    public Vector2 Middle { get; private set; }

    public int QuadCount => m_count;

    public TextQuad GetQuad(int i) => m_quads[m_first + i];

    public void SetQuad(int i, TextQuad quad) => m_quads[m_first + i] = quad;

    /// <summary>Moves every corner by an offset.</summary>
    public void Move(Vector2 offset)
    {
        for (var i = 0; i < m_count; i++)
        {
            m_quads[m_first + i] = m_quads[m_first + i].Moved(offset);
        }
    }

    /// <summary>Moves every corner towards the middle by <paramref name="t"/> (0 stays, 1 reaches it, beyond overshoots).</summary>
    public void LerpToMiddleUnclamped(float t)
    {
        var m = Middle;
        for (var i = 0; i < m_count; i++)
        {
            var q = m_quads[m_first + i];
            m_quads[m_first + i] = q with
            {
                BottomLeft = Vector2.Lerp(q.BottomLeft, m, t),
                TopLeft = Vector2.Lerp(q.TopLeft, m, t),
                TopRight = Vector2.Lerp(q.TopRight, m, t),
                BottomRight = Vector2.Lerp(q.BottomRight, m, t),
            };
        }
    }

    /// <summary>Multiplies the alpha of every corner by <paramref name="alpha"/> (0 to 1).</summary>
    public void MultiplyAlpha(float alpha)
    {
        var k = Math.Clamp(alpha, 0f, 1f);
        for (var i = 0; i < m_count; i++)
        {
            var q = m_quads[m_first + i];
            m_quads[m_first + i] = q with
            {
                ColorBottomLeft = Scale(q.ColorBottomLeft, k),
                ColorTopLeft = Scale(q.ColorTopLeft, k),
                ColorTopRight = Scale(q.ColorTopRight, k),
                ColorBottomRight = Scale(q.ColorBottomRight, k),
            };
        }
    }

    internal void Reset(int index, int first, int count, float passed, float intensity)
    {
        Index = index;
        m_first = first;
        m_count = count;
        PassedTime = passed;
        Intensity = intensity;
        // The middle of the face quads; a character drawn without a face (a sprite) uses whatever it has.
        var sum = Vector2.Zero;
        var n = 0;
        for (var pass = 0; pass < 2 && n == 0; pass++)
        {
            for (var i = 0; i < count; i++)
            {
                var q = m_quads[first + i];
                if (pass == 1 || q.Layer == TextQuadLayer.Face)
                {
                    sum += (q.BottomLeft + q.TopLeft + q.TopRight + q.BottomRight) * 0.25f;
                    n++;
                }
            }
        }

        Middle = n > 0 ? sum / n : Vector2.Zero;
    }

    private static Color32 Scale(Color32 c, float k) => c with { A = (byte)Mathx.RoundToInt(c.A * k) };
}
