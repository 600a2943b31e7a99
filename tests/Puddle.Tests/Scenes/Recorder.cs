/*
 * Overrides the component handlers so that each call leaves one entry, which lets tests compare
 * the order of calls across several objects in one list.
 */
using Puddle.Scenes;

namespace Puddle.Tests.Scenes;

/// <summary>A component that writes each handler call into a shared journal as "name.Handler".</summary>
public class Recorder : Component
{
    public int setByCreator;
    /// <summary>
    /// Starts at -1 so that a start which never ran differs from one that saw the default 0 in
    /// setByCreator.
    /// </summary>
    public int seenAtStart = -1;

    protected override void OnWake() => Note("Wake");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart()
    {
        seenAtStart = setByCreator;
        Note("Start");
    }

    protected override void OnPhysicsStep() => Note("Physics");

    protected override void OnFrame() => Note("Frame");

    protected override void OnLateFrame() => Note("Late");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string handler) => Journal.Shared.Add($"{Name}.{handler}");
}
