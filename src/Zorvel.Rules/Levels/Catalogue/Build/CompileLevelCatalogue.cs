// Build task: compiles the readable level catalogue into board blocks and a C# index of goals and paths.
#nullable enable
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Reads the catalogue text files (one per kind: main.txt, extra.txt, tutorial.txt), checks every
/// block, and writes the boards as blocks of 36 little-endian int32 (row-major, main by id, then
/// extra, then tutorial) plus a generated C# file naming each entry's goal, paths and block.
/// Every malformed block is reported with its file and line, and the build fails.
/// </summary>
public sealed class CompileLevelCatalogue : Microsoft.Build.Utilities.Task
{
    private const int Size = 6;

    /// <summary>The catalogue text files; each file's name is the kind of the blocks it holds.</summary>
    [Required]
    public ITaskItem[] Sources { get; set; } = Array.Empty<ITaskItem>();

    /// <summary>Where the board blocks go.</summary>
    [Required]
    public string BoardsFile { get; set; } = "";

    /// <summary>Where the generated C# index goes.</summary>
    [Required]
    public string IndexFile { get; set; } = "";

    /// <summary>Manifest name under which the board blocks are embedded.</summary>
    [Required]
    public string BoardsResourceName { get; set; } = "";

    public override bool Execute()
    {
        var entries = new List<Entry>();
        foreach (ITaskItem source in Sources)
        {
            string path = source.GetMetadata("FullPath");
            string kind = Path.GetFileNameWithoutExtension(path);
            if (MaxId(kind) == 0)
            {
                Log.LogError(null, "ZLC001", null, path, 0, 0, 0, 0, "a catalogue file is named for its kind: main.txt, extra.txt or tutorial.txt");
                continue;
            }
            if (!File.Exists(path))
            {
                Log.LogError(null, "ZLC001", null, path, 0, 0, 0, 0, "catalogue file not found");
                continue;
            }
            entries.AddRange(ParseFile(path, kind, File.ReadAllLines(path)));
        }
        if (Log.HasLoggedErrors)
        {
            return false;
        }

        entries.Sort((a, b) => a.KindOrder != b.KindOrder ? a.KindOrder.CompareTo(b.KindOrder) : a.Id.CompareTo(b.Id));
        WriteBoards(entries);
        WriteIndex(entries);
        return true;
    }

    /// <summary>Parses one catalogue file; every problem is logged with its line.</summary>
    private List<Entry> ParseFile(string path, string kind, string[] lines)
    {
        var entries = new List<Entry>();
        var seen = new Dictionary<int, int>();
        int i = 0;
        while (i < lines.Length)
        {
            // A block runs from its first non-blank, non-comment line to the next blank line.
            if (IsBlank(lines[i]) || IsComment(lines[i]))
            {
                i++;
                continue;
            }
            var block = new List<KeyValuePair<int, string>>();
            while (i < lines.Length && !IsBlank(lines[i]))
            {
                if (!IsComment(lines[i]))
                {
                    block.Add(new KeyValuePair<int, string>(i + 1, lines[i].Trim()));
                }
                i++;
            }
            Entry? entry = ParseBlock(path, kind, block);
            if (entry == null)
            {
                continue;
            }
            if (seen.TryGetValue(entry.Id, out int firstLine))
            {
                Log.LogError(null, "ZLC002", null, path, entry.Line, 0, 0, 0, $"{kind} {entry.Id} is already defined at line {firstLine}");
                continue;
            }
            seen.Add(entry.Id, entry.Line);
            entries.Add(entry);
        }
        return entries;
    }

    private Entry? ParseBlock(string path, string kind, List<KeyValuePair<int, string>> block)
    {
        int line = block[0].Key;
        string[] header = Words(block[0].Value);
        if (header.Length != 2 || header[0] != kind)
        {
            return Fail(path, line, $"a block starts with '{kind} <id>', found '{block[0].Value}'");
        }
        int maxId = MaxId(kind);
        if (!int.TryParse(header[1], NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id < 1 || id > maxId)
        {
            return Fail(path, line, $"'{header[1]}' is not a {kind} id (1 to {maxId})");
        }

        bool hasTarget = kind != "tutorial";
        int next = 1;
        int goal = 0;
        var paths = new List<string>();
        if (hasTarget)
        {
            if (block.Count < 3)
            {
                return Fail(path, line, $"{kind} {id}: a block needs a 'goal' line, a 'paths' line and six rows of codes");
            }
            string[] goalWords = Words(block[1].Value);
            if (goalWords.Length != 2 || goalWords[0] != "goal"
                || !int.TryParse(goalWords[1], NumberStyles.None, CultureInfo.InvariantCulture, out goal) || goal < 1)
            {
                return Fail(path, block[1].Key, $"{kind} {id}: expected 'goal <step target>' with a target of 1 or more, found '{block[1].Value}'");
            }
            string[] pathWords = Words(block[2].Value);
            if (pathWords.Length < 2 || pathWords[0] != "paths")
            {
                return Fail(path, block[2].Key, $"{kind} {id}: expected 'paths <solution> ...' with at least one solution, found '{block[2].Value}'");
            }
            for (int p = 1; p < pathWords.Length; p++)
            {
                string solution = pathWords[p];
                bool onlyMoves = true;
                foreach (char letter in solution)
                {
                    onlyMoves &= letter == 'U' || letter == 'D' || letter == 'L' || letter == 'R';
                }
                if (!onlyMoves)
                {
                    return Fail(path, block[2].Key, $"{kind} {id}: solution {p} '{solution}' has a letter other than U, D, L, R");
                }
                if (solution.Length != goal)
                {
                    return Fail(path, block[2].Key, $"{kind} {id}: solution {p} '{solution}' is {solution.Length} moves long, the goal is {goal}");
                }
                paths.Add(solution);
            }
            next = 3;
        }

        int rows = block.Count - next;
        if (rows != Size)
        {
            int where = rows > Size ? block[next + Size].Key : block[block.Count - 1].Key;
            return Fail(path, where, $"{kind} {id}: a board is {Size} rows of {Size} codes, found {rows} rows");
        }
        var codes = new int[Size * Size];
        for (int r = 0; r < Size; r++)
        {
            KeyValuePair<int, string> row = block[next + r];
            string[] words = Words(row.Value);
            if (words.Length != Size)
            {
                return Fail(path, row.Key, $"{kind} {id}: row {r} has {words.Length} codes, a row has {Size}");
            }
            for (int c = 0; c < Size; c++)
            {
                if (!int.TryParse(words[c], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code) || code < -13 || code > 2)
                {
                    return Fail(path, row.Key, $"{kind} {id}: row {r}, column {c}: '{words[c]}' is not a tile code (0, 1, 2 or -1 to -13)");
                }
                codes[r * Size + c] = code;
            }
        }
        return new Entry(kind, id, goal, paths, codes, line);
    }

    private Entry? Fail(string path, int line, string message)
    {
        Log.LogError(null, "ZLC003", null, path, line, 0, 0, 0, message);
        return null;
    }

    private void WriteBoards(List<Entry> entries)
    {
        var bytes = new byte[entries.Count * Size * Size * 4];
        int at = 0;
        foreach (Entry entry in entries)
        {
            foreach (int code in entry.Codes)
            {
                bytes[at++] = (byte)code;
                bytes[at++] = (byte)(code >> 8);
                bytes[at++] = (byte)(code >> 16);
                bytes[at++] = (byte)(code >> 24);
            }
        }
        WriteIfChanged(BoardsFile, bytes);
    }

    private void WriteIndex(List<Entry> entries)
    {
        var text = new StringBuilder();
        text.Append("// <auto-generated/> Index of the level catalogue, written by the build from Levels/Catalogue/*.txt.\n");
        text.Append("#nullable enable\n");
        text.Append("namespace Zorvel.Rules.Levels;\n\n");
        text.Append("internal static class CatalogueIndex\n{\n");
        text.Append("    internal const string BoardsResource = \"").Append(BoardsResourceName).Append("\";\n\n");
        text.Append("    internal static CatalogueEntry[] CreateEntries() =>\n    [\n");
        for (int block = 0; block < entries.Count; block++)
        {
            Entry entry = entries[block];
            text.Append("        new(LevelKind.").Append(KindName(entry.Kind)).Append(", ")
                .Append(entry.Id.ToString(CultureInfo.InvariantCulture)).Append(", ")
                .Append(entry.Goal.ToString(CultureInfo.InvariantCulture)).Append(", [");
            for (int p = 0; p < entry.Paths.Count; p++)
            {
                text.Append(p == 0 ? "\"" : ", \"").Append(entry.Paths[p]).Append('"');
            }
            text.Append("], ").Append(block.ToString(CultureInfo.InvariantCulture)).Append("),\n");
        }
        text.Append("    ];\n}\n");
        WriteIfChanged(IndexFile, new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    private static void WriteIfChanged(string path, byte[] content)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        if (File.Exists(path))
        {
            if (SameBytes(File.ReadAllBytes(path), content))
            {
                // Touch it so the build sees the output as newer than its inputs.
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
                return;
            }
        }
        File.WriteAllBytes(path, content);
    }

    private static bool SameBytes(byte[] a, byte[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }

    private static int MaxId(string kind) => kind switch
    {
        "main" => 100,
        "extra" => 50,
        "tutorial" => 9,
        _ => 0,
    };

    private static string KindName(string kind) => kind switch
    {
        "main" => "Main",
        "extra" => "Extra",
        _ => "Tutorial",
    };

    private static bool IsBlank(string line) => line.Trim().Length == 0;

    private static bool IsComment(string line) => line.TrimStart().StartsWith("#", StringComparison.Ordinal);

    private static string[] Words(string line) => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private sealed class Entry
    {
        public Entry(string kind, int id, int goal, List<string> paths, int[] codes, int line)
        {
            Kind = kind;
            Id = id;
            Goal = goal;
            Paths = paths;
            Codes = codes;
            Line = line;
        }

        public string Kind { get; }
        public int Id { get; }
        public int Goal { get; }
        public List<string> Paths { get; }
        public int[] Codes { get; }
        public int Line { get; }
        public int KindOrder => Kind == "main" ? 0 : Kind == "extra" ? 1 : 2;
    }
}
