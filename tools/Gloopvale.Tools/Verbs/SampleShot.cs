using System.Collections;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik.Example.Authoring;
using Vessik.Example.UI;

namespace Gloopvale.Tools;

/// <summary>The framework's sample scene for <c>shots</c>: as it stands, and with each sample panel opened by its button's call.</summary>
public static class SampleShot
{
    public static readonly (string Name, Action<MainPanel>[] Steps)[] All =
    [
        ("samples", []),
        ("samples-panel-1", [m => m.ShowPanel1()]),
        ("samples-panel-1a", [m => m.ShowPanel1(), m => m.Panel1?.ShowPanel1A()]),
        ("samples-panel-2", [m => m.ShowPanel1(), m => m.ShowPanel2()]),
        ("samples-panel-3", [m => m.ShowPanel1(), m => m.ShowPanel3()]),
        ("samples-panel-4", [m => m.ShowPanel4()]),
        ("samples-panel-5", [m => m.ShowPanel5()]),
        ("samples-form", [m => m.ShowDemoDataPanel()]),
    ];

    /// <summary>Frames run before the capture: the scene's first spawns and loads, then each step 0.6 s apart.</summary>
    public const int Frames = 210;

    public static WindowRun Open((int Width, int Height) window, (int Width, int Height) frame) =>
        new(SampleScene.Definition, window, frame);

    /// <summary>Plays the steps on the scene's panel root, the first after 2 s.</summary>
    public static void Steps(Action<MainPanel>[] steps)
    {
        if (steps.Length > 0)
        {
            new SceneObject("Shot steps").AddComponent<StepRunner>().steps = steps;
        }
    }

    private sealed class StepRunner : Component
    {
        public Action<MainPanel>[] steps = [];

        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return Wait.Seconds(2f);
            foreach (var step in steps)
            {
                if (MainPanel.Instance is { } root)
                {
                    step(root);
                }

                yield return Wait.Seconds(0.6f);
            }
        }
    }
}
