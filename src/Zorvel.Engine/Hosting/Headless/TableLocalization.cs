// A localisation service over an in-memory phrase table, for headless runs and tests.
using System.Globalization;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting.Headless;

/// <summary>
/// Looks up text by phrase, then by the current language, and fills in any arguments. Lookups never
/// throw for a missing translation: the phrase itself comes back, with no fallback to another
/// language. The first language listed is current at the start.
/// </summary>
public sealed class TableLocalization : ILocalization
{
    private readonly Dictionary<string, Dictionary<string, string>> _phrases = new(StringComparer.Ordinal);
    private string _current;

    public TableLocalization(params string[] languages)
    {
        Languages = languages.Length > 0 ? languages : ["English", "Simplified Chinese", "Traditional Chinese", "Japanese"];
        _current = Languages[0];
    }

    public IReadOnlyList<string> Languages { get; }

    public string CurrentLanguage
    {
        get => _current;
        set
        {
            // Unknown or unchanged languages are ignored without raising the event. Otherwise the
            // field is set first, so handlers calling Get already see the new language.
            if (value == _current || !Languages.Contains(value)) return;
            _current = value;
            LanguageChanged?.Invoke();
        }
    }

    public event Action? LanguageChanged;

    /// <summary>Adds a phrase in one language.</summary>
    public TableLocalization Add(string phrase, string language, string text)
    {
        if (!_phrases.TryGetValue(phrase, out var row)) _phrases[phrase] = row = new Dictionary<string, string>(StringComparer.Ordinal);
        row[language] = text;
        return this;
    }

    public bool Has(string phrase) => _phrases.ContainsKey(phrase);

    public string Get(string phrase, params object[] args)
    {
        if (!_phrases.TryGetValue(phrase, out var row) || !row.TryGetValue(_current, out var text)) return phrase;
        // Without arguments the text skips formatting, so literal braces survive. Text asking for
        // {1} when given one argument comes back unformatted.
        if (args.Length == 0) return text;
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }
}
