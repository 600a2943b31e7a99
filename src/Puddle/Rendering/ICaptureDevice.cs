namespace Puddle.Rendering;

/// <summary>The renderer's side of capturing: after drawing <paramref name="list"/>, read the frame and answer.</summary>
public interface ICaptureDevice
{
    void Capture(DrawList list, CaptureRequest request);
}
