using Puddle.Json;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The slime's sound and combo timing, copied by the slime when it starts.</summary>
public class PlayerConfig : Asset
{
    /// <summary>Least seconds between two bite sounds within a combo.</summary>
    public float eatSFXDelay;

    /// <summary>Seconds a bite combo stays alive.</summary>
    public float eatComboTime;

    /// <summary>Not read.</summary>
    public List<int> expToNextLevel = [];

    public string Serialize() => FieldJson.Serialize(this);

    /// <summary>Overwrites the fields the text holds.</summary>
    public void Deserialize(string text) => FieldJson.Overwrite(text, this);
}
