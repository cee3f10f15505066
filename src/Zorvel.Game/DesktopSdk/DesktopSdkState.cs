// What the desktop SDK remembers across runs: the hashes of redeemed gift codes and whether the player rated the game.
using System.Text;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// One small text file in the data folder, replaced whole on every change so that a crash leaves the old
/// or the new contents. Lines: <c>rated</c>, and <c>redeemed &lt;hash&gt;</c> per code; other lines are ignored.
/// </summary>
public sealed class DesktopSdkState
{
    public const string FileName = "sdk-state.txt";

    private readonly string path;
    private readonly Action<string> log;
    private readonly HashSet<string> redeemed = new(StringComparer.Ordinal);

    public DesktopSdkState(string folder, Action<string> log)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
        try
        {
            if (File.Exists(path))
            {
                foreach (var raw in File.ReadAllLines(path))
                {
                    var line = raw.Trim();
                    if (line == "rated")
                    {
                        Rated = true;
                    }
                    else if (line.StartsWith("redeemed ", StringComparison.Ordinal) && GiftHash.IsHash(line[9..]))
                    {
                        redeemed.Add(line[9..]);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sdk: could not read {path}: {e.Message}");
        }
    }

    public bool Rated { get; private set; }

    public bool IsRedeemed(string hash) => redeemed.Contains(hash);

    /// <summary>Remembers a redeemed code; false (and nothing remembered) when the file cannot be written.</summary>
    public bool MarkRedeemed(string hash)
    {
        if (!redeemed.Add(hash))
        {
            return true;
        }
        if (Save())
        {
            return true;
        }
        redeemed.Remove(hash);
        return false;
    }

    public void MarkRated()
    {
        if (Rated)
        {
            return;
        }
        Rated = true;
        // A lost save only means the rating is offered again next run.
        Save();
    }

    private bool Save()
    {
        var text = new StringBuilder();
        if (Rated)
        {
            text.Append("rated\n");
        }
        foreach (var hash in redeemed.Order(StringComparer.Ordinal))
        {
            text.Append("redeemed ").Append(hash).Append('\n');
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            DurableFile.ReplaceWith(path, Encoding.UTF8.GetBytes(text.ToString()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sdk: could not save {path}: {e.Message}");
            return false;
        }
    }
}
