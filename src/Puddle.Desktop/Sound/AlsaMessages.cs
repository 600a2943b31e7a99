using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Puddle.Desktop.Sound;

/// <summary>
/// Keeps the Linux sound library's own error lines off the terminal while the device is opened: on a machine with no
/// sound card it prints dozens while it searches its configuration, and the game says the one thing that matters itself.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with the library's messages dropped, then puts its own printer back.</summary>
    public static T Quiet<T>(Func<T> open)
    {
        var quieted = OperatingSystem.IsLinux() && TrySetHandler(&Ignore);
        try
        {
            return open();
        }
        finally
        {
            if (quieted)
            {
                // A null handler restores the library's default printer.
                TrySetHandler(null);
            }
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        try
        {
            SetHandler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library here: the sound layer uses another back end, or none, and prints nothing of this kind.
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The library calls its handler with printf-style arguments after these; a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
