// Resume across a killed game process: the next run reopens the level where it was, with its undo history.
using System.Diagnostics;
using Zorvel.Game.Resume;

namespace Zorvel.Game.Tests.Resume;

/// <summary>
/// Runs the game as a child process, kills it after three moves and starts another on the same
/// folder to see that the level, track and board come back. Child wraps the process and exchanges
/// one line of text per command over standard input and output. The test compares those lines,
/// swapping only the leading word "open" or "now", and finally checks that undoing all moves
/// removes the resume file.
/// </summary>
public sealed class ResumeAfterKillTests : IDisposable
{
    /// <summary>
    /// The folder is all that the two runs share. The children are disposed when the test method
    /// ends, before this class's Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvel-resume-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void KilledAfterMove3OfLevel12TheNextRunIsAtStep3AndUndoesBackToTheStart()
    {
        string start, afterThree;
        using (var first = new Child(folder, 12))
        {
            start = first.Read();
            Assert.StartsWith("open main 12 step 0 track  board ", start);
            first.Send("L");
            first.Send("U");
            afterThree = first.Send("U");
            Assert.StartsWith("now main 12 step 3 track LUU board ", afterThree);
            // The process gets no chance to save on exit, so the state must already be on disk
            // once the third move has been answered.
            first.Kill();
        }

        // A later run is started on level 1, as a player whose progress is level 1 would be: the point wins.
        using var second = new Child(folder, 1);
        Assert.Equal(afterThree.Replace("now ", "open "), second.Read());
        Assert.StartsWith("now main 12 step 2 track LU ", second.Send("undo"));
        Assert.StartsWith("now main 12 step 1 track L ", second.Send("undo"));
        var back = second.Send("undo");
        // The whole line is compared, so the board must match the opening one as well as the step
        // count and track.
        Assert.Equal(start.Replace("open ", "now "), back);
        // Nothing left to resume: the file is gone with the last standing move.
        Assert.False(File.Exists(Path.Combine(folder, ResumeFile.FileName)));
    }

    private sealed class Child : IDisposable
    {
        private readonly Process process;

        public Child(string folder, int level)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = false,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ResumeCrashChild.dll"));
            start.ArgumentList.Add(folder);
            start.ArgumentList.Add(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            process = Process.Start(start)!;
        }

        public string Read()
        {
            // Waiting on the task puts a limit on a silent child, where a plain ReadLine would
            // block the test run. A null line means that the output has ended.
            var line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(120)), "the game did not answer within two minutes");
            return line.Result ?? throw new InvalidOperationException($"the game ended (exit code {process.ExitCode})");
        }

        /// <summary>
        /// Reading the reply here keeps commands and answers paired; a line left unread would be
        /// taken for the answer to the next command.
        /// </summary>
        public string Send(string command)
        {
            process.StandardInput.WriteLine(command);
            process.StandardInput.Flush();
            return Read();
        }

        public void Kill()
        {
            process.Kill();
            // Kill only requests the end, so waiting makes sure that this process is gone before
            // the next run opens the folder.
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }
}
