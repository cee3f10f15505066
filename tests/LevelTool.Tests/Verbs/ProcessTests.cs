// The built program end to end: real standard streams and exit codes.
using System.Diagnostics;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Starts the tool as a separate dotnet process, feeds it a two-line batch and compares both output
/// streams and the exit code exactly.
/// </summary>
public class ProcessTests
{
    [Fact]
    public void The_program_answers_a_batch_on_its_standard_streams_and_exits_2_on_a_bad_line()
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "leveltool.dll");
        var start = new ProcessStartInfo("dotnet", [tool, "replay"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        string board = string.Join(' ', Enumerable.Repeat("1", 36));
        process.StandardInput.Write($"{board}\tUL\n{board}\tUX\n");
        // Closing the pipe marks the end of the batch, so a child still reading does not wait for
        // more.
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));

        Assert.Equal(2, process.ExitCode);
        // U merges each column of six 1s into 2 2 2 0 0 0, and L then changes nothing, so one move
        // counts.
        Assert.Equal(string.Join(' ', Enumerable.Repeat("2", 18).Concat(Enumerable.Repeat("0", 18))) + "\t1\topen\n", output);
        Assert.Equal("leveltool replay: line 2: move 2 is 'X', not one of U, D, L, R\n", error);
    }
}
