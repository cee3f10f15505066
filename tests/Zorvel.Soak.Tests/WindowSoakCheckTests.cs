// The real-window soak's outside checks catch what they are for: a window that stopped answering, a store that lost progress.
using System.Diagnostics;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Soak.Tests;

/// <summary>
/// Tests the two checks that watch the game from outside its process. The first test starts the
/// real program on a private display, probes it while it runs, then stops the process and expects
/// the same probe to call it stuck. The second needs no window: it writes progress files by hand
/// and feeds them to one store watch, whose memory of earlier checks decides what counts as a loss,
/// so the order of its steps matters.
/// </summary>
public sealed class WindowSoakCheckTests
{
    [WindowToolsFact]
    public void The_quiet_probe_sees_a_live_window_answer_and_a_frozen_one_not()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-probe-test-").FullName;
        using var display = new PrivateDisplay();
        var psi = new ProcessStartInfo(WindowSoak.DefaultProgram(), ["--data-dir", data])
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(psi)!;
        // Both output streams are drained in the background, since a full pipe would block the
        // game and make it look frozen.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            string window;
            try
            {
                window = display.WaitForWindow(game, TimeSpan.FromSeconds(60));
            }
            catch (InvalidOperationException e)
            {
                // Result waits for the stream to end, so it is read only once the game has exited;
                // with a live game it would hang here.
                throw new InvalidOperationException($"{e.Message} on {display.Name}; the game wrote: {(game.HasExited ? stderr.Result : "")}", e);
            }
            var look = new WindowLook(display);
            Assert.Equal(WindowLook.Answer.Acted, look.Probe(window, TimeSpan.FromSeconds(10)));

            // A stopped process keeps its last frame on the screen and takes no input: a game that hangs.
            Signal("STOP", game.Id);
            var stuck = Assert.Throws<InvalidOperationException>(() => look.Probe(window, TimeSpan.FromSeconds(10)));
            Assert.StartsWith("stuck:", stuck.Message);
            Signal("CONT", game.Id);
        }
        finally
        {
            // Repeated here because a failed assertion after STOP skips the CONT above. A second
            // CONT does nothing to a running process.
            Signal("CONT", game.Id);
            game.Kill();
            // Waits for the process to end before its data folder is deleted.
            game.WaitForExit(10_000);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_store_watch_fails_on_lost_progress_and_on_a_file_that_is_not_whole()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-store-watch-test-").FullName;
        var file = Path.Combine(data, FilePrefStore.FileName);
        try
        {
            var watch = new StoreWatch(data);
            // No file exists yet, and that passes because no progress has been seen; the same
            // absence fails at the end.
            watch.Check("before the first start");
            File.WriteAllBytes(file, PrefFileFormat.Serialize(new Dictionary<string, int> { ["Level_1_Clear"] = 1, ["Extra_Level_01_3_Clear"] = 1 }));
            watch.Check("after two clears");
            Assert.Equal(2, watch.Cleared);

            // Drops the extra level but adds level 2, so the number of clears stays at two and
            // only a comparison by key can notice the loss.
            var bytes = PrefFileFormat.Serialize(new Dictionary<string, int> { ["Level_1_Clear"] = 1, ["Level_2_Clear"] = 1 });
            // Without its last five bytes the file must be refused as damaged, and the watch must
            // still remember both earlier clears for the next check.
            File.WriteAllBytes(file, bytes[..^5]);
            Assert.Contains("not whole", Assert.Throws<InvalidOperationException>(() => watch.Check("cut short")).Message);

            File.WriteAllBytes(file, bytes);
            Assert.Contains("Extra_Level_01_3_Clear was saved as cleared, and now it is not",
                Assert.Throws<InvalidOperationException>(() => watch.Check("later")).Message);

            File.Delete(file);
            Assert.Contains("gone", Assert.Throws<InvalidOperationException>(() => watch.Check("at the end")).Message);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Sends the signal through the kill command and waits for that command to finish, so the
    /// signal has been sent on return. Its exit code is not looked at, so a process that is already
    /// gone causes no exception.
    /// </summary>
    private static void Signal(string name, int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", [$"-{name}", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
    }
}
