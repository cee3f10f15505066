// The localisation service: phrases in the current language, which is remembered between runs.
using System.Text;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Services.Text;

/// <summary>
/// Looks phrases up in a <see cref="PhraseTable"/>. The current language is kept in
/// <c>language.txt</c> in the settings folder (apart from the game's store); until the player picks
/// one it follows the system locale. Changing it raises <see cref="LanguageChanged"/> so that
/// localised widgets redraw at once.
/// </summary>
public sealed class Localization : ILocalization
{
    public const string SettingsFileName = "language.txt";

    private const int MaxSettingsBytes = 4096;

    private readonly PhraseTable table;
    private readonly string? settingsPath;
    private readonly Action<string> log;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private string current;

    /// <param name="table">The phrases.</param>
    /// <param name="settingsFolder">Where the chosen language is kept; null keeps it for this run only.</param>
    /// <param name="log">The debug log; Console.Error when null.</param>
    /// <param name="systemLocale">The locale to start from when no language was chosen yet; the process's when null.</param>
    public Localization(PhraseTable table, string? settingsFolder = null, Action<string>? log = null, string? systemLocale = null)
    {
        this.table = table;
        this.log = log ?? (line => Console.Error.WriteLine(line));
        settingsPath = settingsFolder is null ? null : Path.Combine(Path.GetFullPath(settingsFolder), SettingsFileName);
        current = ReadSavedLanguage() ?? StartingLanguage(systemLocale ?? SystemLanguage.CurrentLocaleName());
    }

    public IReadOnlyList<string> Languages => table.Languages;

    public PhraseTable Table => table;

    public string CurrentLanguage
    {
        get => current;
        set
        {
            if (value == current)
            {
                return;
            }
            if (value is null || !table.HasLanguage(value))
            {
                log($"localization: there is no language \"{value}\"; staying with {current}");
                return;
            }
            current = value;
            Save(value);
            LanguageChanged?.Invoke();
        }
    }

    public event Action? LanguageChanged;

    public bool Has(string phrase) => table.Has(phrase);

    public string Get(string phrase, params object[] args)
    {
        if (!table.TryGet(phrase, current, args, out var text))
        {
            if (reportedMissing.Add(phrase))
            {
                log($"localization: no phrase named \"{phrase}\"");
            }
            return phrase;
        }
        try
        {
            return PhraseFormat.Format(text, args);
        }
        catch (FormatException)
        {
            log($"localization: phrase \"{phrase}\" in {current} needs more than the {args.Length} arguments given");
            return text;
        }
    }

    private string StartingLanguage(string locale)
    {
        var language = SystemLanguage.FromLocale(locale);
        return table.HasLanguage(language) ? language : PhraseTable.English;
    }

    private string? ReadSavedLanguage()
    {
        if (settingsPath is null)
        {
            return null;
        }
        try
        {
            // Only a small plain file is read: a pipe or a link in its place must not stall or flood the start.
            var read = StoreFileRead.Of(settingsPath, MaxSettingsBytes);
            if (read.Kind == StoreFileKind.Missing)
            {
                return null;
            }
            if (read.Kind == StoreFileKind.Refused)
            {
                log($"localization: {settingsPath} is not used ({read.Problem}); starting from the system locale");
                return null;
            }
            var saved = Encoding.UTF8.GetString(read.Bytes).Trim();
            if (table.HasLanguage(saved))
            {
                return saved;
            }
            log($"localization: {settingsPath} names no known language; starting from the system locale");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"localization: could not read {settingsPath}: {e.Message}; starting from the system locale");
        }
        return null;
    }

    private void Save(string language)
    {
        if (settingsPath is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(settingsPath)!);
            DurableFile.ReplaceWith(settingsPath, Encoding.UTF8.GetBytes(language + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The choice still holds for this run; only its memory across runs is lost.
            log($"localization: could not save the language to {settingsPath}: {e.Message}");
        }
    }
}
