// The resume file's text: a header, the level, the standing moves and a checksum over them.
using System.Globalization;
using System.Text;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

/// <summary>
/// Four lines: <c>zorvel-resume 1</c>, <c>main 12</c> (or <c>extra</c>), the moves as letters U, D, L, R
/// (possibly none), and <c>check</c> with an FNV-1a hash of the three lines before it. Anything else —
/// a torn write, a bit gone wrong, an edit by hand — is refused with the reason.
/// </summary>
public static class ResumeFormat
{
    public const string Header = "zorvel-resume 1";

    /// <summary>Far more moves than any level needs; a longer line is not a file this game wrote.</summary>
    public const int MaxMoves = 4096;

    public static byte[] Format(ResumePoint point)
    {
        var body = Body(point);
        return Encoding.ASCII.GetBytes($"{body}check {Hash(body):x8}\n");
    }

    public static bool TryParse(ReadOnlySpan<byte> bytes, out ResumePoint? point, out string problem)
    {
        point = null;
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not text";
            return false;
        }
        var lines = text.Split('\n');
        if (lines.Length != 5 || lines[4].Length != 0)
        {
            problem = "it does not have four lines";
            return false;
        }
        if (lines[0] != Header)
        {
            problem = "its first line is not the resume header";
            return false;
        }
        var level = lines[1].Split(' ');
        LevelKind kind;
        if (level.Length != 2 || !TryKind(level[0], out kind)
            || !int.TryParse(level[1], NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            || level[1] != id.ToString(CultureInfo.InvariantCulture))
        {
            problem = "its second line is not a level";
            return false;
        }
        string moves = lines[2];
        if (moves.Length > MaxMoves || !MoveLetters.TryValidate(moves, out _))
        {
            problem = "its third line is not a list of moves";
            return false;
        }
        var candidate = new ResumePoint(kind, id, moves);
        if (lines[3] != $"check {Hash(Body(candidate)):x8}")
        {
            problem = "its checksum does not match";
            return false;
        }
        point = candidate;
        problem = "";
        return true;
    }

    private static string Body(ResumePoint point) =>
        $"{Header}\n{KindName(point.Kind)} {point.Id.ToString(CultureInfo.InvariantCulture)}\n{point.Moves}\n";

    private static string KindName(LevelKind kind) => kind switch
    {
        LevelKind.Main => "main",
        LevelKind.Extra => "extra",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "only main and extra levels are resumed"),
    };

    private static bool TryKind(string name, out LevelKind kind)
    {
        kind = name == "main" ? LevelKind.Main : LevelKind.Extra;
        return name is "main" or "extra";
    }

    private static uint Hash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h = (h ^ c) * 16777619;
        }
        return h;
    }
}
