// Buys hint steps with the H key in the real game window and finds the balance and the unlocked count in the store file.
using Zorvel.Engine.Services.Store;

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

public class HintKeysRealWindowTests
{
    [RealWindowFact]
    public void Three_H_presses_on_level_2_play_three_steps_and_the_store_keeps_the_balance_and_the_count()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-hints-");
        // Seeded through the store itself, as the game will read it: 3 points, and level 2 as the progress level.
        var seed = new FilePrefStore(data.FullName, _ => { });
        seed.SetInt("PlayerHintPoints", 3);
        seed.SetInt("CurrentProgressLevel", 2);
        seed.SetInt("AudioListenerVolume", 0);
        var prefs = Path.Combine(data.FullName, FilePrefStore.FileName);

        using var display = new VirtualDisplay();
        using var run = GameWindow.Start(display, ["--data-dir", data.FullName, "--screen", "Main"]);
        try
        {
            var window = run.Window;
            Assert.True(WaitFor(() => Stored(prefs).Contains("FirstLoadLevel_2=1"), 45), run.Log);
            Thread.Sleep(3000);
            display.XDo($"windowfocus --sync {window}");

            // Each purchase writes its count before its step is played; the next key waits for the played
            // step, because keys are ignored while steps are being played. A key that a loaded machine
            // dropped is pressed again only when its count never reached the file.
            for (var n = 1; n <= 3; n++)
            {
                var bought = false;
                for (var attempt = 0; attempt < 3 && !bought; attempt++)
                {
                    display.XDo($"key --window {window} h");
                    bought = WaitFor(() => Stored(prefs).Contains($"level_2_UHS={n}"), 8);
                }
                Assert.True(bought, $"purchase {n} never reached the store\n{Stored(prefs)}{run.Log}");
                Thread.Sleep(2500);
            }
            var stored = Stored(prefs);
            Assert.Contains("PlayerHintPoints=0", stored);
            Assert.Contains("level_2_UHS=3", stored);
            Assert.Contains("HintPurchasePending=0", stored);

            // The three played steps are U, R, D of the level's only path: one more step, left, clears it
            // in its goal of 4, which only the board after exactly those three steps allows.
            var cleared = false;
            for (var attempt = 0; attempt < 3 && !cleared; attempt++)
            {
                display.XDo($"key --window {window} Left");
                // The end of a level writes its keys one by one; the goal key comes after the clear key.
                cleared = WaitFor(() => Stored(prefs) is var s && s.Contains("Level_2_Clear=1") && s.Contains("Level_2_Goal=1"), 8);
            }
            Assert.True(cleared, Stored(prefs) + run.Log);
            stored = Stored(prefs);
            Assert.Contains("level_2_BS=4", stored);
            Assert.Contains("Level_2_Goal=1", stored);
        }
        finally
        {
            run.Dispose(); // the game ends before its data folder goes
            data.Delete(recursive: true);
        }
    }

    private static string Stored(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
