// The addresses the title screen opens: the store listing and the social page (an app deep link with a web fallback).

namespace Zorvel.Game.Screens;

/// <summary>
/// Read from the links file (<c>key = value</c> lines, <c>#</c> comments). A value that is missing or does
/// not pass the checks keeps its default and is reported, so a bad edit never opens a wrong address.
/// </summary>
public sealed record LinkSettings(string StoreListing, string SocialPageId, string SocialWebPrefix, string SocialAppPrefix)
{
    public const string FileName = "links.txt";

    /// <summary>
    /// Addresses under the reserved example domain: they can never lead to someone else's page. A release
    /// puts the real listing and page into the links file.
    /// </summary>
    public static readonly LinkSettings Defaults = new(
        StoreListing: "https://zorvel.example/store",
        SocialPageId: "zorvel",
        SocialWebPrefix: "https://zorvel.example/community/",
        SocialAppPrefix: "zorvel-community://page/");

    /// <summary>The web form of the social page.</summary>
    public string facebookAddress => SocialWebPrefix + SocialPageId;

    /// <summary>The app deep-link form of the social page.</summary>
    public string facebookApp => SocialAppPrefix + SocialPageId;

    /// <summary>The scheme of the deep link, which the URL opener must allow besides http and https.</summary>
    public string DeepLinkScheme => new Uri(SocialAppPrefix).Scheme;

    /// <summary>Reads the settings text; each problem is one line in <paramref name="problems"/> naming the line.</summary>
    public static LinkSettings Parse(string text, List<string> problems)
    {
        var result = Defaults;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var eq = line.IndexOf('=');
            if (eq <= 0)
            {
                problems.Add($"{FileName}({i + 1}): expected 'key = value'");
                continue;
            }
            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            string? why;
            switch (key)
            {
                case "store_listing":
                    why = WebAddressProblem(value);
                    if (why is null) result = result with { StoreListing = value };
                    break;
                case "social_page_id":
                    why = IsPageId(value) ? null : "the page id may hold only letters, digits, '.', '_' and '-'";
                    if (why is null) result = result with { SocialPageId = value };
                    break;
                case "social_web_prefix":
                    why = WebAddressProblem(value);
                    if (why is null) result = result with { SocialWebPrefix = value };
                    break;
                case "social_app_prefix":
                    why = DeepLinkProblem(value);
                    if (why is null) result = result with { SocialAppPrefix = value };
                    break;
                default:
                    why = $"unknown key \"{key}\"";
                    break;
            }
            if (why is not null)
            {
                problems.Add($"{FileName}({i + 1}): {why}; the default is kept");
            }
        }
        return result;
    }

    /// <summary>Reads the file; a missing or unreadable file gives the defaults, with the reason in <paramref name="problems"/>.</summary>
    public static LinkSettings Load(string path, List<string> problems)
    {
        try
        {
            return Parse(File.ReadAllText(path), problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{FileName}: could not be read ({e.Message}); the default links are used");
            return Defaults;
        }
    }

    private static string? WebAddressProblem(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
            ? null
            : "a web address must be an absolute https address";

    private static string? DeepLinkProblem(string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri))
        {
            return "a deep link must be an absolute address";
        }
        // Schemes that would open local files or run script are never a deep link to an app.
        return uri.Scheme is "file" or "javascript" or "data" or "http" or "https" ? $"\"{uri.Scheme}\" is not an app deep-link scheme" : null;
    }

    /// <summary>1 to 100 of A–Z, a–z, 0–9, '.', '_' and '-'.</summary>
    private static bool IsPageId(string value) =>
        value.Length is >= 1 and <= 100 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');
}
