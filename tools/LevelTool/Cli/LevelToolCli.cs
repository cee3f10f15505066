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

    /// <summary>Exit code for standard output or the output file refusing a write.</summary>
    public const int OutputFailed = 1;

    /// <summary>
    /// Runs the verb the arguments name. Everything is caught here: bad input is one line and exit 2, an
    /// output that refuses writes one line and exit 1; no exception leaves the tool.
    /// </summary>
    public static int Run(string[] args, VerbIo io)
    {
        io = io with { Out = new GuardedWriter(io.Out) };
        IVerb? verb = null;
        try
        {
            return Dispatch(args, io, ref verb);
        }
        catch (UsageException e)
        {
            return Fail(io, verb, e.Message);
        }
        catch (OutputFailedException e)
        {
            Report(io, verb, $"cannot write the output: {e.Message}");
            return OutputFailed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Files the verb reads (--files, --against): bad input.
            return Fail(io, verb, e.Message);
        }
        catch (Exception e)
        {
            var inner = e is AggregateException { InnerExceptions.Count: 1 } a ? a.InnerExceptions[0] : e;
            if (inner is OutputFailedException output)
            {
                Report(io, verb, $"cannot write the output: {output.Message}");
                return OutputFailed;
            }
            return Fail(io, verb, $"internal error: {inner.GetType().Name}: {inner.Message}");
        }
    }

    private static int Dispatch(string[] args, VerbIo io, ref IVerb? verb)
    {
        if (args.Length == 0)
        {
            WriteError(io, Overview().TrimEnd('\n'));
            return BadInput;
        }
        if (args[0] is "--help" or "-h" or "help")
        {
            IVerb? about = args.Length > 1 ? Find(args[1]) : null;
            if (args.Length > 1 && about is null)
            {
                throw new UsageException($"unknown verb {TokenText.Quote(args[1])} (see leveltool --help)");
            }
            io.Out.Write(about?.Help ?? Overview());
            io.Out.Flush();
            return 0;
        }

        verb = Find(args[0]) ?? throw new UsageException($"unknown verb {TokenText.Quote(args[0])} (see leveltool --help)");
        var verbArgs = new VerbArgs(args.Skip(1));
        if (verbArgs.WantsHelp)
        {
            io.Out.Write(verb.Help);
            io.Out.Flush();
            return 0;
        }
        int code = verb.Run(verbArgs, io);
        io.Out.Flush();
        return code;
    }

    private static int Fail(VerbIo io, IVerb? verb, string message)
    {
        // Whatever was answered before the bad input is complete lines; let it through first.
        try
        {
            io.Out.Flush();
        }
        catch (OutputFailedException e)
        {
            Report(io, verb, message);
            Report(io, verb, $"cannot write the output: {e.Message}");
            return OutputFailed;
        }
        Report(io, verb, message);
        return BadInput;
    }

    private static void Report(VerbIo io, IVerb? verb, string message) =>
        WriteError(io, TokenText.OneLine(verb is null ? $"leveltool: {message}" : $"leveltool {verb.Name}: {message}"));

    private static void WriteError(VerbIo io, string text)
    {
        try
        {
            io.Error.WriteLine(text);
            io.Error.Flush();
        }
        catch (IOException)
        {
            // Standard error is gone as well: the exit code is all that is left to say it.
        }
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
