namespace Gloopvale;

/// <summary>A shared list of experience reports.</summary>
public sealed class ScriptableListPlayerExperience : SharedList<PlayerExperience>
{
}
