// The game's phrases in every language, read from one tab-separated UTF-8 table that translators edit.
using System.Text;

namespace Zorvel.Engine.Services.Text;

/// <summary>
/// One row per phrase, one column per language. The header row is <c>Name</c> followed by the language
/// names (English first). In a cell, <c>\n</c> is a line break, <c>\t</c> a tab and <c>\\</c> a backslash;
/// <c>{0}</c>, <c>{1}</c> … are format arguments. Lines starting with <c>#</c> and blank lines are skipped.
/// An empty cell outside the English column falls back to English.
/// <para>
/// A phrase that counts something may have plural forms: rows named <c>Name[one]</c>, <c>Name[two]</c>,
/// <c>Name[few]</c>, <c>Name[many]</c> or <c>Name[zero]</c> beside the row <c>Name</c>, which is the form
/// for every other count. The number in <c>{0}</c> picks the form by the language's rule
/// (<see cref="PluralRules"/>); in a language whose rule never gives that category the cell stays empty.
/// A table without such rows reads as before.
/// </para>
/// </summary>
public sealed class PhraseTable
{
    public const string NameColumn = "Name";
    public const string English = "English";

    private readonly Dictionary<string, string[]> rows;
    private readonly Dictionary<string, int> columnOf;

    private PhraseTable(IReadOnlyList<string> languages, Dictionary<string, string[]> rows)
    {
        Languages = languages;
        this.rows = rows;
        columnOf = languages.Select((language, i) => (language, i)).ToDictionary(p => p.language, p => p.i, StringComparer.Ordinal);
    }

    /// <summary>The languages of the table in column order; English is the first.</summary>
    public IReadOnlyList<string> Languages { get; }

    public IEnumerable<string> Names => rows.Keys;

    public int Count => rows.Count;

    public bool Has(string name) => rows.ContainsKey(name);

    public bool HasLanguage(string language) => columnOf.ContainsKey(language);

    /// <summary>The phrase in <paramref name="language"/>, or in English where that cell is empty.</summary>
    public bool TryGet(string name, string language, out string text)
    {
        if (!rows.TryGetValue(name, out var cells) || !columnOf.TryGetValue(language, out var column))
        {
            text = "";
            return false;
        }
        text = cells[column].Length > 0 ? cells[column] : cells[0];
        return true;
    }

    /// <summary>
    /// The phrase in <paramref name="language"/> in the plural form that the count in <paramref name="args"/>[0]
    /// asks for, when the phrase has that form; else as <see cref="TryGet(string, string, out string)"/>.
    /// </summary>
    public bool TryGet(string name, string language, object[] args, out string text)
    {
        if (!TryGet(name, language, out text))
        {
            return false;
        }
        if (!PluralRules.TryGetCount(args, out var count))
        {
            return true;
        }
        // The language's own text decides the form; where it falls back to English, so does its form.
        var own = columnOf[language];
        var formLanguage = rows[name][own].Length > 0 ? language : English;
        var category = PluralRules.Category(formLanguage, count);
        if (category != PluralRules.Other && rows.TryGetValue(FormName(name, category), out var form))
        {
            var cell = form[columnOf[formLanguage]];
            if (cell.Length > 0)
            {
                text = cell;
            }
        }
        return true;
    }

    /// <summary>The row name of a plural form: <c>Name[one]</c>.</summary>
    public static string FormName(string name, string category) => $"{name}[{category}]";

    /// <summary>The cell as written (after escapes), empty when the translator left it empty.</summary>
    public string Cell(string name, string language) => rows[name][columnOf[language]];

    /// <summary>Every text of one language column as written (empty cells give empty strings).</summary>
    public IEnumerable<string> Column(string language)
    {
        var column = columnOf[language];
        return rows.Values.Select(cells => cells[column]);
    }

    /// <summary>Reads the table; throws <see cref="PhraseTableException"/> listing every malformed row with its line number.</summary>
    public static PhraseTable Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PhraseTableException(path, [$"cannot be read: {e.Message}"]);
        }
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new PhraseTableException(path, [$"is not UTF-8 text (byte {e.Index})"]);
        }
        return Parse(text, path);
    }

    public static PhraseTable Parse(string text, string source)
    {
        var errors = new List<string>();
        var lines = text.TrimStart('\uFEFF').Split('\n');
        var headerIndex = Array.FindIndex(lines, line => !IsSkipped(line.TrimEnd('\r')));
        if (headerIndex < 0)
        {
            throw new PhraseTableException(source, ["has no header row"]);
        }

        var header = lines[headerIndex].TrimEnd('\r').Split('\t');
        var languages = header.Skip(1).ToList();
        if (header[0] != NameColumn || languages.Count == 0 || languages[0] != English)
        {
            errors.Add($"line {headerIndex + 1}: the header must be \"{NameColumn}\", \"{English}\", then the other languages, separated by tabs");
        }
        foreach (var repeated in languages.GroupBy(l => l).Where(g => g.Count() > 1 || g.Key.Length == 0))
        {
            errors.Add($"line {headerIndex + 1}: language column \"{repeated.Key}\" is empty or repeated");
        }
        if (errors.Count > 0)
        {
            throw new PhraseTableException(source, errors);
        }

        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = headerIndex + 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var lineNumber = i + 1;
            if (IsSkipped(line))
            {
                continue;
            }
            var fields = line.Split('\t');
            if (fields.Length != header.Length)
            {
                errors.Add($"line {lineNumber}: {fields.Length} columns separated by tabs, expected {header.Length}");
                continue;
            }
            var name = fields[0];
            if (name.Length == 0 || name.Trim() != name)
            {
                errors.Add($"line {lineNumber}: the phrase name is empty or has spaces around it");
                continue;
            }
            if (firstLine.TryGetValue(name, out var earlier))
            {
                errors.Add($"line {lineNumber}: phrase \"{name}\" is already defined on line {earlier}");
                continue;
            }

            var cells = new string[languages.Count];
            var rowErrors = errors.Count;
            for (var c = 0; c < languages.Count; c++)
            {
                if (!TryUnescape(fields[c + 1], out cells[c], out var escapeError))
                {
                    errors.Add($"line {lineNumber}, {languages[c]}: {escapeError}");
                }
            }
            if (errors.Count > rowErrors)
            {
                continue;
            }
            if (cells[0].Length == 0)
            {
                errors.Add($"line {lineNumber}: phrase \"{name}\" has no English text");
                continue;
            }
            CheckArguments(name, cells, languages, lineNumber, errors);
            rows[name] = cells;
            firstLine[name] = lineNumber;
        }

        CheckPluralForms(rows, firstLine, languages, errors);
        if (errors.Count > 0)
        {
            throw new PhraseTableException(source, errors);
        }
        return new PhraseTable(languages, rows);
    }

    private static void CheckPluralForms(Dictionary<string, string[]> rows, Dictionary<string, int> firstLine,
        List<string> languages, List<string> errors)
    {
        foreach (var (name, cells) in rows)
        {
            if (!name.EndsWith(']') || name.IndexOf('[') is var open && open <= 0)
            {
                continue;
            }
            var line = firstLine[name];
            var phrase = name[..open];
            var category = name[(open + 1)..^1];
            if (!PluralRules.Categories.Contains(category))
            {
                errors.Add($"line {line}: \"{category}\" is not a plural category ({string.Join(", ", PluralRules.Categories)})");
                continue;
            }
            if (!rows.ContainsKey(phrase))
            {
                errors.Add($"line {line}: plural form \"{name}\" has no phrase \"{phrase}\"");
                continue;
            }
            if (PhraseFormat.TryGetArguments(cells[0], out var used) && PhraseFormat.TryGetArguments(rows[phrase][0], out var own)
                && !used.IsSubsetOf(own))
            {
                errors.Add($"line {line}: plural form \"{name}\" uses {{{used.Except(own).Min()}}}, which \"{phrase}\" does not");
            }
            for (var c = 0; c < languages.Count; c++)
            {
                if (cells[c].Length > 0 && !PluralRules.Uses(languages[c], category))
                {
                    errors.Add($"line {line}, {languages[c]}: the language has no \"{category}\" form; leave the cell empty");
                }
            }
        }
    }

    private static bool IsSkipped(string line) => line.Trim().Length == 0 || line.StartsWith('#');

    private static void CheckArguments(string name, string[] cells, List<string> languages, int lineNumber, List<string> errors)
    {
        HashSet<int>? english = null;
        for (var c = 0; c < cells.Length; c++)
        {
            if (cells[c].Length == 0)
            {
                continue;
            }
            if (!PhraseFormat.TryGetArguments(cells[c], out var used))
            {
                errors.Add($"line {lineNumber}, {languages[c]}: braces must form arguments such as {{0}} (write {{{{ and }}}} for a brace)");
                continue;
            }
            if (c == 0)
            {
                english = used;
            }
            else if (english is not null && !used.IsSubsetOf(english))
            {
                errors.Add($"line {lineNumber}, {languages[c]}: phrase \"{name}\" uses {{{used.Except(english).Min()}}}, which the English text does not");
            }
        }
    }

    private static bool TryUnescape(string raw, out string text, out string error)
    {
        error = "";
        if (!raw.Contains('\\'))
        {
            text = raw;
            return true;
        }
        var sb = new StringBuilder(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\')
            {
                sb.Append(raw[i]);
                continue;
            }
            var next = i + 1 < raw.Length ? raw[i + 1] : '\0';
            switch (next)
            {
                case 'n':
                    sb.Append('\n');
                    break;
                case 't':
                    sb.Append('\t');
                    break;
                case '\\':
                    sb.Append('\\');
                    break;
                default:
                    text = "";
                    error = $"unknown escape \"\\{(next == '\0' ? "" : next.ToString())}\" (use \\n, \\t or \\\\)";
                    return false;
            }
            i++;
        }
        text = sb.ToString();
        return true;
    }
}
