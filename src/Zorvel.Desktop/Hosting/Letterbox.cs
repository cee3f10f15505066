// Fits the portrait reference canvas into a window of any shape: the largest centred area of the same aspect.
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Hosting;

public static class Letterbox
{
    /// <summary>The viewport in window pixels (top-left origin, y down), whole pixels, centred.</summary>
    public static Rect Fit(int windowWidth, int windowHeight, float aspectWidth, float aspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Rect(0, 0, 1, 1);
        // Width first, then the height that keeps the shape, so 541×961 gives 540×960 rather than 540×961.
        var w = MathF.Floor(MathF.Min(windowWidth, windowHeight * aspectWidth / aspectHeight) + 0.001f);
        var h = MathF.Round(w * aspectHeight / aspectWidth);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = MathF.Min(windowWidth, MathF.Round(h * aspectWidth / aspectHeight));
        }
        w = MathF.Max(1, w);
        h = MathF.Max(1, h);
        var x = MathF.Floor((windowWidth - w) / 2);
        var y = MathF.Floor((windowHeight - h) / 2);
        return new Rect(x, y, w, h);
    }
}
