// What the comparison of a winning track with the solution paths decided.
namespace Zorvel.Game.Hints;

/// <param name="Updated">True when the unlocked hint steps rise to <paramref name="MostMatchedSteps"/>.</param>
/// <param name="MostMatchedSteps">The longest common beginning of the track and any path.</param>
/// <param name="PathIndex">The earliest path with that longest beginning; the path hints then follow.</param>
public readonly record struct TrackAnalysisResult(bool Updated, int MostMatchedSteps, int PathIndex);
