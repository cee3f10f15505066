// Test helper: runs a verb with captured output.
namespace LevelTool.Tests;

/// <summary>
/// Calls the verb in-process with two in-memory writers and returns their text; an exception from
/// the verb reaches the calling test.
/// </summary>
internal static class VerbRunner
{
    public static (int Exit, string Out, string Err) Run(Func<IReadOnlyList<string>, TextWriter, TextWriter, int> verb, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int exit = verb(args, output, error);
        return (exit, output.ToString(), error.ToString());
    }
}
