using Puddle.Scenes;
using Vessik.ModulePattern;
using Vessik.ModulePattern.Example;

namespace Vessik.Example.Authoring;

/// <summary>Runs the module manager's sample walkthrough once, when the scene starts.</summary>
public sealed class ModuleSampleRun : Component
{
    protected override void OnStart() => ModuleManager.Instance.RunExamples();
}
