// The free unlock of hint steps from a winning track.
using Zorvel.Game.Hints;

namespace Zorvel.Game.Tests.Hints;

public class TrackAnalysisTests
{
    public static TheoryData<string, string[], int, int, bool, int, int> Cases => new()
    {
        // tracks, paths, stepCounts, unlocked before → updated, steps, path index
        { "RU", ["RU", "RD"], 2, 0, true, 2, 0 },
        { "RD", ["RU", "RD"], 2, 0, true, 2, 1 },
        // The second of three paths followed exactly unlocks everything and switches the hint path.
        { "LDRD", ["LURD", "LDRD", "DDRD"], 4, 0, true, 4, 1 },
        // Two paths share the first three letters: the earlier one wins.
        { "URDUL", ["URDLL", "URDRR"], 5, 0, true, 3, 0 },
        // Already unlocked as far as the match goes: nothing changes.
        { "URDL", ["URDL"], 4, 4, false, 4, 0 },
        { "UR", ["URDL"], 4, 3, false, 2, 0 },
        // A longer winning track stops at the target.
        { "URDLUU", ["URDL"], 4, 0, true, 4, 0 },
        // No common first letter, or no path at all: nothing unlocked.
        { "LL", ["URDL"], 4, 0, false, 0, 0 },
        { "URDL", [], 4, 0, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unlocks_the_longest_match_over_all_paths(string tracks, string[] paths, int stepCounts, int unlocked,
        bool updated, int steps, int index)
    {
        var r = TrackAnalysis.Analyze(tracks, paths, stepCounts, unlocked);
        Assert.Equal(updated, r.Updated);
        Assert.Equal(steps, r.MostMatchedSteps);
        Assert.Equal(index, r.PathIndex);
    }
}
