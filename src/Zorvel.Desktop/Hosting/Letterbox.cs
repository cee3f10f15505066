// Fits the portrait reference canvas into a window of any shape: the largest centred area of the same aspect.
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Hosting;

public static class Letterbox
{
    /// <summary>The viewport in window pixels (top-left origin, y down), whole pixels, centred.</summary>
    public static Rect Fit(int windowWidth, int windowHeight, float aspectWidth, float aspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Rect(0, 0, 1, 1);
        var scale = MathF.Min(windowWidth / aspectWidth, windowHeight / aspectHeight);
        var w = MathF.Max(1, MathF.Floor(aspectWidth * scale + 0.001f));
        var h = MathF.Max(1, MathF.Floor(aspectHeight * scale + 0.001f));
        var x = MathF.Floor((windowWidth - w) / 2);
        var y = MathF.Floor((windowHeight - h) / 2);
        return new Rect(x, y, w, h);
    }
}
