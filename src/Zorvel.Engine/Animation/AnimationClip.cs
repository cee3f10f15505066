// An authored animation: a length, an easing, and keyframed tracks on position offset, scale, alpha and tint.
using System.Numerics;
using Zorvel.Engine.Drawing;

namespace Zorvel.Engine.Animation;

/// <summary>
/// Built fluently: <c>new AnimationClip("Appear", 0.15f, Easing.OutBack).Scale(Vector2.Zero, Vector2.One)</c>.
/// A clip of length 0 is a pose: it sets its channels at once and holds them.
/// </summary>
public sealed class AnimationClip(string name, float duration, Easing easing = Easing.Linear, bool loop = false)
{
    private readonly List<ClipTrack> _tracks = [];

    public string Name { get; } = name;
    public float Duration { get; } = duration >= 0 ? duration : throw new ArgumentOutOfRangeException(nameof(duration));
    public Easing Easing { get; } = easing;
    public bool Loop { get; } = loop;
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    public AnimationClip Track(AnimatedProperty property, string path, params Keyframe[] keys)
    {
        _tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }

    /// <summary>Keys evenly spread over the clip when no times are given.</summary>
    private static Keyframe[] Spread(Vector4[] values)
    {
        var keys = new Keyframe[values.Length];
        for (var i = 0; i < values.Length; i++)
            keys[i] = new Keyframe(values.Length == 1 ? 0 : i / (float)(values.Length - 1), values[i]);
        return keys;
    }

    public AnimationClip Offset(params Vector2[] values) => OffsetAt("", values);
    public AnimationClip OffsetAt(string path, params Vector2[] values) =>
        Track(AnimatedProperty.PositionOffset, path, Spread(Array.ConvertAll(values, v => new Vector4(v, 0, 0))));

    public AnimationClip Scale(params Vector2[] values) => ScaleAt("", values);
    public AnimationClip ScaleAt(string path, params Vector2[] values) =>
        Track(AnimatedProperty.Scale, path, Spread(Array.ConvertAll(values, v => new Vector4(v, 0, 0))));

    public AnimationClip Alpha(params float[] values) => AlphaAt("", values);
    public AnimationClip AlphaAt(string path, params float[] values) =>
        Track(AnimatedProperty.Alpha, path, Spread(Array.ConvertAll(values, v => new Vector4(v, 0, 0, 0))));

    public AnimationClip Tint(params Color[] values) => TintAt("", values);
    public AnimationClip TintAt(string path, params Color[] values) =>
        Track(AnimatedProperty.Tint, path, Spread(Array.ConvertAll(values, c => new Vector4(c.R, c.G, c.B, c.A) / 255f)));

    public override string ToString() => $"clip \"{Name}\" ({Duration:0.###} s)";
}
