// A named state of an animator controller: the clip it plays and the state it rests in when the clip ends.
namespace Zorvel.Engine.Animation;

/// <param name="Name">The state name, such as "Appear".</param>
/// <param name="Clip">What it plays; null for a state that only resets the channels.</param>
/// <param name="Next">The state entered when the clip ends, such as "Idle" after "Appear"; null to hold (or loop).</param>
public sealed record AnimatorState(string Name, AnimationClip? Clip, string? Next = null);
