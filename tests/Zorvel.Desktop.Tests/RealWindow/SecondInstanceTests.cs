// Two windows of the game on one data folder share it: neither refuses to start, and neither's saves drop the other's results.
using System.Diagnostics;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;

namespace Zorvel.Desktop.Tests.RealWindow;

/// <summary>
/// Runs two game processes and a preference store of the test's own against one data folder at the
/// same time, then reopens the folder to see whose values survived. Start launches a game that ends
/// by itself after 240 frames, and hands back its process with a running read of its error output.
/// The stores opened here all use the same merge rule.
/// </summary>
public sealed class SecondInstanceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-two-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Two_games_and_a_third_writer_on_one_folder_keep_every_result()
    {
        var data = Path.Combine(_dir, "data");
        using (var seed = new FilePrefStore(data, mergeRule: PrefMergeRules.Instance))
        {
            // Only the seed writes this clear, so finding it at the end shows that no later save
            // dropped it.
            seed.SetInt("Level_1_Clear", 1);
            seed.SetInt("level_1_BS", 3);
        }

        var games = new[] { Start(data), Start(data) };
        // Meanwhile a third program saves results of its own, as a second window playing would.
        using (var other = new FilePrefStore(data, mergeRule: PrefMergeRules.Instance))
        {
            // Writes at most five levels, 150 ms apart, and stops early once both games have
            // exited; the checks at the end therefore ask only for levels 2 and 9.
            for (var id = 2; id <= 6 && games.Any(g => !g.Process.HasExited); id++)
            {
                other.SetInt($"Level_{id}_Clear", 1);
                // Lowers the seeded 3 to 2; a game saving the 3 it loaded earlier must not bring
                // it back.
                other.SetInt("level_1_BS", 2);
                Thread.Sleep(150);
            }
            other.SetInt("Level_9_Clear", 1);
        }
        foreach (var (g, stderr) in games)
        {
            // The limited wait comes first, because the error text is complete only when the game
            // closes its end of the pipe.
            Assert.True(g.WaitForExit(90_000), "a game did not finish");
            var err = stderr.Result;
            Assert.True(g.ExitCode == 0, err);
            Assert.DoesNotContain("set aside", err);
            g.Dispose();
        }

        using var after = new FilePrefStore(data, mergeRule: PrefMergeRules.Instance);
        Assert.Equal(1, after.GetInt("Level_1_Clear"));
        Assert.Equal(2, after.GetInt("level_1_BS"));
        Assert.Equal(1, after.GetInt("Level_9_Clear"));
        Assert.Equal(1, after.GetInt("Level_2_Clear"));
        Assert.Empty(Directory.GetFiles(data, "prefs.bad-*"));
    }

    private static (Process Process, Task<string> Stderr) Start(string data)
    {
        var psi = new ProcessStartInfo(DesktopProgram.Path) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = DisplayAccess.DisplayName;
        foreach (var a in new[] { "--data-dir", data, "--frames", "240", "--screen", "Main" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        // Standard output is drained and dropped, since a full pipe would stall the game.
        _ = p.StandardOutput.ReadToEndAsync();
        return (p, p.StandardError.ReadToEndAsync());
    }
}
