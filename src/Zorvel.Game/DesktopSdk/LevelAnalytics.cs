// Level analytics kept on this machine: one JSON line per level started, finished or failed.
using System.Text;
using System.Text.Json;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Appends <c>{"time":"…Z","event":"startLevel","level":7}</c> lines to <see cref="FileName"/> in the data
/// folder. Nothing is sent anywhere. A level number that is not an integer is logged and not written.
/// </summary>
public sealed class LevelAnalytics(string folder, bool enabled, Action<string> log, Func<DateTimeOffset>? clock = null)
{
    public const string FileName = "analytics.jsonl";

    private readonly Func<DateTimeOffset> now = clock ?? (() => DateTimeOffset.UtcNow);
    private bool failedOnce;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    public void Record(string eventName, string levelNumber)
    {
        if (!enabled)
        {
            return;
        }
        if (!int.TryParse(levelNumber, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            log($"sdk: {eventName} with a level number that is not one: \"{Native.SdkMessage.Shorten(levelNumber)}\"");
            return;
        }
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteNumber("level", level);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(folder);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failedOnce)
            {
                failedOnce = true;
                log($"sdk: could not write {FilePath}: {e.Message}; level analytics are not kept this run");
            }
        }
    }
}
