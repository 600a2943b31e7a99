using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

/// <summary>A player-like document.</summary>
public class PlayerRecord : JObjectData
{
    public int coins;
    public string name = "";
    public int level = 1;
    public List<int> stars = [];
}

/// <summary>A second document, created without a default.</summary>
public class QuestRecord : JObjectData
{
    public int points;
}
