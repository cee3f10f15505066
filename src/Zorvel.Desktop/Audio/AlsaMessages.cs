// Keeps the Linux sound library's own error lines ("ALSA lib confmisc.c:855: … cannot find card '0'") off the terminal.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvel.Desktop.Audio;

/// <summary>
/// On a machine without a sound card, opening the audio device makes the ALSA library print some thirty
/// lines to the error output while the device search fails, before raylib reports the one fact that
/// matters (which the game then says once itself). Giving ALSA a handler that drops its lines keeps the
/// error output to the game's own warnings. Where there is no ALSA library nothing is done.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int _quiet;

    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _quiet, 1) == 1) return;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // ALSA's handler takes (file, line, function, err, fmt, ...); the fixed arguments are all this reads, which is safe
    // for a variadic caller on the platforms ALSA runs on.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
