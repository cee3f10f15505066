// raylib's own log, printed as raylib prints it, and the one line of it that means the window cannot open.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvel.Desktop.Hosting;

/// <summary>
/// Takes over raylib's log: warnings and errors go to the standard output in raylib's own form
/// ("WARNING: …"), information lines are dropped. It also watches for the window library failing to
/// start or to make its window. raylib does not stop there: it goes on to set up drawing without a
/// context and dies on a null function (seen when a busy X server refuses a connection for a moment).
/// Nothing can unwind through raylib's frames, so <see cref="WindowFailed"/> is told the last error the
/// window library gave and must end the process.
/// </summary>
internal static unsafe class NativeLog
{
    private const int MessageSize = 1024;
    private static volatile string? _lastWindowError;
    private static int _installed;

    /// <summary>Called (on the thread that opens the window) with the window library's last error when it cannot start.</summary>
    public static Action<string>? WindowFailed { get; set; }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>What a line means for the window; its text is raylib's message after the level.</summary>
    internal static void Seen(string message)
    {
        const string glfwError = "GLFW: Error: ";
        if (message.StartsWith(glfwError, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65550 Description: X11: Failed to open display :77"
            var at = message.IndexOf("Description: ", StringComparison.Ordinal);
            _lastWindowError = at < 0 ? message[glfwError.Length..] : message[(at + "Description: ".Length)..];
        }
        else if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            WindowFailed?.Invoke(_lastWindowError ?? message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        var text = Format(format, args);
        var label = (TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => "WARNING",
            TraceLogLevel.Error => "ERROR",
            TraceLogLevel.Fatal => "FATAL",
            _ => "INFO",
        };
        Console.Out.WriteLine($"{label}: {text}");
        Seen(text);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[MessageSize];
        var n = OperatingSystem.IsWindows() ? WinFormat(buffer, MessageSize, format, args) : Format(buffer, MessageSize, format, args);
        if (n < 0) return Marshal.PtrToStringUTF8((nint)format) ?? "";
        return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, MessageSize - 1));
    }

    // The message comes as a printf format and the arguments' va_list, which the C library formats.
    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WinFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
