// The settings file's JSON: read through the document model and written through the writer, by hand.
using System.Text.Json;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// The serializer would do this with less code, but at start it costs a hundred or so methods compiled on
/// the spot (its metadata is generic over each property's type) for a file of eleven values. The rules are
/// the serializer's as the file was read before: camelCase names matched exactly, comments and trailing
/// commas allowed, unknown names skipped, the last of a repeated name wins, a value of the wrong type is an error.
/// </summary>
public sealed partial record DesktopSdkSettings
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings <paramref name="text"/> holds over the defaults; null for JSON null. Throws <see cref="JsonException"/> for anything else that is not a settings object.</summary>
    private static DesktopSdkSettings? Read(string text)
    {
        using var document = JsonDocument.Parse(text, ReadOptions);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the file holds a {Kind(root)}, not an object");
        var read = Defaults;
        foreach (var p in root.EnumerateObject())
        {
            read = p.Name switch
            {
                "videoAvailable" => read with { VideoAvailable = Bool(p) },
                "interstitialAvailable" => read with { InterstitialAvailable = Bool(p) },
                "interstitialIntervalSeconds" => read with { InterstitialIntervalSeconds = Number(p) },
                "splashAvailable" => read with { SplashAvailable = Bool(p) },
                "crossPromotionAvailable" => read with { CrossPromotionAvailable = Bool(p) },
                "ratingOffered" => read with { RatingOffered = Bool(p) },
                "exitDialog" => read with { ExitDialog = Bool(p) },
                "analytics" => read with { Analytics = Bool(p) },
                "storeListing" => read with { StoreListing = Text(p)! },
                "giftSalt" => read with { GiftSalt = Text(p)! },
                "giftCodes" => read with { GiftCodes = Codes(p)! },
                _ => read,
            };
        }
        return read;
    }

    private static bool Bool(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw WrongType(p, "true or false"),
    };

    private static double Number(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) ? d : throw WrongType(p, "a number");

    private static int Integer(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i) ? i : throw WrongType(p, "a whole number");

    private static string? Text(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.String => p.Value.GetString(),
        JsonValueKind.Null => null,
        _ => throw WrongType(p, "text"),
    };

    private static GiftCode[]? Codes(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Null) return null;
        if (p.Value.ValueKind != JsonValueKind.Array) throw WrongType(p, "a list");
        var codes = new List<GiftCode>();
        foreach (var item in p.Value.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Null)
            {
                codes.Add(null!);
                continue;
            }
            if (item.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{p.Name}\" holds a {Kind(item)}, not a gift code object");
            string? sha = null;
            var points = 0;
            foreach (var field in item.EnumerateObject())
            {
                if (field.Name == "sha256") sha = Text(field);
                else if (field.Name == "points") points = Integer(field);
            }
            codes.Add(new GiftCode(sha!, points));
        }
        return [.. codes];
    }

    private static JsonException WrongType(JsonProperty p, string wanted) =>
        new($"\"{p.Name}\" must be {wanted}, not {Kind(p.Value)}");

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>The settings as the file holds them, indented, camelCase names in the order of the properties.</summary>
    public string ToJson()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteBoolean("videoAvailable", VideoAvailable);
            json.WriteBoolean("interstitialAvailable", InterstitialAvailable);
            json.WriteNumber("interstitialIntervalSeconds", InterstitialIntervalSeconds);
            json.WriteBoolean("splashAvailable", SplashAvailable);
            json.WriteBoolean("crossPromotionAvailable", CrossPromotionAvailable);
            json.WriteBoolean("ratingOffered", RatingOffered);
            json.WriteBoolean("exitDialog", ExitDialog);
            json.WriteBoolean("analytics", Analytics);
            json.WriteString("storeListing", StoreListing);
            json.WriteString("giftSalt", GiftSalt);
            json.WriteStartArray("giftCodes");
            foreach (var code in GiftCodes)
            {
                json.WriteStartObject();
                json.WriteString("sha256", code.Sha256);
                json.WriteNumber("points", code.Points);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
