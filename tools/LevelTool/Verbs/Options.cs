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

    public int GetInt(string name, int fallback)
    {
        var v = Get(name);
        if (v is null) return fallback;
        return int.TryParse(v, out int n) && n >= 0
            ? n
            : throw new UsageException($"--{name} wants a non-negative whole number, got '{v}'");
    }
}
