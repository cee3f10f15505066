// Every verb answers at its edge: bad input is one line and exit 2, an output that refuses writes is one line and exit 1.
using System.Diagnostics;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Checks the exact error line and exit code the tool gives when its arguments, input or output are
/// unusable. Most tests run it through ToolRun; those for a refusing output call LevelToolCli with
/// a writer that throws, or start the built program under a shell. Exit 2 stands for input the tool
/// rejects and exit 1 for output it cannot write. xUnit makes a new instance for each test case, so
/// each gets its own sandbox folder, deleted in Dispose.
/// </summary>
public sealed class EdgeTests : IDisposable
{
    private readonly string sandbox = Directory.CreateTempSubdirectory("leveltool-edge-").FullName;

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    /// <summary>
    /// Each row is an argument list and the error line expected for it, without its newline. The
    /// long --level row pins both escaping and cutting: control characters appear as visible
    /// escapes, and 8 characters of prefix plus 72 nines, 80 input characters in all, remain before
    /// the ellipsis.
    /// </summary>
    public static TheoryData<string[], string> BadInput() => new()
    {
        { ["generate", "--plan", "main", "--ids", "1,x"], "leveltool generate: --ids wants level ids separated by commas, got 'x' in '1,x'" },
        { ["generate", "--plan", "main", "--ids", ","], "leveltool generate: --ids wants level ids separated by commas, got '' in ','" },
        { ["generate", "--plan", "main", "--ids", "99999999999"], "leveltool generate: --ids wants level ids separated by commas, got '99999999999' in '99999999999'" },
        { ["generate", "--plan", "main", "--ids", "9999"], "leveltool generate: --ids: main 9999 is not a designed slot" },
        { ["generate", "--slot", "main:13", "--plan", "main"], "leveltool generate: --slot goes alone: --plan and --ids choose slots of a pack instead" },
        { ["solve", "--board", "1", "--level", "main:1"], "leveltool solve: give --board or --level, not both" },
        { ["solve", "--level", "main:1", "--max-states", "0"], "leveltool solve: --max-states wants a whole number of at least 1, got '0'" },
        { ["solve", "--level", "main:1", "--max-depth", "0"], "leveltool solve: --max-depth wants a whole number of at least 1, got '0'" },
        { ["generate", "--slot", "main:13", "--max-states", "0"], "leveltool generate: --max-states wants a whole number of at least 1, got '0'" },
        { ["solve", "--level", "main:1\u0007\n" + new string('9', 200)], "leveltool solve: 'main:1\\u0007\\n" + new string('9', 72) + "…' is not main:N or extra:N" },
        { ["replay", "x\ty"], "leveltool replay: unexpected argument 'x\\ty'" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_one_short_line_and_exit_2(string[] args, string line)
    {
        var run = ToolRun.Of(args);
        Assert.Equal(2, run.ExitCode);
        // Equality with the whole error text, not a prefix, is what proves that nothing else was
        // printed.
        Assert.Equal(line + "\n", run.Error);
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void Generate_checks_its_output_file_before_it_starts_working()
    {
        // The folder "missing" is not created, so the path fails on its parent rather than on the
        // file.
        var missing = Path.Combine(sandbox, "missing", "out.txt");
        // Thousands of attempts: the check must come first for this to return at once.
        var run = ToolRun.Of("generate", "--plan", "main", "--attempts", "100000", "--out", missing);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"leveltool generate: --out: the folder {Path.GetDirectoryName(missing)} does not exist\n", run.Error);

        run = ToolRun.Of("generate", "--plan", "main", "--attempts", "100000", "--out", sandbox);
        Assert.Equal($"leveltool generate: --out: {sandbox} is a folder\n", run.Error);
        // Neither refused run may leave anything behind, not even the absent folder.
        Assert.Empty(Directory.GetFileSystemEntries(sandbox));
    }

    [Fact]
    public void A_lone_carriage_return_is_an_error_of_its_line_not_a_line_break()
    {
        var board = string.Join(' ', Enumerable.Repeat("1", 36));
        var run = ToolRun.OfInput($"{board}\tU\r\n{board}\tU\rL\n{board}\tL\n", "replay");
        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.OutLines);
        Assert.Equal("leveltool replay: line 2: a carriage return inside the line (lines end with LF or CRLF)\n", run.Error);
    }

    [Fact]
    public void An_output_that_refuses_writes_is_one_line_and_exit_1()
    {
        var full = new RefusingWriter();
        // A fixed newline keeps the expected text the same on every platform.
        var error = new StringWriter { NewLine = "\n" };
        var code = Zorvel.LevelTool.Cli.LevelToolCli.Run(["export"], new(new StringReader(""), full, error));
        Assert.Equal(1, code);
        Assert.Equal("leveltool export: cannot write the output: No space left on device\n", error.ToString());

        // The writer is shared by both runs, so the first message must go before the second is
        // compared.
        error.GetStringBuilder().Clear();
        code = Zorvel.LevelTool.Cli.LevelToolCli.Run(["--help"], new(new StringReader(""), new RefusingWriter(), error));
        Assert.Equal(1, code);
        Assert.Equal("leveltool: cannot write the output: No space left on device\n", error.ToString());
    }

    [Fact]
    public void The_program_writing_to_dev_full_says_so_in_one_line_with_exit_1()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // Linux only
        }
        foreach (var args in new[] { "export", "--help" })
        {
            var tool = Path.Combine(AppContext.BaseDirectory, "leveltool.dll");
            // The shell does the redirection to the full device; exec then replaces the shell with
            // dotnet, so the exit code read below is the tool's own.
            var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec dotnet \"{tool}\" {args} > /dev/full"]) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            // Reading to the end before waiting keeps the child from blocking on a full error
            // pipe.
            var error = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(60_000));
            Assert.Equal(1, process.ExitCode);
            Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("cannot write the output", error);
        }
    }

    /// <summary>
    /// A plain StringWriter accepts everything in memory, so the write calls and Flush are
    /// overridden to throw. The message reappears in the expected error lines, so the two must
    /// change together.
    /// </summary>
    private sealed class RefusingWriter : StringWriter
    {
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Write(string? value) => throw new IOException("No space left on device");

        public override void Write(char[] buffer, int index, int count) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");
    }
}
