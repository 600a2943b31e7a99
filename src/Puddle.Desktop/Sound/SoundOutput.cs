using Puddle.Audio;
using Raylib_cs;

namespace Puddle.Desktop.Sound;

/// <summary>
/// Feeds the engine's mixed sound to the sound device through one float stereo stream. When no device opens, the
/// module is told, and the game runs silent.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SampleRate = 48000;
    private const int ChunkFrames = 1024;

    private readonly float[] m_buffer = new float[ChunkFrames * 2];
    private AudioStream m_stream;
    private bool m_open;
    private TraceLogLevel m_libraryLog = TraceLogLevel.Warning;
    private int m_resetCount;

    /// <param name="libraryLog">The windowing library's log level to keep after opening; at Info and below its audio lines show too.</param>
    public bool Open(SoundModule module, TraceLogLevel libraryLog = TraceLogLevel.Warning)
    {
        m_libraryLog = libraryLog;
        m_resetCount = module.ResetCount;
        // With no device the library and the system's sound layer each explain at length; the module's one line says it.
        var ready = libraryLog <= TraceLogLevel.Info
            ? InitDevice()
            : AlsaMessages.Quiet(() =>
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                try
                {
                    return InitDevice();
                }
                finally
                {
                    Raylib.SetTraceLogLevel(libraryLog);
                }
            });
        if (!ready)
        {
            module.SetDevice(false);
            return false;
        }

        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        m_stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(m_stream);
        m_open = true;
        module.SetDevice(true);
        return true;
    }

    private static bool InitDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>Tops up the stream with freshly mixed sound; called once a frame.</summary>
    public void Pump(SoundModule module)
    {
        if (module.ResetCount != m_resetCount)
        {
            // A reset asks for the device again with the same stream settings.
            Dispose();
            Open(module, m_libraryLog);
        }

        if (!m_open)
        {
            return;
        }

        var guard = 4;
        while (Raylib.IsAudioStreamProcessed(m_stream) && guard-- > 0)
        {
            module.Mix(m_buffer, SampleRate);
            fixed (float* p = m_buffer)
            {
                Raylib.UpdateAudioStream(m_stream, p, ChunkFrames);
            }
        }
    }

    public void Dispose()
    {
        if (!m_open)
        {
            return;
        }

        m_open = false;
        Raylib.UnloadAudioStream(m_stream);
        Raylib.CloseAudioDevice();
    }
}
