// The window opens where and as large as it was last time; what is not a placement we wrote is ignored.
using Zorvel.Desktop.Platform;
using Zorvel.Desktop.Tests.RealWindow;

namespace Zorvel.Desktop.Tests.Platform;

/// <summary>
/// Covers a window placement from its text form to its effect on the running program. The first
/// tests use WindowPlacement alone: parsing, the check against the screens, and saving to a folder.
/// The last one saves a placement, starts the real program on that data folder, and reads back both
/// the screenshot and the file the program leaves.
/// </summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-placement-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("10 20 540 960", true)]
    [InlineData("-1500 0 600 900\n", true)]   // a second monitor to the left
    [InlineData("10 20 100 960", false)]      // narrower than the window allows
    [InlineData("10 20 540 99999", false)]
    [InlineData("10 20 540", false)]
    [InlineData("10 20 540 960 7", false)]
    [InlineData("a b c d", false)]
    [InlineData("", false)]
    public void Only_a_sane_placement_is_read_back(string text, bool read)
    {
        var p = WindowPlacement.Parse(text);
        // Bad text must give null and not an exception, so a damaged file cannot stop the program
        // from starting.
        Assert.Equal(read, p != null);
        // What Format writes, Parse must read back as an equal placement.
        if (p != null) Assert.Equal(p, WindowPlacement.Parse(p.Format()));
    }

    [Fact]
    public void A_window_saved_on_a_screen_that_is_gone_is_not_put_out_of_reach()
    {
        (int, int, int, int)[] one = [(0, 0, 1920, 1080)];
        Assert.True(new WindowPlacement(100, 100, 540, 960).TitleVisibleOn(one));
        // Starting at -60 with a width of 540 still leaves 480 columns on the screen.
        Assert.True(new WindowPlacement(-60, 10, 540, 960).TitleVisibleOn(one));
        // This window spans -1500 to -960, wholly left of the only screen.
        Assert.False(new WindowPlacement(-1500, 0, 540, 960).TitleVisibleOn(one));
        // With its top at 1075 on a screen 1080 high, only 5 rows would show, too few to take hold
        // of the title.
        Assert.False(new WindowPlacement(100, 1075, 540, 960).TitleVisibleOn(one));
        Assert.False(new WindowPlacement(100, 100, 540, 960).TitleVisibleOn([]));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_a_file_in_the_way_of_a_folder_is_refused()
    {
        Assert.True(new WindowPlacement(1, 2, 540, 960).Save(_dir));
        Assert.True(new WindowPlacement(3, 4, 600, 900).Save(_dir));
        Assert.Equal(new WindowPlacement(3, 4, 600, 900), WindowPlacement.Load(_dir));
        // The placement file is the only one in the folder, so saving leaves no temporary file
        // beside it.
        Assert.Equal([Path.Combine(_dir, WindowPlacement.FileName)], Directory.GetFiles(_dir));

        var file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "x");
        // The path given as the folder is a file, and Save reports that by returning false, not by
        // throwing.
        Assert.False(new WindowPlacement(1, 2, 540, 960).Save(file));
    }

    [DisplayFact]
    public void The_program_opens_at_the_saved_size_and_place_and_keeps_the_size_asked_for_with_size()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Seeds the first run, which is given no --size and so has to take its size from this
        // file.
        new WindowPlacement(300, 120, 600, 900).Save(data);
        var shot = Path.Combine(_dir, "shot.png");

        var first = DesktopProgram.Run(window: true, TimeSpan.FromSeconds(90), "--data-dir", data, "--frames", "5", "--screenshot", shot);

        Assert.True(first.ExitCode == 0, first.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((600, 900), (png.Width, png.Height));
        Assert.Equal(new WindowPlacement(300, 120, 600, 900), WindowPlacement.Load(data));

        // The same data folder still holds 600 by 900, so --size has to win over the saved size.
        var second = DesktopProgram.Run(window: true, TimeSpan.FromSeconds(90), "--data-dir", data, "--frames", "5", "--size", "400x700");

        Assert.True(second.ExitCode == 0, second.Stderr);
        // Only the size is compared; the position after the second run is left open.
        Assert.Equal((400, 700), (WindowPlacement.Load(data)!.Width, WindowPlacement.Load(data)!.Height));
    }
}
