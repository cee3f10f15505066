// Node tree: lookup by name and path, anchored layout, reparenting that keeps the local placement.
using System.Numerics;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Tests.Nodes;

/// <summary>
/// Checks how a node tree is searched, laid out and rearranged. The layout tests register a builder
/// as screen "S", load it and read positions straight after the load, without stepping a frame, so
/// the geometry has to be current whenever it is asked for. Their numbers rest on a canvas of 1080
/// by 1920 units with its origin at the lower left. The path theory needs no host and searches a
/// bare node.
/// </summary>
public class NodeTests
{
    [Fact]
    public void Paths_find_children_by_name_and_app_lookup_finds_inactive_nodes_too()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var tile = root.AddChild("Tile");
            tile.AddChild("MarkedCell").AddChild("StateMark");
            root.AddChild("Hidden").Inactive();
        });
        host.Load("S");

        var tile = host.Find("Tile");
        Assert.Equal("StateMark", tile.Find("MarkedCell/StateMark")?.Name);
        Assert.Null(tile.Find("MarkedCell/Nope"));
        Assert.NotNull(host.App.Find("Hidden"));
        // A missing name is a null from a node's own Find but an exception from the host's, so a
        // test that misspells a node fails at the lookup.
        Assert.Throws<InvalidOperationException>(() => host.Find("Missing"));
    }

    [Fact]
    public void Anchors_pivot_and_size_give_the_local_rectangle_and_the_canvas_position()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var panel = root.AddChild("Panel").Stretch(left: 40, bottom: 100, right: 40, top: 100);
            panel.AddChild("Field").Anchor(0.5f, 0f).Place(0, 50, 900, 900);
            panel.AddChild("Inner").Stretch();
        });
        host.Load("S");

        var panel = host.Find("Panel");
        // Stretch takes the margins off the parent: 1080 - 40 - 40 = 1000 wide, 1920 - 100 - 100 =
        // 1720 high. Rect is relative to the node's own pivot, here the centre, hence -500 and
        // -860.
        Assert.Equal(new Rect(-500, -860, 1000, 1720), panel.Rect);
        var field = host.Find("Field");
        Assert.Equal(new Rect(-450, 0, 900, 900), field.Rect); // pivot at the bottom centre
        Assert.Equal(new Vector2(540, 150), field.Position);    // 100 margin + 50 up
        Assert.Equal(new Rect(90, 150, 900, 900), field.WorldRect);
        Assert.Equal(panel.Size, host.Find("Inner").Size);

        // Writing the canvas position is solved back to the anchored one: the anchor, the panel's
        // bottom centre, lies at (540, 100), so (600, 200) becomes (60, 100).
        field.Position = new Vector2(600, 200);
        Assert.Equal(new Vector2(60, 100), field.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_local_placement_and_refuses_cycles()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            root.AddChild("A").Anchor(0, 0).Place(100, 100, 10, 10).AddChild("Button").Place(5, 6, 50, 20);
            root.AddChild("B").Anchor(0, 0).Place(500, 700, 10, 10);
        });
        host.Load("S");
        var button = host.Find("Button");
        var b = host.Find("B");

        button.SetParent(b);

        Assert.Same(b, button.Parent);
        Assert.Equal(new Vector2(5, 6), button.AnchoredPosition);
        // B is 10 by 10 with its lower-left corner at (500, 700), so Button is now anchored at
        // (505, 705).
        Assert.Equal(new Vector2(510, 711), button.Position); // B's centre plus the same offset
        Assert.Throws<InvalidOperationException>(() => b.SetParent(button));
    }

    [Fact]
    public void Scale_and_animation_offset_apply_to_the_subtree()
    {
        var host = new HeadlessHost().Register("S", root =>
            root.AddChild("P").Anchor(0, 0).Place(100, 100, 200, 200).AddChild("C").Place(50, 0, 20, 20));
        host.Load("S");
        var p = host.Find("P");
        p.AnimScale = new Vector2(2, 2);
        p.AnimOffset = new Vector2(10, 0);

        // P's pivot moves to (110, 100); C sits 100+50 right and 100 up of it in P's units, doubled
        Assert.Equal(new Vector2(410, 300), host.Find("C").Position);
        // The 20 by 20 box doubles around its centre pivot: 410 - 20 = 390 and 300 - 20 = 280.
        Assert.Equal(new Rect(390, 280, 40, 40), host.Find("C").WorldRect);
    }

    [Theory]
    [InlineData("MarkedCell/StateMark", "StateMark")]
    [InlineData("/MarkedCell//StateMark/", "StateMark")] // empty names between slashes are skipped
    [InlineData("MarkedCell", "MarkedCell")]
    [InlineData("", "Tile")]                             // the empty path is the node itself
    [InlineData("MarkedCell/State", null)]               // a name must match whole, not by its start
    [InlineData("MarkedCell/StateMark/Deeper", null)]
    [InlineData("StateMark", null)]                      // only children, not any descendant, at each step
    public void A_path_is_followed_name_by_name_through_children(string path, string? found)
    {
        var tile = new Node("Tile");
        // The near-namesake comes first, so a lookup that accepted a partial match would stop here
        // and miss StateMark.
        tile.AddChild("MarkedCel");
        tile.AddChild("MarkedCell").AddChild("StateMark");
        Assert.Equal(found, tile.Find(path)?.Name);
    }
}
