using System.Reflection;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle;

/// <summary>What a host hands the engine at start: clocks, the platform, the scene catalogue and the first scene.</summary>
public sealed record EngineOptions
{
    public IFrameClock FrameClock { get; init; } = new StopwatchFrameClock();

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The scene loaded by <see cref="Engine.Start"/>, or none.</summary>
    public string? FirstScene { get; init; }

    /// <summary>
    /// The host's own step between the engine's start and the first scene: after the hooks that come before the
    /// first scene, before it loads. The host opens its window and picks its services here, so that the first
    /// scene's build and wakes find them.
    /// </summary>
    public Action<Engine>? BeforeFirstScene { get; init; }

    /// <summary>Assemblies searched for static start-up hooks.</summary>
    public IReadOnlyList<Assembly> HookAssemblies { get; init; } = [];

    /// <summary>The data folder (preferences, settings override, log, exports); none gives a temporary one for the run.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The shipped content folder; none finds the nearest "content" folder above the application.</summary>
    public string? ContentFolder { get; init; }
}
