namespace Puddle.Rendering;

/// <summary>The renderer's side of capturing: after drawing <paramref name="list"/>, read the frame or a camera's image and answer.</summary>
public interface ICaptureDevice
{
    void Capture(DrawList list, CaptureRequest request);

    /// <summary>Reads back the request's <see cref="CameraCaptureRequest.Target"/>, which the list drew into.</summary>
    void CaptureCamera(DrawList list, CameraCaptureRequest request);
}
