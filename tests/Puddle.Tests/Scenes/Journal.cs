namespace Puddle.Tests.Scenes;

/// <summary>The journal recorders write to when none was given to them.</summary>
public static class Journal
{
    public static List<string> Shared { get; } = [];
}
