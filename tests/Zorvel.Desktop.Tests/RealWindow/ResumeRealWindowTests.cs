// Resume through the real window: three moves on level 12, the process killed, and the next run's play button continues.
using System.Diagnostics;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Resume;
using Zorvel.Rules.Levels;

using static Zorvel.Desktop.Tests.RealWindow.WindowWait;

namespace Zorvel.Desktop.Tests.RealWindow;

/// <summary>
/// Plays level 12 in one game process, kills it, and checks that a second process on the same data
/// folder carries on from the kept moves. The test learns the game's progress from outside: Kept
/// reads the resume file, Stored the preferences file, and Title the window's name. Game.Press ties
/// these to the keyboard by sending a key and polling until the expected state shows. The two games
/// run one after the other on one virtual display, and the data folder is all that passes between
/// them.
/// </summary>
public class ResumeRealWindowTests
{
    [RealWindowFact]
    public void Killed_after_move_3_of_level_12_the_next_run_continues_at_step_3_and_undoes_back_to_the_start()
    {
        var data = Directory.CreateTempSubdirectory("zorvel-resume-window-");
        // The seeding store is disposed before the first game opens the same folder.
        var seed = new FilePrefStore(data.FullName, _ => { });
        seed.SetInt("CurrentProgressLevel", 12);
        seed.SetInt("AudioListenerVolume", 0);
        seed.Dispose();
        var resume = Path.Combine(data.FullName, ResumeFile.FileName);
        var prefs = Path.Combine(data.FullName, FilePrefStore.FileName);
        using var display = new VirtualDisplay();
        try
        {
            using (var first = Game.Start(display, data.FullName, "--screen", "Main"))
            {
                // The first-load flag in the preferences file tells that the level has been
                // opened; the pause after it leaves time before the first key.
                Assert.True(WaitFor(() => Stored(prefs).Contains("FirstLoadLevel_12=1"), 30), first.Output);
                Thread.Sleep(2500);
                first.Focus();
                foreach (var (key, moves) in new[] { ("Left", "L"), ("Up", "LU"), ("Up", "LUU") })
                {
                    // Moves add up in the file, so each key is checked against the whole string so
                    // far: L, then LU, then LUU.
                    Assert.True(first.Press(key, () => Kept(resume) == moves), $"after {key}: {Kept(resume)}\n{first.Output}");
                    Thread.Sleep(700);
                }
                first.Kill();
            }
            // Kill has waited for the process, so this reads what the dead game left behind; an
            // unreadable file would give "?" and fail here.
            Assert.Equal("LUU", Kept(resume));

            // The next run starts on the title, as a player's does; Enter presses its play button.
            using var second = Game.Start(display, data.FullName);
            Thread.Sleep(8000);
            second.Focus();
            // Level play names its level in the window's title.
            Assert.True(second.Press("Return", () => second.Title.Contains("12", StringComparison.Ordinal), 20), second.Title + second.Output);
            Thread.Sleep(3000);
            // Undo shortens the string from LUU to LU to L; the last undo must remove the file
            // itself, since Kept gives null only when no file is found.
            foreach (var moves in new[] { "LU", "L", null })
            {
                Assert.True(second.Press("z", () => Kept(resume) == moves), $"undo to {moves ?? "the start"}: {Kept(resume)}\n{second.Output}");
                Thread.Sleep(700);
            }
            // Back at the start, the level's only shortest path clears it in its goal.
            foreach (var (key, moves) in new[] { ("Left", "L"), ("Up", "LU"), ("Up", "LUU") })
            {
                Assert.True(second.Press(key, () => Kept(resume) == moves), $"after {key}: {Kept(resume)}\n{second.Output}");
                Thread.Sleep(700);
            }
            Assert.True(second.Press("Right", () => Stored(prefs).Contains("Level_12_Goal=1"), 15), Stored(prefs) + second.Output);
            // A cleared level leaves nothing to resume.
            Assert.True(WaitFor(() => Kept(resume) is null, 10), Kept(resume));
        }
        finally
        {
            // Leaving the try block has already disposed the second game, so its process is
            // stopped before the folder goes.
            data.Delete(recursive: true);
        }
    }

    /// <summary>The standing moves in the resume file, or null when there is none.</summary>
    private static string? Kept(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            // A file that does not parse, or belongs to another level, gives "?", which equals no
            // expected string, so a polling caller simply looks again.
            return ResumeFormat.TryParse(bytes, out var point, out _) && point is { Kind: LevelKind.Main, Id: 12 } ? point.Moves : "?";
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException)
        {
            return "?";
        }
    }

    /// <summary>
    /// A missing or momentarily locked file reads as no text, so a search for a flag fails and the
    /// wait goes on.
    /// </summary>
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

    /// <summary>
    /// One running game with its window id and collected output. It owns the process but only
    /// borrows the display, which outlives both games.
    /// </summary>
    private sealed class Game : IDisposable
    {
        private readonly Process process;
        private readonly VirtualDisplay display;
        /// <summary>
        /// Both output handlers append from background threads while the test may read, so every
        /// access takes the lock on this builder.
        /// </summary>
        private readonly System.Text.StringBuilder log = new();
        private string window = "";

        private Game(Process process, VirtualDisplay display)
        {
            this.process = process;
            this.display = display;
        }

        public static Game Start(VirtualDisplay display, string data, params string[] args)
        {
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvel.dll"));
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            foreach (var a in args) psi.ArgumentList.Add(a);
            psi.Environment["DISPLAY"] = display.Name;
            var game = new Game(Process.Start(psi)!, display);
            game.process.ErrorDataReceived += (_, e) => { lock (game.log) game.log.AppendLine(e.Data); };
            game.process.OutputDataReceived += (_, e) => { lock (game.log) game.log.AppendLine(e.Data); };
            game.process.BeginErrorReadLine();
            game.process.BeginOutputReadLine();
            // The search waits for a window of that name, and the first id printed is the one all
            // later keys and queries go to.
            game.window = display.XDo("search --sync --name Zorvel").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            return game;
        }

        public string Output
        {
            get { lock (log) return "game output:\n" + log; }
        }

        public string Title => display.XDo($"getwindowname {window}");

        public void Focus() => display.XDo($"windowfocus --sync {window}");

        /// <summary>Presses a key until <paramref name="done"/> holds (a loaded machine may drop a key); false after three tries.</summary>
        public bool Press(string key, Func<bool> done, int seconds = 8)
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                // Each try sends the key once and then waits up to the given seconds, so the
                // default of 8 can take about 24 seconds before false.
                display.XDo($"key --window {window} {key}");
                if (WaitFor(done, seconds)) return true;
            }
            return false;
        }

        public void Kill()
        {
            // The process gets no chance to save on the way out, so only what it wrote during play
            // can survive.
            process.Kill();
            process.WaitForExit(5000);
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }
}
