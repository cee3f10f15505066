// Opens web addresses and the app's deep links with the platform's opener, never through a shell.
using System.ComponentModel;
using System.Diagnostics;

namespace Zorvel.Engine.Services.Url;

/// <summary>
/// Accepts only absolute addresses whose scheme is allowed (http, https and the deep-link scheme of the
/// settings) and hands the normalised address to xdg-open, open or explorer as one argument, with no
/// shell in between, so that no character of the address can become a command.
/// </summary>
public sealed class UrlOpener : IUrlOpener
{
    public const int MaxLength = 2048;

    private readonly HashSet<string> allowed;
    private readonly Func<ProcessStartInfo, bool> launch;
    private readonly Action<string> log;
    private readonly string openerProgram;

    /// <param name="allowedSchemes">Schemes that may be opened, such as "http", "https" and the deep-link scheme.</param>
    /// <param name="launcher">Starts the opener; the default starts the process and answers whether it started.</param>
    /// <param name="log">The debug log; Console.Error when null.</param>
    /// <param name="openerProgram">The opener to run; the platform's when null.</param>
    public UrlOpener(IReadOnlySet<string> allowedSchemes, Func<ProcessStartInfo, bool>? launcher = null, Action<string>? log = null, string? openerProgram = null)
    {
        allowed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var scheme in allowedSchemes)
        {
            if (!Uri.CheckSchemeName(scheme))
            {
                throw new ArgumentException($"\"{scheme}\" is not a URL scheme", nameof(allowedSchemes));
            }
            if (scheme.Equals(Uri.UriSchemeFile, StringComparison.OrdinalIgnoreCase))
            {
                // The opener would run or show any local file.
                throw new ArgumentException("file addresses cannot be allowed", nameof(allowedSchemes));
            }
            allowed.Add(scheme);
        }
        this.log = log ?? (line => Console.Error.WriteLine(line));
        launch = launcher ?? StartProcess;
        this.openerProgram = openerProgram ?? PlatformOpener();
    }

    /// <summary>An opener for http, https and, when the setting names one, the app deep-link scheme.</summary>
    public static UrlOpener ForWebAndDeepLink(string? deepLinkScheme, Action<string>? log = null)
    {
        var schemes = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { Uri.UriSchemeHttp, Uri.UriSchemeHttps };
        if (!string.IsNullOrWhiteSpace(deepLinkScheme))
        {
            schemes.Add(deepLinkScheme.Trim());
        }
        return new UrlOpener(schemes, log: log);
    }

    public IReadOnlySet<string> AllowedSchemes => allowed;

    public bool Open(string url)
    {
        if (!TryValidate(url, out var uri, out var reason))
        {
            log($"url: refused to open \"{Shorten(url)}\": {reason}");
            return false;
        }
        var start = new ProcessStartInfo(openerProgram)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        if (!launch(start))
        {
            log($"url: {openerProgram} could not open {uri.AbsoluteUri}");
            return false;
        }
        log($"url: opened {uri.AbsoluteUri}");
        return true;
    }

    /// <summary>Checks an address without opening it; <paramref name="reason"/> says why one is refused.</summary>
    public bool TryValidate(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        if (url.Any(char.IsControl))
        {
            reason = "the address contains control characters";
            return false;
        }
        // Uri also refuses web addresses without a host.
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute URL";
            return false;
        }
        if (!allowed.Contains(parsed.Scheme))
        {
            reason = $"the scheme \"{parsed.Scheme}\" is not allowed";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }

    /// <summary>xdg-open on Linux and other Unix systems, open on macOS, explorer on Windows.</summary>
    public static string PlatformOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private bool StartProcess(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"url: could not start {start.FileName}: {e.Message}");
            return false;
        }
    }

    private static string Shorten(string? url) =>
        url is null ? "" : new string(url.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
