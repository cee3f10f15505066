// The build step that compiles the catalogue text: its output format and its errors with file and line.
using System.Buffers.Binary;
using System.Collections;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

namespace Zorvel.Rules.Tests.Levels;

/// <summary>
/// Runs the CompileLevelCatalogue build task on small catalogue texts and checks the files it
/// writes or the errors it logs. Compile writes the given texts to a temporary folder, executes the
/// task without a real build and hands back its result, the errors caught by RecordingEngine and
/// the two output paths. xUnit creates a new instance of the class for each test case, so the cases
/// share no folder and a file found under "out" comes from that case's own run.
/// </summary>
public sealed class CatalogueCompilerTests : IDisposable
{
    private const string Rows = """
        -10 -10 -10 -10 -10 -10
        -10   1   0   1   0 -10
        -10 -10 -10 -10 -10 -10
          0   0   0   0   0   0
          0   0   0   0   0   0
          0   0   0   0   0  -13
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("catalogue-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The sources are written to disk while the task is being set up, before Execute reads them.
    /// Nothing here creates the "out" folder, so the task has to do it for the output to be
    /// readable. Bad input does not throw: it shows as Ok being false together with the logged
    /// errors.
    /// </summary>
    private (bool Ok, List<BuildErrorEventArgs> Errors, string Boards, string Index) Compile(params (string File, string Text)[] files)
    {
        var engine = new RecordingEngine();
        var task = new CompileLevelCatalogue
        {
            BuildEngine = engine,
            Sources = [.. files.Select(f =>
            {
                string path = Path.Combine(folder, f.File);
                File.WriteAllText(path, f.Text);
                return (ITaskItem)new TaskItem(path);
            })],
            BoardsFile = Path.Combine(folder, "out", "boards.bin"),
            IndexFile = Path.Combine(folder, "out", "Index.g.cs"),
            BoardsResourceName = "boards",
        };
        bool ok = task.Execute();
        return (ok, engine.Errors, task.BoardsFile, task.IndexFile);
    }

    [Fact]
    public void Boards_are_written_as_little_endian_blocks_and_the_index_names_goal_paths_and_block()
    {
        // The blocks are given out of order, with main 7 before main 2, so that the block numbers
        // below show the sorting and not the order of the source. The tutorial block has neither a
        // goal line nor a paths line.
        var result = Compile(
            ("main.txt", $"# a comment\n\nmain 7\ngoal 1\npaths R\n{Rows}\n\n\nmain 2\ngoal 2\npaths RL LR\n{Rows.Replace("-13", "  2")}\n"),
            ("tutorial.txt", $"tutorial 3\n{Rows}\n"));
        Assert.True(result.Ok, string.Join("\n", result.Errors.Select(e => e.Message)));

        byte[] bytes = File.ReadAllBytes(result.Boards);
        // A board is 36 cells of 4 bytes, 144 bytes in all, with no header or padding between
        // boards.
        Assert.Equal(3 * 144, bytes.Length);
        // Cells count row by row from 0, so cell 7 is row 1, column 1, and Code(1, 35) reads at
        // byte 144 + 140 = 284.
        int Code(int block, int cell) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(block * 144 + cell * 4));
        Assert.Equal(-10, Code(0, 0));
        Assert.Equal(2, Code(0, 35));     // main 2 sorts before main 7
        Assert.Equal(-13, Code(1, 35));
        Assert.Equal(1, Code(2, 7));

        string index = File.ReadAllText(result.Index);
        // The last number of an entry is its block in the boards file, so it must follow the same
        // order as the bytes checked above. A tutorial gets goal 0 and no paths.
        Assert.Contains("new(LevelKind.Main, 2, 2, [\"RL\", \"LR\"], 0),", index);
        Assert.Contains("new(LevelKind.Main, 7, 1, [\"R\"], 1),", index);
        Assert.Contains("new(LevelKind.Tutorial, 3, 0, [], 2),", index);
    }

    // A malformed main.txt, the line the error must point at, and a piece of its message.
    public static TheoryData<string, int, string> Malformed => new()
    {
        { $"main 1\npaths R\n{Rows}", 2, "expected 'goal" },
        { $"main 1\ngoal 0\npaths R\n{Rows}", 2, "expected 'goal" },
        { $"main 1\ngoal 2\npaths RU R\n{Rows}", 3, "solution 2 'R' is 1 moves long, the goal is 2" },
        { $"main 1\ngoal 2\npaths RX\n{Rows}", 3, "letter other than U, D, L, R" },
        { $"main 1\ngoal 1\npaths\n{Rows}", 3, "at least one solution" },
        { $"main 1\ngoal 1\npaths U\n{Rows.Replace("-13", "3")}", 9, "row 5, column 5: '3' is not a tile code" },
        { $"main 1\ngoal 1\npaths U\n{Rows.Replace("-13", "-13 0")}", 9, "row 5 has 7 codes" },
        { $"main 1\ngoal 1\npaths U\n{Rows[..Rows.LastIndexOf('\n')]}", 8, "found 5 rows" },
        { $"main 1\ngoal 1\npaths U\n{Rows}\n0 0 0 0 0 0", 10, "found 7 rows" },
        { $"main 101\ngoal 1\npaths U\n{Rows}", 1, "'101' is not a main id (1 to 100)" },
        { $"extra 1\ngoal 1\npaths U\n{Rows}", 1, "a block starts with 'main <id>'" },
        { $"\n\nmain 4\ngoal 1\npaths U\n{Rows}\n\n# again\nmain 4\ngoal 1\npaths D\n{Rows}", 14, "main 4 is already defined at line 3" },
    };

    /// <summary>
    /// Each text holds one mistake and must give exactly one error, so a bad line may not set off
    /// further errors in the rest of its block.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_block_fails_with_its_file_and_line(string text, int line, string message)
    {
        var result = Compile(("main.txt", text));
        Assert.False(result.Ok);
        BuildErrorEventArgs error = Assert.Single(result.Errors);
        Assert.Equal(Path.Combine(folder, "main.txt"), error.File);
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(message, error.Message);
        // A failed compile must leave no boards file behind, even a partial one.
        Assert.False(File.Exists(result.Boards));
    }

    [Fact]
    public void Every_bad_block_is_reported_not_only_the_first()
    {
        var result = Compile(("extra.txt", $"extra 1\ngoal 1\npaths Q\n{Rows}\n\nextra 2\ngoal x\npaths U\n{Rows}"), ("levels.txt", ""));
        Assert.False(result.Ok);
        Assert.Equal([3, 12, 0], result.Errors.Select(e => e.LineNumber));
    }

    /// <summary>
    /// Stands in for MSBuild and keeps the error events in the order they are logged. Warnings,
    /// messages and custom events are dropped, so no test here can check them.
    /// </summary>
    private sealed class RecordingEngine : IBuildEngine
    {
        public List<BuildErrorEventArgs> Errors { get; } = [];

        public bool ContinueOnError => false;

        public int LineNumberOfTaskNode => 0;

        public int ColumnNumberOfTaskNode => 0;

        public string ProjectFileOfTaskNode => "";

        public void LogErrorEvent(BuildErrorEventArgs e) => Errors.Add(e);

        public void LogWarningEvent(BuildWarningEventArgs e)
        {
        }

        public void LogMessageEvent(BuildMessageEventArgs e)
        {
        }

        public void LogCustomEvent(CustomBuildEventArgs e)
        {
        }

        public bool BuildProjectFile(string projectFileName, string[] targetNames, IDictionary globalProperties, IDictionary targetOutputs) => false;
    }
}
