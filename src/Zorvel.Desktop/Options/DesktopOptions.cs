// The desktop program's command-line options, parsed.
namespace Zorvel.Desktop.Options;

public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>True when --size was given; the remembered window size is not used then.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Run this many frames, then exit 0; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>With <see cref="Frames"/>: the last frame is saved to this PNG file.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The screen to start on; null for the default screen.</summary>
    public string? Screen { get; init; }

    /// <summary>Print start-up, frame time and allocation figures at exit.</summary>
    public bool Measure { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }
}
