// The real window wider than the canvas: the bars beside the letterboxed canvas stay plain, even where a screen
// parks a panel just outside the canvas (the tutorial's goal and tools pages wait beside the board).
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class LetterboxBarsRealWindowTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-bars-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayTheory]
    [InlineData("Tutorial")]
    [InlineData("Cover")]
    [InlineData("LevelList")]
    public void Nothing_of_the_screen_is_drawn_in_the_bars_of_a_wide_window(string screen)
    {
        var shot = Path.Combine(_dir, $"{screen}.png");
        var r = DesktopProgram.Run(window: true, Limit, "--frames", "120", "--screenshot", shot,
            "--data-dir", Path.Combine(_dir, screen), "--size", "900x600", "--screen", screen);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        var img = PngImage.Load(shot);
        Assert.Equal((900, 600), (img.Width, img.Height));

        // The canvas is 600 × 600·1080/1920 = 337.5 wide in the middle; a few pixels of margin for its edges.
        var bar = img[0, 0];
        foreach (var (x0, x1) in new[] { (0, 275), (626, 900) })
        for (var y = 0; y < img.Height; y++)
        for (var x = x0; x < x1; x++)
            Assert.True(img[x, y] == bar, $"{screen}: pixel ({x}, {y}) in a bar is {img[x, y]}, the bar is {bar}");
    }
}
