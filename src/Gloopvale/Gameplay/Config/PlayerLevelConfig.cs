using Puddle.Json;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One size level's tuning of the earlier growth table; not read by the game.</summary>
public class PlayerLevelConfig : Asset
{
    public int expToNextLevel;
    public float maxSpeed;
    public float cameraDistance;
    public float playerScale;
    public float farClipPlane;
    public Action? onConfigDataChange;

    public string Serialize() => FieldJson.Serialize(this);

    /// <summary>Overwrites the fields the text holds.</summary>
    public void Deserialize(string text) => FieldJson.Overwrite(text, this);

    public void InvokeConfigChange() => onConfigDataChange?.Invoke();
}
