namespace Puddle.Rendering;

/// <summary>The renderer's side of capturing: after drawing <paramref name="list"/>, read the frame or a camera's image and answer.</summary>
public interface ICaptureDevice
{
    void Capture(DrawList list, CaptureRequest request);

    /// <summary>
    /// Reads back the request's <see cref="CameraCaptureRequest.Target"/>, which the list drew into; a device that keeps
    /// no images of its own answers that it cannot.
    /// </summary>
    void CaptureCamera(DrawList list, CameraCaptureRequest request) => request.Fail("this renderer draws no camera apart from the frame");
}
