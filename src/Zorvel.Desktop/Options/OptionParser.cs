// Parses the desktop program's options: --data-dir, --lang, --size, --frames, --screenshot, --screen, --measure, --help, --version.
using System.Globalization;
using Zorvel.Desktop.Hosting;

namespace Zorvel.Desktop.Options;

/// <summary>
/// Turns the argument list into one DesktopOptions record, or throws an OptionError at the first
/// thing it cannot accept. Parse walks the tokens by index, and its local function Value moves that
/// index past a separate value, so each token is read once. Only the form of values is checked
/// here; whether a language or screen exists, or a path can be written, is left to StartupCheck.
/// </summary>
public static class OptionParser
{
    public const string Usage =
        "usage: zorvel [--data-dir DIR] [--lang NAME] [--size WxH] [--frames N [--screenshot FILE.png]] [--screen NAME] [--measure]";

    /// <summary>What <c>zorvel --help</c> prints: the usage line, then each option.</summary>
    public const string Help =
        "Zorvel, a sliding-tile puzzle game.\n\n" + Usage + "\n\n" +
        "options:\n" +
        "  --data-dir DIR        keep progress and settings in DIR instead of your configuration folder\n" +
        "  --lang NAME           start in a language: \"English\", \"Simplified Chinese\", \"Traditional Chinese\" or \"Japanese\"\n" +
        "  --size WxH            the window's size at start, such as 540x960 (it is remembered otherwise)\n" +
        "  --frames N            run N frames as fast as possible, then exit (for tests and screenshots)\n" +
        "  --screenshot FILE.png with --frames: save the last frame as a PNG\n" +
        "  --screen NAME         the screen to start on\n" +
        "  --measure             print start-up and frame-time figures at exit\n" +
        "  --version             print the version and exit\n" +
        "  -h, --help            print this help and exit\n\n" +
        "In the window: arrow keys or W A S D move the tiles, Z undoes a step, R restarts, Escape goes back,\n" +
        "Alt+Enter or F11 toggles full screen.";

    /// <summary>Parses <paramref name="args"/>; throws <see cref="OptionError"/> with a one-line reason for anything it cannot accept.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // Starts from the record's defaults; each accepted option replaces it with a changed copy,
        // so options not given keep values such as 540 by 960.
        var o = new DesktopOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Splits at the first equals sign only: "--data-dir=a=b" gives the option "--data-dir"
            // and the value "a=b". A single-dash token is not split, so "-h=1" ends as an unknown
            // option.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Call at most once per option, because taking a separate value advances the loop's i.
            string Value()
            {
                if (inline != null)
                    return inline.Length > 0 ? inline : throw new OptionError($"{arg} needs a value");
                // A following token that starts with two dashes counts as the next option, so
                // "--lang --measure" reports a missing value; such a value can still be passed as
                // "--data-dir=--x".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionError($"{arg} needs a value");
                return args[++i];
            }
            // Add returns false for a name already in the set, so a second --size is refused
            // instead of overriding the first. Unknown names skip this and reach the default case.
            if (arg is not ("--help" or "-h" or "--version") && IsOption(arg) && !given.Add(arg))
                throw new OptionError($"{arg} is given more than once");
            switch (arg)
            {
                case "--data-dir":
                {
                    var v = Value();
                    // Value refuses an empty inline value but passes on an empty separate
                    // argument, which is caught here along with blank names.
                    if (string.IsNullOrWhiteSpace(v))
                        throw new OptionError($"--data-dir needs a folder name, got {OptionText.Quote(v)}");
                    o = o with { DataDir = v };
                    break;
                }
                case "--lang": o = o with { Language = Value() }; break;
                case "--screen": o = o with { Screen = Value() }; break;
                case "--size":
                {
                    var (w, h) = ParseSize(Value());
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    // NumberStyles.None admits digits only, so "+5", "-1" and " 5" fail, as does a
                    // number too large for int; "0" parses but fails the n < 1 test.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new OptionError($"--frames needs a whole number of at least 1, got {OptionText.Quote(v)}");
                    o = o with { Frames = n };
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new OptionError($"--screenshot needs a .png file name, got {OptionText.Quote(v)}");
                    o = o with { Screenshot = v };
                    break;
                }
                case "--measure":
                    if (inline != null) throw new OptionError("--measure takes no value");
                    o = o with { Measure = true };
                    break;
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--version":
                    if (inline != null) throw new OptionError("--version takes no value");
                    o = o with { Version = true };
                    break;
                default:
                    // Quotes the raw token, including any "=value" part; i still points at it
                    // because Value was not called.
                    throw new OptionError($"unknown option {OptionText.Quote(args[i])}");
            }
        }
        // Checked after the loop so that --screenshot may come before --frames.
        if (o.Screenshot != null && o.Frames == null)
            throw new OptionError("--screenshot needs --frames N (the screenshot is of the last frame)");
        return o;
    }

    /// <summary>
    /// The options that may be given only once. A new one needs an entry here as well as a case in
    /// Parse, or a repeat would go unreported.
    /// </summary>
    private static readonly HashSet<string> Known =
        ["--data-dir", "--lang", "--screen", "--size", "--frames", "--screenshot", "--measure"];

    private static bool IsOption(string arg) => Known.Contains(arg);

    private static (int, int) ParseSize(string v)
    {
        // Either case of the letter separates, so "540X960" works; "540x960x2" gives three parts
        // and "x960" an empty width, and both are refused. Both limits are inclusive.
        var parts = v.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= DesktopHost.MinWidth and <= 16384 && h is >= DesktopHost.MinHeight and <= 16384)
            return (w, h);
        throw new OptionError($"--size needs WIDTHxHEIGHT, at least {DesktopHost.MinWidth}x{DesktopHost.MinHeight}, such as 540x960; got {OptionText.Quote(v)}");
    }
}
