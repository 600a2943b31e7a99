namespace Puddle.Scenes;

/// <summary>A scene as code: its name, its build index and the routine that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
