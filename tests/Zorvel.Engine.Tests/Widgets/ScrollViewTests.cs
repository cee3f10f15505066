// Scroll views: normalised position, dragging (which cancels a click on a button inside), and the wheel.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Widgets;

/// <summary>
/// Builds a view 1000 high over content 3000 high, which leaves 2000 of travel; the expected
/// positions are fractions of that distance. The normalised position is 1 at the top and 0 at the
/// bottom. The tests move it directly, by dragging and by the wheel, then check where the content
/// lies and what a press can hit.
/// </summary>
public class ScrollViewTests
{
    private static HeadlessHost Setup()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var canvas = root.AddChild("Canvas").With<Canvas>();
            var scroll = canvas.AddChild("LevelScroll").Place(0, 0, 1000, 1000).With<Image>();
            var content = scroll.AddChild("Content").Anchor(0.5f, 1f).Place(0, 0, 1000, 3000);
            content.AddChild("Level1").Anchor(0.5f, 1f).Place(0, -100, 200, 200).With<Image>().With<Button>();
            // Without inertia the content stops where the drag leaves it, so the position can be
            // compared with an exact value.
            scroll.AddComponent(new ScrollView { Content = content, Inertia = false });
        });
        host.Load("S");
        host.Step();
        return host;
    }

    [Fact]
    public void The_normalised_position_runs_from_top_to_bottom_and_moves_the_content()
    {
        var host = Setup();
        var sv = host.Get<ScrollView>("LevelScroll");
        Assert.Equal(1f, sv.VerticalNormalizedPosition);
        var top = host.Find("Level1").Position.Y;

        sv.VerticalNormalizedPosition = 0.5f;
        // Half of the 2000 travel is 1000, and scrolling down moves the content, with the button
        // in it, up by that much.
        Assert.Equal(top + 1000, host.Find("Level1").Position.Y, 3);
        // Values outside 0 to 1 are clamped, so -3 reads back as 0.
        sv.VerticalNormalizedPosition = -3f;
        Assert.Equal(0f, sv.VerticalNormalizedPosition);
    }

    [Fact]
    public void Dragging_up_scrolls_down_and_does_not_click_the_button_where_it_began()
    {
        var host = Setup();
        var sv = host.Get<ScrollView>("LevelScroll");
        var clicks = 0;
        host.Get<Button>("Level1").OnClick.AddListener(() => clicks++);
        var start = host.ScreenPointOf("Level1");

        host.Drag(start, start + new Vector2(0, 400));

        Assert.Equal(0, clicks);
        // The drag covers 400 of 2000, so the position falls from 1 to 0.8.
        Assert.Equal(1f - 400f / 2000f, sv.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse_and_stops_at_the_ends()
    {
        var host = Setup();
        var sv = host.Get<ScrollView>("LevelScroll");
        host.Input.MoveMouse(host.ScreenPointOf("LevelScroll"));
        host.Input.Scroll(-2);
        host.Step();
        // Two notches move 320, or 160 each, which gives 0.84. Ten notches back would move 1600,
        // far more than the 320 left, so the view stops at 1.
        Assert.Equal(1f - 320f / 2000f, sv.VerticalNormalizedPosition, 3);
        host.Input.Scroll(+10);
        host.Step();
        Assert.Equal(1f, sv.VerticalNormalizedPosition);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_out_of_hits()
    {
        var host = Setup();
        host.Get<ScrollView>("LevelScroll").VerticalNormalizedPosition = 0f; // Level1 is now far above the view
        var p = host.ScreenPointOf("Level1");
        // The hit may be another node or nothing at all; it only must not be the button that was
        // scrolled out of view.
        Assert.NotEqual("Level1", host.App.Ui.Raycast(p)?.Name);
    }
}
