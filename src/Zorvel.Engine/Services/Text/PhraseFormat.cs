// Formatting of phrases with their {0}-style arguments.
using System.Globalization;

namespace Zorvel.Engine.Services.Text;

public static class PhraseFormat
{
    private const int MaxArguments = 10;
    private static readonly object[] Probe = Enumerable.Repeat<object>(0, MaxArguments).ToArray();

    /// <summary>Formats with the invariant culture, so numbers never change with the player's locale.</summary>
    public static string Format(string text, object[] args) =>
        args.Length == 0 && !text.Contains('{') && !text.Contains('}')
            ? text
            : string.Format(CultureInfo.InvariantCulture, text, args);

    /// <summary>True when <paramref name="text"/> is a valid format with argument indices below 10; <paramref name="used"/> gets those indices.</summary>
    public static bool TryGetArguments(string text, out HashSet<int> used)
    {
        used = [];
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Probe);
        }
        catch (FormatException)
        {
            return false;
        }
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '{' or '}' && i + 1 < text.Length && text[i + 1] == text[i])
            {
                i++;
                continue;
            }
            if (text[i] != '{')
            {
                continue;
            }
            var end = i + 1;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
            {
                end++;
            }
            used.Add(int.Parse(text.AsSpan(i + 1, end - i - 1), CultureInfo.InvariantCulture));
            i = end - 1;
        }
        return true;
    }
}
