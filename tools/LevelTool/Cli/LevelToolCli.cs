// The level tool's verb table, its help, and the dispatch that turns bad input into exit code 2.
using Zorvel.LevelTool.Verbs;

namespace Zorvel.LevelTool.Cli;

internal static class LevelToolCli
{
    /// <summary>Exit code for bad input (arguments, boards, moves, unknown verbs).</summary>
    public const int BadInput = 2;

    /// <summary>Every verb; a new verb is a new file in Verbs/ and one line here.</summary>
    private static readonly IVerb[] Verbs =
    [
        new ReplayVerb(),
        new ExportVerb(),
        new SolveVerb(),
        new VerifyVerb(),
        new GenerateVerb(),
        new BenchVerb(),
    ];

    public static int Run(string[] args, VerbIo io)
    {
        if (args.Length == 0)
        {
            io.Error.Write(Overview());
            return BadInput;
        }
        if (args[0] is "--help" or "-h" or "help")
        {
            IVerb? about = args.Length > 1 ? Find(args[1]) : null;
            if (args.Length > 1 && about is null)
            {
                return Fail(io, null, $"unknown verb '{args[1]}' (see leveltool --help)");
            }
            io.Out.Write(about?.Help ?? Overview());
            io.Out.Flush();
            return 0;
        }

        IVerb? verb = Find(args[0]);
        if (verb is null)
        {
            return Fail(io, null, $"unknown verb '{args[0]}' (see leveltool --help)");
        }
        var verbArgs = new VerbArgs(args.Skip(1));
        if (verbArgs.WantsHelp)
        {
            io.Out.Write(verb.Help);
            io.Out.Flush();
            return 0;
        }
        try
        {
            int code = verb.Run(verbArgs, io);
            io.Out.Flush();
            return code;
        }
        catch (UsageException e)
        {
            return Fail(io, verb, e.Message);
        }
    }

    private static int Fail(VerbIo io, IVerb? verb, string message)
    {
        // Whatever was answered before the bad input is complete lines; let it through first.
        io.Out.Flush();
        io.Error.WriteLine(verb is null ? $"leveltool: {message}" : $"leveltool {verb.Name}: {message}");
        return BadInput;
    }

    private static IVerb? Find(string name) => Verbs.FirstOrDefault(v => v.Name == name);

    private static string Overview()
    {
        var text = new System.Text.StringBuilder();
        text.Append("leveltool: the level designer's command line\n\n");
        text.Append("usage: leveltool VERB [OPTIONS]\n       leveltool VERB --help\n\nverbs:\n");
        int width = Verbs.Max(v => v.Name.Length);
        foreach (IVerb verb in Verbs)
        {
            text.Append("  ").Append(verb.Name.PadRight(width + 2)).Append(verb.Summary).Append('\n');
        }
        text.Append("\nBoards are 36 signed integer tile codes, row-major, separated by spaces.\n");
        text.Append("Bad input is reported on standard error with exit code 2.\n");
        return text.ToString();
    }
}
