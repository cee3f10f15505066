// Generated argument lists for every verb: each is answered with exit 0, 1 or 2, bad input with one line, no
// exception escapes, and nothing is written but the --out files inside the run's own folder.
using Zorvel.LevelTool.Cli;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Feeds random argument lists to the command line in-process, one theory case per verb. The
/// constructor lays out a sandbox with a good level file, a garbage file, a plain folder and an
/// output folder. Each round, Generate builds a list and some standard input from the helpers below
/// it, LevelToolCli runs them, and the exit code and error text are checked. Path snapshots taken
/// before and after the rounds show whether anything appeared or vanished outside the output
/// folder.
/// </summary>
public sealed class FuzzTests : IDisposable
{
    private const int ListsPerVerb = 220;
    private readonly string sandbox = Directory.CreateTempSubdirectory("leveltool-fuzz-").FullName;
    private readonly string outFolder;
    private readonly string levelFile;

    public FuzzTests()
    {
        outFolder = Directory.CreateDirectory(Path.Combine(sandbox, "out")).FullName;
        levelFile = Path.Combine(sandbox, "one.txt");
        // This is main level 1 with the same codes that export prints for it, laid out as six rows
        // of six, so verify has a well-formed file to work on.
        File.WriteAllText(levelFile, "main 1\ngoal 2\npaths RU RD\n-10 -10 -10 -10 -10 -10\n-10 -10 -10 -10   1 -10\n" +
            "-10 -10 -10 -10  -1 -10\n-10 -10 -10 -10   0 -10\n-10   1   0   1   0 -10\n-10 -10 -10 -10 -10 -10\n");
        File.WriteAllText(Path.Combine(sandbox, "garbage.txt"), "main x\n\u0000\u0001 ???\n");
        Directory.CreateDirectory(Path.Combine(sandbox, "a-folder"));
    }

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    public static TheoryData<string> Verbs() => ["replay", "export", "solve", "verify", "generate", "bench", "help"];

    [Theory]
    [MemberData(nameof(Verbs))]
    public void Generated_argument_lists_are_answered_at_the_verbs_edge(string verb)
    {
        // The mask binds tighter than the xor, so the seed is the hash's low 16 bits xor 7919 and
        // cannot be negative. .NET seeds string hashes per process, so the lists differ from one
        // test process to the next.
        var random = new Random(verb.GetHashCode(StringComparison.Ordinal) & 0xFFFF ^ 7919);
        // The output folder and what lies in it are left out, since a generate run may create a
        // file there.
        var before = Snapshot(sandbox).Where(p => !p.StartsWith(outFolder, StringComparison.Ordinal)).ToHashSet();
        var workingFolder = Snapshot(Environment.CurrentDirectory);
        // Counts of runs by exit code, with the code as the index.
        var codes = new int[3];

        for (var round = 0; round < ListsPerVerb; round++)
        {
            var (args, stdin) = Generate(verb, random);
            var output = new StringWriter { NewLine = "\n" };
            var error = new StringWriter { NewLine = "\n" };
            var code = LevelToolCli.Run(args, new VerbIo(new StringReader(stdin), output, error));
            // Carries the arguments and the error text into failure messages, which is how a
            // failing list can be identified.
            var what = $"[{string.Join(" | ", args)}] exit {code}\n{error}";

            // Must come before the count below, which would be out of range for any other code.
            Assert.True(code is 0 or 1 or 2, what);
            codes[code]++;
            var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // A line that starts with "at " is taken as part of a printed stack trace.
            Assert.DoesNotContain(lines, l => l.Contains("internal error") || l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
            if (code == 2)
            {
                Assert.True(lines.Length >= 1, what);
                // Only the last line has to be the tool's message; its length is bounded because
                // arguments such as the 1000-character token could otherwise be echoed in full.
                Assert.StartsWith("leveltool", lines[^1]);
                Assert.True(lines[^1].Length <= TokenText.MaxLine + 40, what);
            }
        }

        Assert.Equal(before, Snapshot(sandbox).Where(p => !p.StartsWith(outFolder, StringComparison.Ordinal)).ToHashSet());
        Assert.Equal(workingFolder, Snapshot(Environment.CurrentDirectory));
        // Guards the generator itself: without enough rejected lists the checks for exit 2 would
        // prove little. For export, only Noise adds tokens, in about a quarter of the lists, or 55
        // of 220.
        Assert.True(codes[2] > 20, $"{verb}: exits {string.Join(", ", codes)}");
    }

    private (string[] Args, string Stdin) Generate(string verb, Random r)
    {
        var args = new List<string> { verb };
        var stdin = "";
        switch (verb)
        {
            case "replay":
                if (r.Next(3) > 0) Add(args, r, "--board", Board(r));
                // Mostly takes the first choice seven times in eight and otherwise draws from all
                // of them, so with these seven values "UDLR" comes up 7/8 + 1/56, about 89% of the
                // time.
                if (r.Next(3) > 0) Add(args, r, "--moves", Mostly(r, "UDLR", "RU", "", "X", "uu", "R\u0000", new string('L', 500)));
                // Zero to four lines, joined with LF, CRLF or a lone carriage return, with the
                // separator between board and moves sometimes wrong or absent.
                stdin = string.Join(Pick(r, "\n", "\r\n", "\r"), Enumerable.Range(0, r.Next(0, 5))
                    .Select(_ => $"{Board(r)}{Pick(r, "\t", " ", "\t\t", "")}{Pick(r, "UR", "", "Q", "DDLL")}")) + Pick(r, "\n", "", "\r");
                break;
            case "export":
                break;
            case "solve":
                if (r.Next(2) == 0) Add(args, r, "--board", Board(r));
                else Add(args, r, "--level", Mostly(r, "main:1", "extra:2", "main:100", "main:0", "main:99999999999", "tutorial:1", "main", "x:y:z"));
                // The search is always capped so that a run stays short; the caps' values vary like the rest.
                Add(args, r, "--max-states", Mostly(r, "2000", "500", "0", "-1", "x", "1"));
                if (r.Next(2) == 0) Add(args, r, "--max-depth", Pick(r, "0", "3", "12", "99999999999"));
                if (r.Next(3) == 0) Add(args, r, "--limit", Pick(r, "0", "2", "-4"));
                break;
            case "verify":
                // Always a small file: the whole catalogue takes seconds.
                Add(args, r, "--files", Mostly(r, levelFile, Path.Combine(sandbox, "garbage.txt"), Path.Combine(sandbox, "missing.txt"),
                    Path.Combine(sandbox, "a-folder"), $"{levelFile},{levelFile}", ",", ""));
                if (r.Next(2) == 0) Add(args, r, "--jobs", Mostly(r, "1", "0", "-2", "many"));
                break;
            case "generate":
                if (r.Next(2) == 0) Add(args, r, "--slot", Mostly(r, "main:13", "extra:7", "main:1", "main:9999", "main", "13"));
                else
                {
                    Add(args, r, "--plan", Mostly(r, "main", "extra", "both"));
                    Add(args, r, "--ids", Mostly(r, "13", "13,14", "1,x", ",", "99999999999", "9999", "7", ""));
                }
                // Always tiny searches, so that every run is short.
                Add(args, r, "--attempts", Mostly(r, "1", "2", "0", "-1"));
                Add(args, r, "--climb", Mostly(r, "1", "3", "x"));
                Add(args, r, "--max-states", Mostly(r, "300", "1000", "0"));
                Add(args, r, "--count", Mostly(r, "1", "2", "0"));
                // Only the first path can be written: the second lies in a folder that does not
                // exist and the last two are folders themselves.
                if (r.Next(2) == 0) Add(args, r, "--out", Pick(r, Path.Combine(outFolder, "gen.txt"), Path.Combine(sandbox, "missing", "gen.txt"),
                    Path.Combine(sandbox, "a-folder"), outFolder));
                if (r.Next(3) == 0) Add(args, r, "--against", Pick(r, levelFile, Path.Combine(sandbox, "missing.txt"), Path.Combine(sandbox, "garbage.txt")));
                // 2147483648 is one more than the largest int.
                if (r.Next(3) == 0) Add(args, r, "--seed", Pick(r, "5", "-1", "2147483648"));
                if (r.Next(3) == 0) Add(args, r, "--jobs", Pick(r, "1", "0", "64"));
                break;
            case "bench":
                // A valid bench takes a minute; every list carries one bad value so only the edge is exercised.
                Add(args, r, Pick(r, "--swipes", "--rounds"), Pick(r, "0x", "-5", "", "1e3", "99999999999"));
                break;
            default:
                // The verb added at the top is dropped, so that the list starts with one of the
                // three spellings of help.
                args.Clear();
                args.Add(Pick(r, "help", "--help", "-h"));
                if (r.Next(2) == 0) args.Add(Pick(r, "replay", "solve", "bench", "nope", "", "--help", "\u0007"));
                break;
        }
        Noise(args, r);
        return ([.. args], stdin);
    }

    /// <summary>
    /// Of 20 draws, one leaves the value out, one joins it to the name with an equals sign, and 18
    /// pass name and value as two arguments.
    /// </summary>
    private static void Add(List<string> args, Random r, string name, string value)
    {
        switch (r.Next(20))
        {
            case 0:
                args.Add(name); // the value is missing
                break;
            case 1:
                args.Add($"{name}={value}");
                break;
            default:
                args.Add(name);
                args.Add(value);
                break;
        }
    }

    // Now and then a stray token: an unknown option, a repeat, a positional, help, control characters.
    private static void Noise(List<string> args, Random r)
    {
        if (r.Next(4) != 0)
        {
            return;
        }
        var token = Pick(r, "--nope", "--board", "stray", "--help", "-h", "--", "\u0001\u001b[31m", new string('z', 1000), "--max-states=1");
        // Starting at 1 keeps the verb first; the upper bound is exclusive, so Count + 1 lets the
        // token land at the end too.
        args.Insert(r.Next(1, args.Count + 1), token);
    }

    private static string Board(Random r)
    {
        // One board in five is marked bad. Half of those get 0 to 39 cells instead of 36, and each
        // of their cells has a one in twelve chance of being an invalid token. A marked board can
        // still come out valid, so no caller may rely on it being rejected.
        var bad = r.Next(5) == 0;
        var count = bad && r.Next(2) == 0 ? r.Next(0, 40) : 36;
        string[] codes = ["0", "1", "2", "-1", "-2", "-3", "-4", "-5", "-6", "-7", "-8", "-9", "-10", "-11", "-12", "-13"];
        var cells = Enumerable.Range(0, count).Select(_ => bad && r.Next(12) == 0 ? Pick(r, "7", "x", "-99", "1.5") : codes[r.Next(codes.Length)]);
        return string.Join(' ', cells);
    }

    private static string Pick(Random r, params string[] choices) => choices[r.Next(choices.Length)];

    /// <summary>The first choice mostly, else any: many lists get through to the verb's work.</summary>
    private static string Mostly(Random r, params string[] choices) => r.Next(8) > 0 ? choices[0] : Pick(r, choices);

    /// <summary>
    /// Holds paths only, at all depths, so comparing two snapshots shows entries created or
    /// deleted, not changed contents.
    /// </summary>
    private static HashSet<string> Snapshot(string root) =>
        [.. Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)];
}
