using System.Numerics;
using System.Text.RegularExpressions;
using Puddle.Rendering;
using Raylib_cs;
using Material = Puddle.Rendering.Material;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// A compiled shader with its uniforms read from the source text, so that material properties reach the uniform of
/// the same name with the declared type, and every batch starts from the defaults.
/// </summary>
internal sealed partial class ShaderProgram : IDisposable
{
    /// <summary>What a property uniform holds when neither the material nor the renderer sets it.</summary>
    private static readonly Dictionary<string, Vector4> Defaults = new(StringComparer.Ordinal)
    {
        [Material.Gloss] = new(0.15f, 0, 0, 0),
        [Material.PatternScale] = new(2f, 0, 0, 0),
        [Material.PatternColor] = new(1f, 1f, 1f, 0.3f),
    };

    private readonly Dictionary<string, int> m_locations = new(StringComparer.Ordinal);
    private readonly List<(string Name, bool IsFloat, int Location, Vector4 Default)> m_properties = [];

    public unsafe ShaderProgram(string vertex, string fragment, IReadOnlySet<string> engineUniforms)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a renderer shader did not compile");
        }

        // Instanced draws read the model matrix from this attribute.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        foreach (Match m in UniformPattern().Matches(vertex + "\n" + fragment))
        {
            var (type, name) = (m.Groups[1].Value, m.Groups[2].Value);
            if (!engineUniforms.Contains(name) && type is "float" or "vec4" && m_properties.All(p => p.Name != name) && Location(name) is >= 0 and var loc)
            {
                m_properties.Add((name, type == "float", loc, Defaults.GetValueOrDefault(name)));
            }
        }
    }

    public Shader Shader { get; }

    public int Location(string name)
    {
        if (!m_locations.TryGetValue(name, out var loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            m_locations[name] = loc;
        }

        return loc;
    }

    public void Set(string name, float value)
    {
        var loc = Location(name);
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
        }
    }

    public void Set(string name, int value)
    {
        var loc = Location(name);
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Int);
        }
    }

    public void Set(string name, Vector2 value) => SetVector(name, value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => SetVector(name, value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => SetVector(name, value, ShaderUniformDataType.Vec4);

    /// <summary>Sets a row-vector matrix (transposed on the way, as the GPU reads column vectors).</summary>
    public void SetMatrix(string name, Matrix4x4 rowVectorMatrix)
    {
        var loc = Location(name);
        if (loc >= 0)
        {
            Raylib.SetShaderValueMatrix(Shader, loc, Matrix4x4.Transpose(rowVectorMatrix));
        }
    }

    /// <summary>Hands the batch's properties to the uniforms this shader uses (located once), defaults for the rest.</summary>
    public void ApplyProperties(MeshBatch batch)
    {
        foreach (var (name, isFloat, loc, fallback) in m_properties)
        {
            var value = batch.GetProperty(name, fallback);
            if (isFloat)
            {
                Raylib.SetShaderValue(Shader, loc, value.X, ShaderUniformDataType.Float);
            }
            else
            {
                Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
            }
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVector<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        var loc = Location(name);
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, value, type);
        }
    }

    [GeneratedRegex(@"uniform\s+(\w+)\s+(\w+)\s*;")]
    private static partial Regex UniformPattern();
}
