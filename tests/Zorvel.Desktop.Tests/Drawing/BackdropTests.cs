// The backdrop search: a command taken for the backdrop lets everything before it go undrawn, so anything
// that does not hide the whole viewport must never be taken.
using Zorvel.Desktop.Drawing;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Widgets;

namespace Zorvel.Desktop.Tests.Drawing;

public class BackdropTests
{
    private static readonly Node Holder = new("N");
    private static readonly Color Dark = new(46, 54, 64, 255);

    private static DrawCommand Image(Rect rect, Color color, DrawLayer layer = DrawLayer.Overlay, Sprite? sprite = null, bool clipped = false) => new()
    {
        Kind = DrawKind.Image, Layer = layer, Node = Holder, Image = new Image { Sprite = sprite }, Rect = rect, Color = color,
        Scale = 1, IsClipped = clipped, Clip = clipped ? new Rect(0, 0, 10, 10) : default,
    };

    private static readonly Rect Whole = new(0, 0, 540, 960);
    private static readonly DrawCommand Tile = Image(new Rect(20, 20, 100, 100), Color.White);

    public static TheoryData<string, DrawCommand> NotBackdrops() => new()
    {
        { "translucent", Image(Whole, new Color(46, 54, 64, 254)) },
        { "short of the top", Image(new Rect(0, 0, 540, 959), Dark) },
        { "clipped", Image(Whole, Dark, clipped: true) },
        { "a rounded sprite", Image(Whole, Dark, sprite: new Sprite("Round", Shape.RoundedRect(0.1f))) },
        { "a text", new DrawCommand { Kind = DrawKind.Text, Layer = DrawLayer.Overlay, Node = Holder, Label = new Label { Value = "x" }, Rect = Whole, Color = Dark, Scale = 1 } },
    };

    [Theory]
    [MemberData(nameof(NotBackdrops))]
    public void Only_a_plain_opaque_unclipped_image_over_the_whole_viewport_is_a_backdrop(string what, DrawCommand candidate)
    {
        Assert.Equal(-1, Backdrop.Last([Tile, candidate, Tile], 540, 960, out _));
        Assert.Equal(1, Backdrop.Last([Tile, Image(Whole, Dark, sprite: Sprite.Plain), Tile], 540, 960, out _));
        _ = what;
    }

    [Fact]
    public void The_last_backdrop_in_drawing_order_wins_and_overlays_are_drawn_after_the_camera_layer()
    {
        var camera = Image(Whole, Dark, DrawLayer.Camera);
        var overlay = Image(Whole, Color.Black);
        // An overlay backdrop hides a camera one even when it comes first in the list.
        Assert.Equal(0, Backdrop.Last([overlay, camera, Tile], 540, 960, out var layer));
        Assert.Equal(DrawLayer.Overlay, layer);
        // With only camera backdrops, the later one.
        Assert.Equal(2, Backdrop.Last([camera, Tile, camera, Tile], 540, 960, out layer));
        Assert.Equal(DrawLayer.Camera, layer);
        // A backdrop bigger than the viewport still hides it.
        Assert.Equal(0, Backdrop.Last([Image(new Rect(-10, -10, 600, 1000), Dark), Tile], 540, 960, out _));
    }
}
