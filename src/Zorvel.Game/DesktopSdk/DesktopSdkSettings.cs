// The desktop SDK's settings file beside the store: what is offered, how often, the gift codes and the store link.
using System.Text.Json;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Read from <see cref="FileName"/> in the data folder. A missing file is written with the defaults, so
/// that it can be edited; a damaged one (not JSON, a wrong type, a bad hash or value) is left as it is,
/// logged, and the defaults are used for the run.
/// </summary>
public sealed partial record DesktopSdkSettings
{
    public const string FileName = "sdk-settings.json";

    /// <summary>The salt and the one code the defaults carry; the code's text is not stored anywhere.</summary>
    public const string DefaultSalt = "zorvel-gifts-1";

    public bool VideoAvailable { get; init; } = true;
    public bool InterstitialAvailable { get; init; } = true;

    /// <summary>Seconds of play between two interstitials; the first comes after this much play too.</summary>
    public double InterstitialIntervalSeconds { get; init; } = 90;

    public bool SplashAvailable { get; init; } = true;
    public bool CrossPromotionAvailable { get; init; } = true;
    public bool RatingOffered { get; init; } = true;
    public bool ExitDialog { get; init; } = true;
    public bool Analytics { get; init; } = true;
    public string StoreListing { get; init; } = "https://zorvel.example/store/zorvel";
    public string GiftSalt { get; init; } = DefaultSalt;

    public IReadOnlyList<GiftCode> GiftCodes { get; init; } = DefaultGiftCodes;

    // One list for every settings object that keeps the default codes, so that such objects compare equal.
    // (Declared before Defaults: static fields are set in the order they are written.)
    private static readonly GiftCode[] DefaultGiftCodes = [new("443a8c93050b27dafdc68f082d845ec5817913118a634654717edb2dc50f69e3", 10)];

    public static DesktopSdkSettings Defaults { get; } = new();

    /// <summary>Reads the settings of <paramref name="folder"/>; never throws for a bad or unreadable file.</summary>
    public static DesktopSdkSettings Load(string folder, Action<string> log)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                WriteDefaults(path, log);
                return Defaults;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sdk: could not read {path}: {e.Message}; using the default settings");
            return Defaults;
        }
        if (!TryParse(text, out var settings, out var reason))
        {
            log($"sdk: {path} is damaged ({reason}); using the default settings");
            return Defaults;
        }
        return settings;
    }

    public static bool TryParse(string text, out DesktopSdkSettings settings, out string reason)
    {
        settings = Defaults;
        DesktopSdkSettings? read;
        try
        {
            read = Read(text);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }
        if (read is null)
        {
            reason = "it holds no settings object";
            return false;
        }
        if (!double.IsFinite(read.InterstitialIntervalSeconds) || read.InterstitialIntervalSeconds < 0)
        {
            reason = "interstitialIntervalSeconds must be 0 or more";
            return false;
        }
        if (read.GiftSalt is null || read.StoreListing is null || read.GiftCodes is null)
        {
            reason = "giftSalt, storeListing and giftCodes may not be null";
            return false;
        }
        foreach (var code in read.GiftCodes)
        {
            if (code is null || !GiftHash.IsHash(code.Sha256) || code.Points <= 0)
            {
                reason = "every gift code needs a lower-case hex sha256 of 64 digits and points above 0";
                return false;
            }
        }
        settings = read;
        reason = "";
        return true;
    }


    private static void WriteDefaults(string path, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Zorvel.Engine.Services.Store.DurableFile.ReplaceWith(path, System.Text.Encoding.UTF8.GetBytes(Defaults.ToJson()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sdk: could not write the default settings to {path}: {e.Message}");
        }
    }
}
