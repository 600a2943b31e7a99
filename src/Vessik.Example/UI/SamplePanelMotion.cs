using System.Numerics;
using Puddle.Animation;

namespace Vessik.Example.UI;

/// <summary>The sample panels' motion graph: "Open" grows and fades the panel in, "Close" shrinks and fades it out, 0.3 s each.</summary>
public static class SamplePanelMotion
{
    /// <summary>The bound number that becomes the panel group's alpha.</summary>
    public const string ALPHA = "alpha";

    private const float SMALL = 0.86f;

    public static MotionGraph Graph(string name)
    {
        var seconds = SamplePanel.FX_SECONDS;
        var graph = new MotionGraph(name + " motion");
        graph.AddParameter(SamplePanel.OPEN, ParameterKind.Trigger);
        graph.AddParameter(SamplePanel.CLOSE, ParameterKind.Trigger);
        graph.AddState("Hidden", new MotionClip("Hidden", length: seconds)
            .Scale("", (0f, new Vector3(SMALL)), (seconds, new Vector3(SMALL)))
            .Float(ALPHA, (0f, 0f), (seconds, 0f)));

        // A little past full size before settling, so the card lands rather than stops.
        graph.AddState(SamplePanel.OPEN, new MotionClip(SamplePanel.OPEN, length: seconds, interpolation: KeyInterpolation.Smooth)
            .Scale("", (0f, new Vector3(SMALL)), (seconds * 0.7f, new Vector3(1.03f)), (seconds, Vector3.One))
            .Float(ALPHA, (0f, 0f), (seconds * 0.6f, 1f), (seconds, 1f)));
        graph.AddState(SamplePanel.CLOSE, new MotionClip(SamplePanel.CLOSE, length: seconds, interpolation: KeyInterpolation.Smooth)
            .Scale("", (0f, Vector3.One), (seconds, new Vector3(SMALL)))
            .Float(ALPHA, (0f, 1f), (seconds, 0f)));
        graph.AddTransitionFromAnyState(SamplePanel.OPEN, 0f).When(SamplePanel.OPEN);
        graph.AddTransitionFromAnyState(SamplePanel.CLOSE, 0f).When(SamplePanel.CLOSE);
        graph.SetDefaultState("Hidden");
        return graph;
    }
}
