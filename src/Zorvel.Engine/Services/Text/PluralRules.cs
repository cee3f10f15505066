// Which plural form a language uses for a count: a small table of the integer rules of the Unicode CLDR.
namespace Zorvel.Engine.Services.Text;

/// <summary>
/// The categories are those of the CLDR plural rules ("zero", "one", "two", "few", "many", "other"), for
/// whole numbers only, since the game counts steps and points. A language not in the table uses "other"
/// for every count: a general form is better than a wrong singular. To add a language, add its line.
/// </summary>
public static class PluralRules
{
    public const string Other = "other";

    /// <summary>The categories a phrase row may carry besides the plain row, which is "other".</summary>
    public static readonly IReadOnlyList<string> Categories = ["zero", "one", "two", "few", "many"];

    private static readonly Dictionary<string, (string[] Categories, Func<long, string> Rule)> Table = new(StringComparer.Ordinal)
    {
        // one: i = 1 and v = 0
        ["English"] = (["one"], n => n == 1 ? "one" : Other),
        // a single form
        ["Simplified Chinese"] = ([], _ => Other),
        ["Traditional Chinese"] = ([], _ => Other),
        ["Japanese"] = ([], _ => Other),
    };

    public static string Category(string language, long count) =>
        Table.TryGetValue(language, out var entry) ? entry.Rule(count) : Other;

    /// <summary>True when <paramref name="language"/>'s rule can give <paramref name="category"/>.</summary>
    public static bool Uses(string language, string category) =>
        category == Other || (Table.TryGetValue(language, out var entry) && entry.Categories.Contains(category));

    /// <summary>The count that picks a phrase's form: the first argument, when it is a whole number.</summary>
    public static bool TryGetCount(object[] args, out long count)
    {
        count = 0;
        if (args.Length == 0) return false;
        switch (args[0])
        {
            case int i: count = i; return true;
            case long l: count = l; return true;
            case short s: count = s; return true;
            case byte b: count = b; return true;
            default: return false;
        }
    }
}
