// How a canvas reaches the screen: drawn on top of everything, or through the camera (where the blur applies).
namespace Zorvel.Engine.Widgets;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the camera picture, unblurred.</summary>
    Overlay,
    /// <summary>Drawn into the camera picture, so the camera's blur applies to it.</summary>
    Camera,
}
