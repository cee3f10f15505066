// Runs the level tool in-process on given arguments and standard input, capturing what it prints.
using Zorvel.LevelTool.Cli;

namespace Zorvel.LevelTool.Tests.Verbs;

internal sealed record ToolRun(int ExitCode, string Out, string Error)
{
    public string[] OutLines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static ToolRun OfInput(string stdin, params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        int code = LevelToolCli.Run(args, new VerbIo(new StringReader(stdin), output, error));
        return new ToolRun(code, output.ToString(), error.ToString());
    }

    public static ToolRun Of(params string[] args) => OfInput("", args);
}
