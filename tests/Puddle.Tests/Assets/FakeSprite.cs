using Puddle.Scenes;

namespace Puddle.Tests.Assets;

/// <summary>Stands in for a drawing system's sprite, so that loaders plugged in from outside can be tried.</summary>
public sealed class FakeSprite(string name) : Asset(name);
