using System.Numerics;
using Puddle.Assets;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The authoring tool that lays a ground layout out as pieces under itself: one piece per element, from the first
/// template whose id is the element's key.
/// </summary>
public class GroundProcessor : Component
{
    /// <summary>An engine-JSON wrapper: <c>{"GroundJson": "&lt;GroundData text&gt;", "GroundSkin": "..."}</c>.</summary>
    public TextFile? jsonInput;
    public List<GroundElement> groundPrefabs = [];

    private readonly List<SceneObject> m_spawned = [];

    /// <summary>Replaces the pieces laid before with those of <see cref="jsonInput"/>; keys with no template are skipped.</summary>
    public void Spawn()
    {
        Clear();
        var data = ReadGround();
        if (data is null)
        {
            return;
        }

        foreach (var (key, elements) in data.elts)
        {
            var template = groundPrefabs.Find(p => p.IsAlive() && p.Id == key);
            if (template is null)
            {
                continue;
            }

            foreach (var element in elements)
            {
                var piece = Instantiate(template.SceneObject, Transform, worldPositionStays: false);
                var at = element.p?.ToVector2() ?? Vector2.Zero;
                var scale = element.s?.ToVector2() ?? Vector2.One;
                piece.Transform.LocalPosition = new Vector3(at.X, 0f, at.Y);
                piece.Transform.LocalRotation = Rotations.FromEuler(0f, element.r, 0f);
                piece.Transform.LocalScale = new Vector3(scale.X, 1f, scale.Y);
                m_spawned.Add(piece);
            }
        }
    }

    /// <summary>Writes every key of the layout to the log.</summary>
    public void LogKeys()
    {
        foreach (var key in ReadGround()?.elts.Keys ?? Enumerable.Empty<string>())
        {
            Log.Info(key);
        }
    }

    /// <summary>Destroys the pieces laid.</summary>
    public void Clear()
    {
        foreach (var piece in m_spawned.Where(p => p.IsAlive()))
        {
            DestroyImmediate(piece);
        }

        m_spawned.Clear();
    }

    private GroundData? ReadGround()
    {
        if (jsonInput is null)
        {
            return null;
        }

        var wrapper = JsonText.Deserialize<LevelDefinition.GroundConfig>(jsonInput.Text);
        return string.IsNullOrEmpty(wrapper?.GroundJson) ? null : JsonText.Deserialize<GroundData>(wrapper.GroundJson);
    }
}
