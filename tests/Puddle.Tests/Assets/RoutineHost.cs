using Puddle.Scenes;

namespace Puddle.Tests.Assets;

/// <summary>A bare component to run routines on.</summary>
public sealed class RoutineHost : Component
{
}
