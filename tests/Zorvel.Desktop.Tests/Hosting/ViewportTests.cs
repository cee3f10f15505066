// Window pixels (top-left, y down) and the engine's screen pixels (viewport's lower-left, y up) convert both ways.
using System.Numerics;
using Zorvel.Desktop.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Tests.Hosting;

public class ViewportTests
{
    private static readonly Viewport Vp = new(100, 20, 540, 960); // bars of 100 left, 20 top

    [Theory]
    [InlineData(100, 980, 0, 0)]     // the viewport's lower-left corner
    [InlineData(640, 20, 540, 960)]  // its upper-right corner
    [InlineData(370, 500, 270, 480)] // its centre
    [InlineData(50, 500, -50, 480)]  // in the left bar: off the screen, not clamped
    public void A_window_position_maps_to_screen_pixels_with_y_up_and_back(float wx, float wy, float sx, float sy)
    {
        Assert.Equal(new Vector2(sx, sy), Vp.FromWindow(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), Vp.ToWindow(new Vector2(sx, sy)));
    }

    [Fact]
    public void A_y_up_rectangle_becomes_a_window_rectangle_from_its_top_left()
    {
        var r = Vp.ToWindow(new Rect(10, 900, 50, 40)); // near the top of the viewport
        Assert.Equal((110f, 40f, 50f, 40f), (r.X, r.Y, r.Width, r.Height));
    }
}
