// Reads and writes the preference file: a version header, one key=value per line, and a checksum line.
using System.Globalization;
using System.Text;
using Zorvel.Engine.Services.Hashing;

namespace Zorvel.Engine.Services.Store;

/// <summary>
/// The text form of the store. The checksum covers every byte before its own line, so a file cut short
/// by a crash, or bytes that are not ours, are told apart from a good file.
/// </summary>
public static class PrefFileFormat
{
    /// <summary>
    /// TryParse compares the first line with this text exactly, so changing it makes existing files
    /// refused, and FilePrefStore then moves them aside.
    /// </summary>
    public const string Header = "zorvel-prefs 1";
    private const string ChecksumPrefix = "checksum ";

    /// <summary>
    /// Keys are written in ordinal order, so equal values give the same bytes whatever the
    /// dictionary's own order. With b=2 and a=-1 the lines are the header, "a=-1", "b=2" and the
    /// checksum; an empty dictionary gives just header and checksum, which TryParse accepts.
    /// </summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            body.Append(EscapeKey(key)).Append('=')
                .Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        var bodyBytes = Encoding.UTF8.GetBytes(body.ToString());
        var trailer = Encoding.UTF8.GetBytes(ChecksumPrefix + Checksum(bodyBytes) + "\n");
        return [.. bodyBytes, .. trailer];
    }

    /// <summary>Parses a whole file; on failure <paramref name="error"/> says what is wrong with it.</summary>
    public static bool TryParse(ReadOnlySpan<byte> bytes, out Dictionary<string, int> values, out string error)
    {
        // Filled line by line, so after a failure it may hold part of the file; use it only when
        // the result is true.
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (bytes.Length == 0)
        {
            error = "the file is empty";
            return false;
        }
        if (bytes[^1] != (byte)'\n')
        {
            error = "the file does not end with a complete line (cut short?)";
            return false;
        }
        // The final newline is left out of the search, so this finds the one before the last line.
        // For "H\nC\n" it is at index 1, the last line starts at 2 and the body is "H\n". With a
        // single line the search gives -1, the start is 0 and the body is empty.
        var lastLineStart = bytes[..^1].LastIndexOf((byte)'\n') + 1;
        var body = bytes[..lastLineStart];
        string checksumLine;
        try
        {
            checksumLine = StrictUtf8.GetString(bytes[lastLineStart..^1]);
        }
        catch (DecoderFallbackException)
        {
            error = "the last line is not UTF-8 text";
            return false;
        }
        if (!checksumLine.StartsWith(ChecksumPrefix, StringComparison.Ordinal))
        {
            error = "the checksum line is missing (cut short?)";
            return false;
        }
        // The body keeps its closing newline, the same range Serialize hashed. The match is exact,
        // so uppercase hex digits are refused.
        if (checksumLine[ChecksumPrefix.Length..] != Checksum(body))
        {
            error = "the checksum does not match the contents";
            return false;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            error = "the contents are not UTF-8 text";
            return false;
        }
        var lines = text.Split('\n');
        // The body ends with '\n', so the split leaves one empty entry at the end.
        if (lines.Length < 2 || lines[0] != Header)
        {
            error = $"the first line is not \"{Header}\"";
            return false;
        }
        for (var i = 1; i < lines.Length - 1; i++)
        {
            var line = lines[i];
            // The first '=' is the separator, because EscapeKey turns one inside a key into %3D.
            // An index of 0 would mean an empty key, which SetInt does not accept either.
            var eq = line.IndexOf('=');
            var lineNumber = i + 1;
            if (eq <= 0)
            {
                error = $"line {lineNumber} is not key=value";
                return false;
            }
            if (!TryUnescapeKey(line[..eq], out var key))
            {
                error = $"line {lineNumber} has a badly escaped key";
                return false;
            }
            // A leading sign is allowed, but spaces, thousands separators and an empty value are
            // refused.
            if (!int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                error = $"line {lineNumber} has a value that is not a 32-bit integer";
                return false;
            }
            if (!values.TryAdd(key, value))
            {
                error = $"line {lineNumber} repeats the key \"{key}\"";
                return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>Percent-escapes the characters that would break the line format, so any non-empty key can be stored.</summary>
    public static string EscapeKey(string key)
    {
        if (key.AsSpan().IndexOfAny("%=\n\r") < 0)
        {
            return key;
        }
        var sb = new StringBuilder(key.Length + 8);
        foreach (var c in key)
        {
            // '%' is escaped too, so a key that already looks escaped comes back unchanged: "%3D"
            // is stored as "%253D".
            sb.Append(c switch
            {
                '%' => "%25",
                '=' => "%3D",
                '\n' => "%0A",
                '\r' => "%0D",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }

    private static bool TryUnescapeKey(string escaped, out string key)
    {
        // EscapeKey never leaves a raw carriage return, so one here, as from CRLF line ends, is
        // refused.
        if (escaped.Contains('\r'))
        {
            key = "";
            return false;
        }
        if (!escaped.Contains('%'))
        {
            key = escaped;
            return true;
        }
        var sb = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            if (escaped[i] != '%')
            {
                sb.Append(escaped[i]);
                continue;
            }
            // Two characters must follow the '%': "a%2" fails (1 + 2 >= 3), "a%25" passes.
            if (i + 2 >= escaped.Length)
            {
                key = "";
                return false;
            }
            // Just the four codes EscapeKey writes are accepted, in uppercase, so a key has one
            // stored form; "%3d" and "%41" are refused.
            char? decoded = escaped.Substring(i + 1, 2) switch
            {
                "25" => '%',
                "3D" => '=',
                "0A" => '\n',
                "0D" => '\r',
                _ => null,
            };
            if (decoded is null)
            {
                key = "";
                return false;
            }
            sb.Append(decoded.Value);
            // Skips the two code characters; the loop's own step passes the '%'.
            i += 2;
        }
        key = sb.ToString();
        return true;
    }

    /// <summary>
    /// The first 8 bytes of the hash, as 16 hex digits.
    /// </summary>
    private static string Checksum(ReadOnlySpan<byte> body) =>
        Convert.ToHexStringLower(Sha256.HashData(body).AsSpan(0, 8));

    /// <summary>
    /// Throws on invalid bytes instead of putting in replacement characters; the catch blocks in
    /// TryParse depend on that.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
