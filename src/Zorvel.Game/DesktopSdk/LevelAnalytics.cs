// Level analytics kept on this machine: one JSON line per level started, finished or failed.
using System.Buffers;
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
    private bool folderMade;
    private readonly ArrayBufferWriter<byte> line = new(128);
    private Utf8JsonWriter? json;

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
        // The writer, its buffer and the time's digits are reused: a level's start and end cost the frame a few
        // system calls and next to no garbage.
        line.ResetWrittenCount();
        json ??= new Utf8JsonWriter(line);
        json.Reset(line);
        json.WriteStartObject();
        Span<byte> time = stackalloc byte[32];
        now().UtcDateTime.TryFormat(time, out var timeLength, "yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);
        json.WriteString("time"u8, time[..timeLength]);
        json.WriteString("event"u8, eventName);
        json.WriteNumber("level"u8, level);
        json.WriteEndObject();
        json.Flush();
        line.Write("\n"u8);
        try
        {
            if (!folderMade)
            {
                Directory.CreateDirectory(folder);
                folderMade = true;
            }
            using var file = File.OpenHandle(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            RandomAccess.Write(file, line.WrittenSpan, RandomAccess.GetLength(file));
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
