// The window library cannot connect although the display answered a moment before: one line and exit code 1, never a crash;
// and the program's own check of the display does not make a bare X server turn the window away.
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class RefusingDisplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-refused-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_display_that_refuses_the_window_library_ends_the_program_with_one_line_and_code_1()
    {
        if (!OperatingSystem.IsLinux() || StandInXServer.SocketOf(DisplayAccess.DisplayName) is not { } real || !File.Exists(real)) return;
        using var display = new StandInXServer(real, passed: 1);

        var r = DesktopProgram.RunWith(DesktopProgram.Path, window: false, TimeSpan.FromSeconds(60),
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = "" },
            "--frames", "2", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(display.Accepted >= 2, $"the window library never tried the display ({display.Accepted} connections)\n{r.Stderr}");
        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}\n{r.Stdout}\n{r.Stderr}");
        var errors = r.Stderr.Split('\n').Where(l => l.StartsWith("zorvel: ")).ToList();
        Assert.True(errors is [var only] && only.StartsWith("zorvel: the window could not be opened (X11: Failed to open display"), r.Stderr);
    }

    // An X server with no client resets itself when the last one leaves and turns connections away meanwhile (about
    // one start in ten of the published build failed so on a display with no other client): the program's own check
    // of the display must stay connected until the window library has connected.
    [DisplayFact]
    public void The_display_check_stays_connected_until_the_window_library_has_connected()
    {
        if (!OperatingSystem.IsLinux() || StandInXServer.SocketOf(DisplayAccess.DisplayName) is not { } real || !File.Exists(real)) return;
        using var display = new StandInXServer(real, passed: int.MaxValue);

        var r = DesktopProgram.RunWith(DesktopProgram.Path, window: false, TimeSpan.FromSeconds(60),
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = "" },
            "--frames", "2", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        var events = display.Events.ToList();
        Assert.True(events.IndexOf("open 2") is >= 0 and var second && events.IndexOf("close 1") is var firstClosed &&
            (firstClosed < 0 || firstClosed > second), string.Join(", ", events));
    }
}
