// The keyframes of one channel of one node (the animator's own node or a descendant by path).
using System.Numerics;

namespace Zorvel.Engine.Animation;

public sealed class ClipTrack
{
    public ClipTrack(string path, AnimatedProperty property, IReadOnlyList<Keyframe> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        for (var i = 1; i < keys.Count; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keyframes must be in time order", nameof(keys));
        Path = path ?? "";
        Property = property;
        Keys = keys;
    }

    /// <summary>"" for the animator's node, else a child path such as "MarkedCell/StateMark".</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys { get; }

    /// <summary>The value at progress <paramref name="t"/> (0..1, already eased), linear between keys, held beyond the ends.</summary>
    public Vector4 Evaluate(float t)
    {
        var keys = Keys;
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t <= b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                return span <= 0 ? b.Value : Vector4.Lerp(a.Value, b.Value, (t - a.Time) / span);
            }
        }
        return keys[^1].Value;
    }
}
