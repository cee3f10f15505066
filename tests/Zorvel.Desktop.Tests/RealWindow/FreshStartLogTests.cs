// A first start is normal work: the error output stays free of it, and the debug lines say it when asked for.
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class FreshStartLogTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-fresh-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayTheory]
    [InlineData("", false)]
    [InlineData("1", true)]
    public void A_fresh_data_folder_is_a_debug_line_not_a_warning(string debugLog, bool lineShown)
    {
        var data = Path.Combine(_dir, "data-" + debugLog);
        var run = DesktopProgram.RunWith(DesktopProgram.Path, window: true, TimeSpan.FromSeconds(90),
            new Dictionary<string, string> { ["ZORVEL_DEBUG_LOG"] = debugLog }, "--data-dir", data, "--frames", "3");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(lineShown, run.Stderr.Contains("prefs: no store", StringComparison.Ordinal));
        Assert.DoesNotContain("needs more than", run.Stderr);
    }
}
