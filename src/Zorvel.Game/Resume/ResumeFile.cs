// The resume point in its own small file beside the store, replaced durably by a background writer.
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.Resume;

/// <summary>
/// <c>resume.txt</c> in the data folder. <see cref="Save"/> and <see cref="Clear"/> only hand the newest
/// point to a writer thread, so a move never waits for the disk; the writer replaces the file through a
/// fresh temporary file, flushed and renamed (<see cref="DurableFile"/>), so a crash leaves the old point
/// or the new one. A file that cannot be read back (torn, edited, a link or a pipe in its place) is moved
/// aside as <c>resume.bad-&lt;time&gt;.txt</c> and reads as no point.
/// </summary>
public sealed class ResumeFile : IResumeStore, IDisposable
{
    public const string FileName = "resume.txt";
    private const int MaxFileBytes = 64 << 10;

    private readonly Action<string> log;
    // The slot of the newest work, held only for a moment so the frame thread never waits on the disk.
    private readonly object gate = new();
    // The file itself: the writer holds it while it replaces the file, a load or a set-aside while they look.
    private readonly object fileGate = new();
    private readonly Thread writer;
    private Work? pending;
    private bool stopping;
    private long handed;
    private long written;

    public ResumeFile(string folder, Action<string>? log = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.log = log ?? (_ => { });
        RemoveStaleTempFiles();
        writer = new Thread(Write) { IsBackground = true, Name = "Resume file writer" };
        writer.Start();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public ResumePoint? Load()
    {
        lock (fileGate)
        {
            StoreFileRead read;
            try
            {
                read = StoreFileRead.Of(FilePath, MaxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"resume: {FilePath} cannot be read ({e.Message}); the level starts fresh");
                return null;
            }
            switch (read.Kind)
            {
                case StoreFileKind.Missing:
                    return null;
                case StoreFileKind.Refused:
                    MoveAside(read.Problem);
                    return null;
            }
            if (ResumeFormat.TryParse(read.Bytes, out var point, out var problem))
            {
                return point;
            }
            MoveAside(problem);
            return null;
        }
    }

    public void Save(ResumePoint point) => Hand(new Work(point));

    public void Clear() => Hand(new Work(null));

    public void SetAside(string reason)
    {
        lock (gate)
        {
            // A save handed over after the point was read would be set aside with it: it is dropped.
            if (pending is not null) { pending = null; written = handed; Monitor.PulseAll(gate); }
        }
        lock (fileGate)
        {
            if (File.Exists(FilePath) || Directory.Exists(FilePath))
            {
                MoveAside(reason);
            }
        }
    }

    /// <summary>Waits until everything handed over is on disk; false when that took longer than <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        lock (gate)
        {
            var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            while (written < handed)
            {
                var left = until - Environment.TickCount64;
                if (left <= 0 || !writer.IsAlive) return false;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    public void Dispose()
    {
        Flush(TimeSpan.FromSeconds(5));
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
    }

    private void Hand(Work work)
    {
        lock (gate)
        {
            pending = work;
            handed++;
            Monitor.PulseAll(gate);
        }
    }

    private void Write()
    {
        while (true)
        {
            Work work;
            long upTo;
            lock (gate)
            {
                while (pending is null && !stopping) Monitor.Wait(gate);
                if (pending is null) return;
                work = pending;
                pending = null;
                upTo = handed;
            }
            lock (fileGate)
            {
                try
                {
                    if (work.Point is { } point) DurableFile.ReplaceWith(FilePath, ResumeFormat.Format(point));
                    else if (File.Exists(FilePath))
                    {
                        File.Delete(FilePath);
                        DirectorySync.Flush(Folder);
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log($"resume: {FilePath} could not be saved ({e.Message})");
                }
            }
            lock (gate)
            {
                written = Math.Max(written, upTo);
                Monitor.PulseAll(gate);
            }
        }
    }

    private void MoveAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"resume.bad-{stamp}.txt");
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = Path.Combine(Folder, $"resume.bad-{stamp}-{n}.txt");
        }
        try
        {
            // A link or a pipe is moved itself, never what it points to.
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            log($"resume: {FilePath} is unreadable ({problem}); moved it to {target} and the level starts fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"resume: {FilePath} is unreadable ({problem}) and could not be moved aside ({e.Message}); the level starts fresh");
        }
    }

    private void RemoveStaleTempFiles()
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(Folder, FileName + ".*.tmp"))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"resume: could not remove old temporary files in {Folder} ({e.Message})");
        }
    }

    private sealed record Work(ResumePoint? Point);
}
