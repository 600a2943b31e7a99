using System.Reflection;
using Puddle.Platform;
using Puddle.Scenes;

namespace Puddle.Testing;

/// <summary>How a headless run starts: its scenes, its clocks and its platform.</summary>
public sealed class HeadlessOptions
{
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The first scene to load; the first of <see cref="Scenes"/> when unset.</summary>
    public string? FirstScene { get; init; }

    public DateTimeOffset Start { get; init; } = HeadlessHost.DefaultStart;

    public TimeZoneInfo? TimeZone { get; init; }

    public double FrameStep { get; init; } = 1.0 / 60.0;

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public IReadOnlyList<Assembly> HookAssemblies { get; init; } = [];

    /// <summary>
    /// The host's step before the first scene is built (after the hooks that come before it): where a run installs
    /// what the scene's build and wakes read, such as the services and the asset library.
    /// </summary>
    public Action<HeadlessHost>? BeforeFirstScene { get; init; }

    /// <summary>The data folder; none gives the run a temporary one, removed when the host is disposed.</summary>
    public string? DataFolder { get; init; }
}
