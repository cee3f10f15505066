// Compares the player's winning moves with a level's solution paths to unlock hint steps for free.
namespace Zorvel.Game.Hints;

public static class TrackAnalysis
{
    /// <summary>How many leading letters of <paramref name="tracks"/> and <paramref name="path"/> agree, at most <paramref name="stepCounts"/>.</summary>
    public static int MatchLength(string tracks, string path, int stepCounts)
    {
        var limit = Math.Min(stepCounts, Math.Min(tracks.Length, path.Length));
        var p = 0;
        while (p < limit && tracks[p] == path[p])
        {
            p++;
        }
        return p;
    }

    /// <summary>
    /// Finds the longest match over all paths (ties go to the earlier path). The unlocked count rises only
    /// when that match is longer than what is already unlocked; otherwise nothing changes.
    /// </summary>
    public static TrackAnalysisResult Analyze(string tracks, IReadOnlyList<string> paths, int stepCounts, int unlockedCount)
    {
        var best = 0;
        var bestIndex = 0;
        for (var i = 0; i < paths.Count; i++)
        {
            var m = MatchLength(tracks, paths[i], stepCounts);
            if (m > best)
            {
                best = m;
                bestIndex = i;
            }
        }
        return unlockedCount >= best
            ? new TrackAnalysisResult(false, best, bestIndex)
            : new TrackAnalysisResult(true, best, bestIndex);
    }
}
