// The node channels a clip can animate.
namespace Zorvel.Engine.Animation;

public enum AnimatedProperty
{
    /// <summary>An offset added to the node's position (x, y in reference units).</summary>
    PositionOffset,
    /// <summary>A scale about the node's pivot (x, y).</summary>
    Scale,
    /// <summary>An alpha multiplying the node and everything under it (x).</summary>
    Alpha,
    /// <summary>A colour multiplying the node's own widgets (r, g, b, a in 0..1).</summary>
    Tint,
}
