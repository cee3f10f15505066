// The dim-and-blur ramp behind every pop-up panel: where it starts, how fast it rises and where it ends.
namespace Zorvel.Game.Content;

public static class BlurRamp
{
    /// <summary>The blur works on a picture this many times smaller than the screen.</summary>
    public const int Downsample = 2;

    /// <summary>Blur size added each frame of the ramp, from 0.</summary>
    public const float BlurStep = 0.5f;

    /// <summary>The ramp ends at this blur size (after 8 frames).</summary>
    public const float BlurSize = 4f;

    /// <summary>Alpha (of 255) added each frame to the black panel behind the pop-up, from 0; it ends at 80.</summary>
    public const byte AlphaStep = 10;
}
