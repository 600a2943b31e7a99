namespace Gloopvale.Tools.Sound;

/// <summary>Places sounds on a grid of steps inside a loop; a sound that rings past the end comes in again at the start.</summary>
public sealed class Sequencer
{
    public Sequencer(int sampleRate, double beatsPerMinute, int stepsPerBeat, int steps)
    {
        StepSeconds = 60.0 / beatsPerMinute / stepsPerBeat;
        Steps = steps;
        Loop = new SampleBuffer(sampleRate, SampleBuffer.SampleCount(sampleRate, StepSeconds * steps));
    }

    public double StepSeconds { get; }

    public int Steps { get; }

    public int SampleRate => Loop.SampleRate;

    /// <summary>The mix so far, one loop long.</summary>
    public SampleBuffer Loop { get; }

    /// <summary>Adds a sound at a step, nudged by <paramref name="offsetSeconds"/>; steps beyond the loop wrap round.</summary>
    public void Play(double step, SampleBuffer sound, double gain, double offsetSeconds = 0.0)
    {
        var at = (((step % Steps) + Steps) % Steps * StepSeconds) + offsetSeconds;
        Loop.MixWrapped(sound, at, gain);
    }
}
