// Reads a verb's "--name value" options and flags from the tool's arguments, rejecting any it does not know.
using Zorvel.LevelTool.Cli;

namespace Zorvel.LevelTool.Verbs;

internal sealed class Options
{
    private readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

    public Options(VerbArgs args, string[] names, string[]? flags = null)
    {
        foreach (var name in names)
            if (args.Take("--" + name) is string value) values[name] = value;
        foreach (var flag in flags ?? [])
            if (args.TakeFlag("--" + flag)) values[flag] = null;
        args.RejectRest();
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string? Get(string name) => values.TryGetValue(name, out var v) ? v : null;

    /// <summary>The option as a whole number of at least <paramref name="min"/> (0 by default), or <paramref name="fallback"/> when absent.</summary>
    public int GetInt(string name, int fallback, int min = 0)
    {
        var v = Get(name);
        if (v is null) return fallback;
        if (int.TryParse(v, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= min)
            return n;
        throw new UsageException(min == 0
            ? $"--{name} wants a non-negative whole number, got {TokenText.Quote(v)}"
            : $"--{name} wants a whole number of at least {min}, got {TokenText.Quote(v)}");
    }
}
