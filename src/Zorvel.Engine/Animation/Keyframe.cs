// A value of an animated channel at a point of the clip, in 0..1 of the clip's length.
using System.Numerics;

namespace Zorvel.Engine.Animation;

public readonly record struct Keyframe(float Time, Vector4 Value);
