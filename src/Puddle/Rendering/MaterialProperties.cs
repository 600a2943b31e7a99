using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// Named shader values (floats and four-component vectors) on a material or on one renderer. The renderer hands each
/// one to the shader uniform of the same name when the shader has it; a renderer's values override its material's.
/// </summary>
[Serializable]
public sealed class MaterialProperties
{
    private readonly SortedDictionary<string, Vector4> m_values = new(StringComparer.Ordinal);

    public int Count => m_values.Count;

    public IEnumerable<KeyValuePair<string, Vector4>> Values => m_values;

    /// <summary>Bumped on every change, so a cached batch key can be reused until then.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => Set(name, value);

    public void SetColor(string name, Color color) => Set(name, color);

    public float GetFloat(string name, float fallback = 0f) => m_values.TryGetValue(name, out var v) ? v.X : fallback;

    public Color GetColor(string name, Color fallback) => m_values.TryGetValue(name, out var v) ? v : fallback;

    public Vector4 GetVector(string name, Vector4 fallback = default) => m_values.TryGetValue(name, out var v) ? v : fallback;

    public bool Has(string name) => m_values.ContainsKey(name);

    public bool Remove(string name)
    {
        var removed = m_values.Remove(name);
        if (removed)
        {
            Version++;
        }

        return removed;
    }

    public void Clear()
    {
        if (m_values.Count > 0)
        {
            m_values.Clear();
            Version++;
        }
    }

    /// <summary>True when both hold the same names with the same values.</summary>
    public bool ContentEquals(MaterialProperties? other)
    {
        if (other is null)
        {
            return m_values.Count == 0;
        }

        if (other.m_values.Count != m_values.Count)
        {
            return false;
        }

        foreach (var (k, v) in m_values)
        {
            if (!other.m_values.TryGetValue(k, out var w) || w != v)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A hash of the content that is the same in every run (names hashed with FNV-1a).</summary>
    public int ContentHash()
    {
        var h = 17;
        foreach (var (k, v) in m_values)
        {
            var nameHash = unchecked((int)2166136261);
            foreach (var ch in k)
            {
                nameHash = unchecked((nameHash ^ ch) * 16777619);
            }

            h = HashCode.Combine(h, nameHash, v);
        }

        return h;
    }

    private void Set(string name, Vector4 value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (m_values.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        m_values[name] = value;
        Version++;
    }
}
