// The real window: the sample screen is drawn under a real (or virtual) display, and the screenshot's pixels show it.
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class SampleScreenSmokeTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private PngImage Shoot(int frames, string language = "English")
    {
        var shot = Path.Combine(_dir, $"shot-{frames}.png");
        var r = DesktopProgram.Run(window: true, Limit, "--frames", frames.ToString(), "--screenshot", shot,
            "--data-dir", Path.Combine(_dir, "data"), "--size", "540x960", "--lang", language,
            "--screen", Zorvel.Desktop.Sample.EngineSampleScreen.ScreenName);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written\n" + r.Stderr);
        return PngImage.Load(shot);
    }

    private static int Luma((byte R, byte G, byte B, byte A) p) => (p.R * 299 + p.G * 587 + p.B * 114) / 1000;

    private static bool Near((byte R, byte G, byte B, byte A) p, int r, int g, int b, int tolerance = 12) =>
        Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance;

    private static int Darkest(PngImage img, int x0, int y0, int x1, int y1)
    {
        var min = 255;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            min = Math.Min(min, Luma(img[x, y]));
        return min;
    }

    [DisplayFact]
    public void The_sample_card_text_in_four_languages_button_and_blurred_board_are_drawn()
    {
        var img = Shoot(frames: 40);
        Assert.Equal((540, 960), (img.Width, img.Height));

        // The card has settled at full size: white near two opposite corners.
        Assert.True(Near(img[70, 250], 255, 255, 255, 3), $"card corner {img[70, 250]}");
        Assert.True(Near(img[470, 715], 255, 255, 255, 3), $"card corner {img[470, 715]}");
        // The button (sky blue) with its white label, and the green check mark.
        Assert.True(Near(img[160, 605], 0x56, 0xB4, 0xE9), $"button {img[160, 605]}");
        Assert.True(Near(img[245, 300], 0x00, 0x9E, 0x73), $"check mark {img[245, 300]}");
        // One dark line of text in each of the four greeting rows (English, Simplified, Traditional, Japanese).
        foreach (var row in new[] { 383, 438, 493, 548 })
            Assert.True(Darkest(img, 150, row - 15, 400, row + 15) < 90, $"no text in the row at y={row}");
        // Behind the dim panel the title is blurred: darker than the backdrop, far from the sharp near-black.
        var title = Darkest(img, 170, 80, 370, 150);
        var backdrop = Luma(img[10, 10]);
        Assert.InRange(title, 60, backdrop - 25);
    }

    [DisplayFact]
    public void The_card_is_still_growing_a_few_frames_in()
    {
        var img = Shoot(frames: 4);
        Assert.False(Near(img[70, 250], 255, 255, 255, 3), "the card was already at full size on frame 4");
        Assert.True(Near(img[270, 480], 255, 255, 255, 40), $"card centre {img[270, 480]}");
    }

    [Fact]
    public void A_bad_option_gets_a_one_line_error_and_exit_code_2()
    {
        var r = DesktopProgram.Run(window: false, Limit, "--frames", "many");
        Assert.Equal(2, r.ExitCode);
        Assert.Equal("zorvel: --frames needs a whole number of at least 1, got \"many\"", r.Stderr.Trim());
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_gets_a_one_line_error_and_exit_code_2_before_the_frames_run()
    {
        // Its folder cannot be made (a file is in the way), or the file itself cannot be written (a folder is).
        var file = Path.Combine(_dir, "file.txt");
        File.WriteAllText(file, "");
        var folder = Directory.CreateDirectory(Path.Combine(_dir, "taken.png")).FullName;
        foreach (var shot in new[] { Path.Combine(file, "shot.png"), folder })
        {
            var r = DesktopProgram.Run(window: true, Limit, "--frames", "2", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

            Assert.True(r.ExitCode == 2, $"exit {r.ExitCode}\n{r.Stderr}");
            Assert.DoesNotContain("Unhandled exception", r.Stderr);
            Assert.StartsWith("zorvel: --screenshot: ", r.Stderr.TrimEnd().Split('\n')[^1]);
            Assert.False(Directory.Exists(Path.Combine(_dir, "data")), "the store was opened");
        }
    }
}
