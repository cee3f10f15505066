// Reads the JSON texts of the SDK's answers: an object with integer and text fields, anything else refused.
using System.Globalization;
using System.Text.Json;

namespace Zorvel.Game.Native;

/// <summary>
/// Keys match exactly. A value is read through its text form, so the number 1 and the string "1" are
/// the same integer; "1.0", "1e3", a number beyond the int range, true or null are not integers.
/// </summary>
public static class SdkMessage
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32 };

    /// <summary>Parses <paramref name="text"/> as a JSON object; false (and no document) for anything else.</summary>
    public static bool TryParseObject(string? text, out JsonDocument? document)
    {
        document = null;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        try
        {
            var parsed = JsonDocument.Parse(text, Options);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
            {
                parsed.Dispose();
                return false;
            }
            document = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads an integer field: <paramref name="value"/> is <paramref name="absent"/> when the key is missing.
    /// False when the key is present and its text form is not an integer.
    /// </summary>
    public static bool TryReadInt(JsonElement obj, string key, int absent, out int value)
    {
        value = absent;
        if (!obj.TryGetProperty(key, out var field))
        {
            return true;
        }
        return int.TryParse(TextOf(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A text field's value; empty when the key is missing; other values by their JSON text.</summary>
    public static string ReadText(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var field) ? TextOf(field) : "";

    private static string TextOf(JsonElement field) => field.ValueKind switch
    {
        JsonValueKind.String => field.GetString() ?? "",
        _ => field.GetRawText(),
    };

    /// <summary>The start of a message for a log line: at most 80 characters, control characters shown as '?'.</summary>
    public static string Shorten(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        var head = text.Length > 80 ? text[..80] + "…" : text;
        return string.Create(head.Length, head, static (span, s) =>
        {
            for (var i = 0; i < s.Length; i++)
            {
                span[i] = char.IsControl(s[i]) || char.IsSurrogate(s[i]) ? '?' : s[i];
            }
        });
    }
}
