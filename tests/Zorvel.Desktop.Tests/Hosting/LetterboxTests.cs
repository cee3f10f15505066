// Letterboxing the 9:16 canvas into windows of any shape.
using Zorvel.Desktop.Hosting;
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the default window is exactly the canvas shape
    [InlineData(1920, 1080, 656, 0, 607, 1079)] // landscape: bars left and right, the height that keeps 9:16 best
    [InlineData(540, 1200, 0, 120, 540, 960)]  // taller: bars above and below
    [InlineData(541, 961, 0, 0, 540, 960)]     // whole pixels, never larger than the window
    public void The_viewport_is_the_largest_centred_area_of_the_canvas_shape(int w, int h, float x, float y, float vw, float vh) =>
        Assert.Equal(new Rect(x, y, vw, vh), Letterbox.Fit(w, h, 1080, 1920));
}
