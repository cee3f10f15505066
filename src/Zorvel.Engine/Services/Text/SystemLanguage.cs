// The game language that matches the player's system locale.
using System.Globalization;

namespace Zorvel.Engine.Services.Text;

public static class SystemLanguage
{
    public const string SimplifiedChinese = "Simplified Chinese";
    public const string TraditionalChinese = "Traditional Chinese";
    public const string Japanese = "Japanese";

    /// <summary>
    /// Maps a locale name such as "zh-Hant-HK", "zh_TW.UTF-8" or "ja-JP" to a game language:
    /// Chinese with the Hant script or of Taiwan, Hong Kong or Macao is Traditional, other Chinese is
    /// Simplified, Japanese is Japanese, everything else English.
    /// </summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return PhraseTable.English;
        }
        var name = locale.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        var parts = name.Split('-');
        switch (parts[0])
        {
            case "zh":
                if (parts.Contains("hant"))
                {
                    return TraditionalChinese;
                }
                if (parts.Contains("hans"))
                {
                    return SimplifiedChinese;
                }
                return parts.Any(p => p is "tw" or "hk" or "mo") ? TraditionalChinese : SimplifiedChinese;
            case "ja":
                return Japanese;
            default:
                return PhraseTable.English;
        }
    }

    /// <summary>The user-interface locale of this process; the Unix locale variables when the runtime has none.</summary>
    public static string CurrentLocaleName()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0)
        {
            return culture;
        }
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }
        return "";
    }
}
