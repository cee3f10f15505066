// The arguments after the verb: options taken by name as the verb reads them, leftovers rejected.
namespace Zorvel.LevelTool.Cli;

/// <summary>
/// A verb takes the options it knows (<see cref="Take"/>, <see cref="TakeFlag"/>, <see cref="TakePositionals"/>)
/// and then calls <see cref="RejectRest"/>, so an unknown or misspelt option is an error rather than ignored.
/// Options are written "--name value" or "--name=value".
/// </summary>
internal sealed class VerbArgs(IEnumerable<string> tokens)
{
    private readonly List<string> tokens = [.. tokens];

    /// <summary>True when help was asked for with -h or --help.</summary>
    public bool WantsHelp => tokens.Contains("--help") || tokens.Contains("-h");

    /// <summary>The value of option <paramref name="name"/> (e.g. "--board"), or null when it is absent.</summary>
    public string? Take(string name)
    {
        string? value = null;
        bool found = false;
        for (int i = 0; i < tokens.Count; i++)
        {
            string token = tokens[i];
            string? inline = token.StartsWith(name + "=", StringComparison.Ordinal) ? token[(name.Length + 1)..] : null;
            if (token != name && inline is null)
            {
                continue;
            }
            if (found)
            {
                throw new UsageException($"{name} is given more than once");
            }
            found = true;
            if (inline is not null)
            {
                value = inline;
                tokens.RemoveAt(i);
            }
            else
            {
                if (i + 1 >= tokens.Count)
                {
                    throw new UsageException($"{name} needs a value");
                }
                value = tokens[i + 1];
                tokens.RemoveRange(i, 2);
            }
            i--;
        }
        return value;
    }

    /// <summary>True when the flag <paramref name="name"/> is present.</summary>
    public bool TakeFlag(string name) => tokens.RemoveAll(t => t == name) > 0;

    /// <summary>The arguments that are not options, in order.</summary>
    public IReadOnlyList<string> TakePositionals()
    {
        var positionals = tokens.Where(t => !t.StartsWith("--", StringComparison.Ordinal)).ToList();
        tokens.RemoveAll(t => !t.StartsWith("--", StringComparison.Ordinal));
        return positionals;
    }

    /// <summary>Fails on anything the verb did not take.</summary>
    public void RejectRest()
    {
        if (tokens.Count == 0)
        {
            return;
        }
        string first = tokens[0];
        throw new UsageException(first.StartsWith("--", StringComparison.Ordinal)
            ? $"unknown option {TokenText.Bare(first.Split('=')[0])}"
            : $"unexpected argument {TokenText.Quote(first)}");
    }
}
