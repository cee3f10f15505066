// Generated argument lists for the desktop program: every one is answered with exit 0 or 2 and one line, and
// nothing is written anywhere but in a data folder it named.
using Zorvel.Desktop.Options;

namespace Zorvel.Desktop.Tests.Options;

/// <summary>
/// Builds 300 random argument lists and runs each through Answer, which parses the options and then
/// checks them in-process without starting the program. Generate picks option names and Value picks
/// matching or odd values, many of them pointing into a temporary sandbox folder. Every answer must
/// be code 0 or 2, and a refusal must give one short line. Snapshots of the sandbox and the working
/// folder, taken before and after the loop, show whether anything was created outside the data
/// folders that the lists named.
/// </summary>
public sealed class OptionFuzzTests : IDisposable
{
    private static readonly string[] Languages = ["English", "Simplified Chinese", "Traditional Chinese", "Japanese"];
    private static readonly string[] Screens = ["EngineSample", "Main"];
    private readonly string sandbox = Directory.CreateTempSubdirectory("zorvel-fuzz-").FullName;

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    [Fact]
    public void Three_hundred_generated_argument_lists_get_an_answer_and_write_only_inside_their_data_folder()
    {
        // The fixed seed repeats the same 300 lists on every run, so a failure can be reproduced.
        // Any change to the order or number of random draws below yields other lists.
        var random = new Random(90210);
        // These two are targets for bad paths: a plain file where a folder is wanted, and a folder
        // whose name ends in .png. They must exist before the snapshot, or they would count as
        // written.
        File.WriteAllText(Path.Combine(sandbox, "file"), "x");
        Directory.CreateDirectory(Path.Combine(sandbox, "folder.png"));
        var before = Snapshot(sandbox);
        var workingFolder = Snapshot(Environment.CurrentDirectory);
        var dataFolders = new HashSet<string>();
        var codes = new Dictionary<int, int>();

        for (var round = 0; round < 300; round++)
        {
            var args = Generate(random);
            var (code, line, options) = Answer(args);
            codes[code] = codes.GetValueOrDefault(code) + 1;
            Assert.True(code is 0 or 2, $"[{string.Join(" | ", args)}] exit {code}");
            if (code == 2)
            {
                Assert.False(string.IsNullOrWhiteSpace(line), $"[{string.Join(" | ", args)}] no reason given");
                Assert.DoesNotContain('\n', line);
                Assert.DoesNotContain('\r', line);
                Assert.True(line!.Length < 400, line);
            }
            // Options are null only when the parser refused. A data folder is noted even if the
            // later check refused it.
            if (options?.DataDir is { } dir)
            {
                // A generated name can be relative, such as "0", while the snapshot holds full
                // paths, so it is made absolute before the two are compared.
                dataFolders.Add(Path.GetFullPath(dir));
            }
        }

        // Three kinds of new path are allowed: a named folder, anything below it, and its parents.
        // With sandbox/a/b/c named, sandbox/a and sandbox/a/b may appear too. The added separator
        // keeps data1 from covering a sibling such as data10.
        var written = Snapshot(sandbox).Except(before)
            .Where(path => !dataFolders.Any(d => path == d || path.StartsWith(d + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || d.StartsWith(path + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            .ToList();
        Assert.Empty(written);
        Assert.Equal(workingFolder, Snapshot(Environment.CurrentDirectory));
        // The lists reach both answers, not only the parser's refusals.
        Assert.True(codes.GetValueOrDefault(0) > 20 && codes.GetValueOrDefault(2) > 100, string.Join(", ", codes));
    }

    /// <summary>What the program does before its window opens: parse, then check.</summary>
    private static (int Code, string? Line, DesktopOptions? Options) Answer(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (OptionError e)
        {
            return (2, e.Message, null);
        }
        // Help is answered before the startup check, so a list with --help gets 0 even if its
        // language or screen does not exist, provided that it parses.
        if (options.Help)
        {
            return (0, null, options);
        }
        var problem = StartupCheck.Problem(options, Languages, Screens);
        return problem is null ? (0, null, options) : (2, problem, options);
    }

    private string[] Generate(Random random)
    {
        var names = new[] { "--data-dir", "--lang", "--size", "--frames", "--screenshot", "--screen", "--measure", "--help", "-h", "--bogus", "-x", "--", "--frames=" };
        var args = new List<string>();
        var count = random.Next(0, 7);
        for (var i = 0; i < count; i++)
        {
            // Some names are wrong on purpose. "--frames=" already ends in an equals sign, so the
            // inline form turns it into "--frames==value".
            var name = names[random.Next(names.Length)];
            var inline = random.Next(6) == 0;
            var value = Value(name, random);
            // Options without a value go in alone, and about one in twelve of the others loses its
            // value too, so that the next name or the end of the list follows it.
            if (name is "--measure" or "--help" or "-h" or "--" or "-x" || random.Next(12) == 0)
            {
                args.Add(name);
            }
            else if (inline)
            {
                args.Add(name + "=" + value);
            }
            else
            {
                args.Add(name);
                args.Add(value);
            }
        }
        return [.. args];
    }

    private string Value(string name, Random random)
    {
        // About a quarter of the values come from this list whatever the option: blanks, control
        // characters, line breaks, a number too large for an int, a 300 character string and
        // another option's name.
        string[] odd = ["", "   ", "\t", "-1", "0", "99999999999", "x\ny", "\u0001\u0007", new string('z', 300), "--frames", "ü€😀"];
        if (random.Next(4) == 0)
        {
            return odd[random.Next(odd.Length)];
        }
        // Each option's choices mix usable values with near misses, such as "english" in the wrong
        // case or 2147483648, one more than an int can hold.
        return name switch
        {
            "--data-dir" => Pick(random, Path.Combine(sandbox, $"data{random.Next(5)}"), Path.Combine(sandbox, "file"),
                Path.Combine(sandbox, "file", "under"), "/dev/null", "/proc/self", Path.Combine(sandbox, "a", "b", "c")),
            "--lang" => Pick(random, "English", "Japanese", "Simplified Chinese", "Klingon", "english"),
            "--size" => Pick(random, "540x960", "720X1280", "10x10", "540", "x", "99999x99999", "600x-1"),
            "--frames" => Pick(random, "1", "2", "30", "0", "-3", "1.5", "2147483648"),
            "--screenshot" => Pick(random, Path.Combine(sandbox, "s.png"), Path.Combine(sandbox, "missing", "s.png"),
                Path.Combine(sandbox, "folder.png"), Path.Combine(sandbox, "s.jpg"), "relative-missing-dir/s.png"),
            "--screen" => Pick(random, "Main", "EngineSample", "Nope", "main"),
            _ => "value",
        };
    }

    private static string Pick(Random random, params string[] choices) => choices[random.Next(choices.Length)];

    /// <summary>
    /// Only paths are collected, so a comparison shows entries that were added or removed, not a
    /// change inside an existing file.
    /// </summary>
    private static HashSet<string> Snapshot(string root) =>
        [.. Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)];
}
