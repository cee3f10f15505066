// Which picture a draw command goes into: the camera picture (which may be blurred) or the overlay on top.
namespace Zorvel.Engine.Rendering;

public enum DrawLayer
{
    Camera,
    Overlay,
}
