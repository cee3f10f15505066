// The frame's draw list: canvas order, inherited alpha and tint, hidden and zero-size widgets, screen pixels.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Rendering;

/// <summary>
/// Checks the commands that a frame leaves in the app's render list. A test builds a small screen,
/// loads it, steps the host so that the list is made from the current nodes, and then reads the
/// commands by node name, often through Single. A change to a node or widget shows up only after
/// another step. Canvas units are 1080 wide, so a 540-wide host halves each coordinate, while the
/// default host maps them one to one.
/// </summary>
public class RenderListTests
{
    [Fact]
    public void Camera_canvases_come_before_overlays_and_sort_order_orders_each_layer()
    {
        var host = new HeadlessHost(540, 960).Register("S", root =>
        {
            root.AddChild("Pop").With<Canvas>(c => c.SortOrder = 1).AddChild("P").With<Image>();
            root.AddChild("Main").With<Canvas>(c => c.RenderMode = CanvasRenderMode.Camera).AddChild("M").With<Image>();
            root.AddChild("Hud").With<Canvas>().AddChild("H").With<Image>();
        });
        host.Load("S");
        host.Step();
        var names = new List<string>();
        foreach (var c in host.App.Render.Commands) names.Add($"{c.Node.Name}:{c.Layer}");
        // The tree order is Pop, Main, Hud. Main moves to the front because its canvas is on the
        // camera layer, and Pop falls behind Hud because its sort order of 1 is above the default.
        Assert.Equal(["M:Camera", "H:Overlay", "P:Overlay"], names);
    }

    [Fact]
    public void Group_alpha_animation_alpha_and_tint_multiply_down_to_each_widget_in_screen_pixels()
    {
        var host = new HeadlessHost(540, 960).Register("S", root =>
        {
            var board = root.AddChild("Canvas").With<Canvas>().AddChild("Board").Anchor(0, 0).Place(100, 200, 400, 400)
                .With<GroupAlpha>(g => g.Alpha = 0.5f);
            board.AddChild("Tile").Stretch().With<Image>(i => i.Color = new Color(200, 100, 50, 255));
            board.AddChild("Gone").Place(0, 0, 0, 0).With<Image>();
        });
        host.Load("S");
        host.Find("Tile").AnimTint = new Color(255, 255, 255, 128);
        host.Step();

        var tile = Single(host, "Tile");
        // Alpha is 255 × 0.5 from the group × 128/255 from the tint = 64. The tint's colour
        // channels are full, so red, green and blue pass unchanged.
        Assert.Equal(new Color(200, 100, 50, 64), tile.Color);
        Assert.Equal(new Rect(50, 100, 200, 200), tile.Rect); // Board's lower-left at (100, 200), halved to a 540-wide screen
        // A zero-size widget keeps its command and is only marked invisible, whereas a disabled
        // one, checked below, gets no command.
        Assert.False(Single(host, "Gone").Visible);

        host.Get<Image>("Tile").Enabled = false;
        host.Step();
        Assert.DoesNotContain(host.App.Render.Commands.ToArray(), c => c.Node.Name == "Tile");
    }

    [Fact]
    public void An_animated_fade_reaches_the_draw_list()
    {
        var controller = new AnimatorController("Fade", "Shown")
            .State("Shown", null)
            .State("FadeOut", new AnimationClip("FadeOut", 0.1f).Alpha(1, 0));
        var host = new HeadlessHost().Register("S", root =>
            root.AddChild("Canvas").With<Canvas>().AddChild("Title").With<Label>(t => t.Value = "Zorvel")
                .With<Animator>(a => a.Controller = controller));
        host.Load("S");
        host.Step();
        host.Get<Animator>("Title").Play("FadeOut");
        // Ten frames of 1/60 s are about 0.167 s, past the end of the 0.1 s clip, so the final
        // alpha of 0 has to hold after the clip is over. The label stays in the list at that
        // alpha.
        host.Step(10);
        Assert.Equal(0, Single(host, "Title").Color.A);
    }

    /// <summary>
    /// The expected point is the upper-left corner of the first line, with y pointing up: UpperLeft
    /// starts at 300 + 400 = 700, and LowerRight leaves room for both lines, 48 high, above the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100, 700)]
    [InlineData(TextAlignment.MiddleCenter, 300, 524)]  // centred: x 100 + (500 - 100) / 2, top 300 + (400 + 48) / 2
    [InlineData(TextAlignment.LowerRight, 500, 348)]  // right edge 600 - 100, bottom 300 + 48
    public void Lines_are_placed_by_the_alignment_in_the_text_rectangle(TextAlignment alignment, float x, float top)
    {
        // Two lines of 10 letters at size 20 (100 wide, 24 high each) in a 500×400 box at (100, 300), screen = canvas.
        var host = new HeadlessHost().Register("S", root =>
            root.AddChild("Canvas").With<Canvas>().AddChild("T").Anchor(0, 0).Place(100, 300, 500, 400)
                .With<Label>(t => { t.Value = "abcdefghij\nabcdefghij"; t.FontSize = 20; t.Alignment = alignment; }));
        host.Load("S");
        host.Step();
        var cmd = Single(host, "T");
        var origin = host.App.Render.LineOrigin(cmd, 0);
        Assert.Equal(new Vector2(x, top), origin);
        Assert.Equal(origin.Y - 24, host.App.Render.LineOrigin(cmd, 1).Y, 3);
    }

    /// <summary>
    /// Returns the first command whose node has this name, so a looked-up name should be unique in
    /// its screen. Throwing when there is none makes a missing widget fail the test by name.
    /// </summary>
    private static DrawCommand Single(HeadlessHost host, string name)
    {
        foreach (var c in host.App.Render.Commands)
            if (c.Node.Name == name) return c;
        throw new Xunit.Sdk.XunitException($"{name} not drawn");
    }

    [Fact]
    public void What_a_scroll_view_has_scrolled_out_of_sight_is_not_drawn_but_what_is_in_sight_is()
    {
        var host = new HeadlessHost(1080, 1920).Register("S", root =>
        {
            var view = root.AddChild("Canvas").With<Canvas>().AddChild("View").Anchor(0, 0).Place(540, 960, 400, 400);
            var content = view.AddChild("Content").Stretch();
            view.With<ScrollView>(s => s.Content = content);
            // Measured from the centre of the view, its edges lie at 200 and -200. Edge spans 170
            // to 270 and still shows a strip, while Below spans -650 to -550 and is wholly
            // outside.
            content.AddChild("Inside").Place(0, 0, 100, 100).With<Image>();
            content.AddChild("Edge").Place(0, 220, 100, 100).With<Image>();      // half over the top edge
            content.AddChild("Below").Place(0, -600, 100, 100).With<Image>();
        });
        host.Load("S");
        host.Step();
        var names = new List<string>();
        foreach (var c in host.App.Render.Commands) names.Add(c.Node.Name);
        Assert.Equal(["Inside", "Edge"], names);
    }
}
