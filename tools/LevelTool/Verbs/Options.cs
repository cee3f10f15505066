// Minimal "--name value" / "--flag" option reader shared by the verbs.
namespace LevelTool.Verbs;

internal sealed class Options
{
    private readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

    public Options(IReadOnlyList<string> args, params string[] flags)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
                throw new FormatException($"unexpected argument '{a}'");
            string name = a[2..];
            if (flags.Contains(name)) { values[name] = null; continue; }
            if (i + 1 >= args.Count) throw new FormatException($"option --{name} needs a value");
            values[name] = args[++i];
        }
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string? Get(string name) => values.TryGetValue(name, out var v) ? v : null;

    public int GetInt(string name, int fallback)
    {
        var v = Get(name);
        if (v is null) return fallback;
        return int.TryParse(v, out int n) && n >= 0
            ? n
            : throw new FormatException($"--{name} wants a non-negative whole number, got '{v}'");
    }
}
