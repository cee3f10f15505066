// Swipe input: the 40-pixel threshold, the direction rule, the touch area and its edges, one move per drag.
using System.Numerics;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class SwipeInputTests
{
    public static TheoryData<float, float, MoveDriection?> Drags => new()
    {
        { 40f, 0f, null },
        { 40.01f, 0f, MoveDriection.Right },
        { 41f, 0f, MoveDriection.Right },
        { -41f, 0f, MoveDriection.Left },
        { 0f, 41f, MoveDriection.Up },
        { 0f, -41f, MoveDriection.Down },
        { 30f, 30f, MoveDriection.Up },      // |dx| = |dy| is vertical
        { -30f, -30f, MoveDriection.Down },
        { 28f, 28f, null },                  // 39.6 pixels
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_fires_beyond_40_pixels_in_the_dominant_direction(float dx, float dy, MoveDriection? expected)
    {
        var fired = SwipeMath.TryDirection(new Vector2(dx, dy), out var md);
        Assert.Equal(expected.HasValue, fired);
        if (expected is { } e)
        {
            Assert.Equal(e, md);
        }
    }

    [Theory]
    [InlineData('U', MoveDriection.Up)]
    [InlineData('D', MoveDriection.Down)]
    [InlineData('L', MoveDriection.Left)]
    [InlineData('R', MoveDriection.Right)]
    public void The_drag_for_a_move_letter_is_read_back_as_that_move(char letter, MoveDriection expected)
    {
        Assert.True(SwipeMath.TryDirection(SwipeDrag.Offset(letter), out var md));
        Assert.Equal(expected, md);
    }

    [Fact]
    public void A_letter_that_is_no_move_has_no_drag() => Assert.Throws<ArgumentException>(() => SwipeDrag.Offset('X'));

    [Fact]
    public void The_touch_area_follows_the_board_rectangle_and_squares_the_aspect_correction()
    {
        var field = new Rect(66, 560, 948, 948);
        // Same aspect as the reference: k = 1, the rectangle scaled by W / referX and H / referY.
        Assert.Equal(new Rect(33, 280, 474, 474), SwipeMath.ComputeTouchArea(field, 540, 960, 1080, 1920));
        // A wider screen: k = (1920 / 1080) / (1000 / 1000), applied twice to the height only.
        var wide = SwipeMath.ComputeTouchArea(field, 1000, 1000, 1080, 1920);
        var k = 1920f / 1080f;
        Assert.Equal(948 * 1000 / 1080f, wide.Width, 3);
        Assert.Equal(948 * 1000 / 1920f * k * k, wide.Height, 3);
    }

    [Fact]
    public void On_the_screen_the_area_is_the_board_and_its_left_and_bottom_edges_belong_to_it()
    {
        var rig = new MainScreenRig(level: 2, width: 540, height: 960);
        var area = rig.Input.TouchArea;
        Assert.Equal(new Rect(33, 280, 474, 474), area);

        // A press exactly on the right edge is outside; dragging from it moves nothing.
        rig.Host.Drag(new Vector2(area.XMax, area.Y + 200), new Vector2(area.XMax - 150, area.Y + 200));
        rig.Settle();
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        // On the left edge it is inside.
        rig.Host.Drag(new Vector2(area.X, area.Y + 200), new Vector2(area.X, area.Y + 350));
        rig.Settle();
        Assert.Equal("U", rig.Gm.tracks);
    }

    [Fact]
    public void After_the_window_is_resized_the_area_is_still_the_board()
    {
        // The desktop window can be resized or made full screen; the board grows with it.
        var rig = new MainScreenRig(level: 2, width: 540, height: 960);
        rig.Host.App.Resize(1215, 2160);
        rig.Host.Step();
        var b = rig.Host.Find("Board").WorldRect;
        var lo = rig.Host.App.CanvasToScreen(new Vector2(b.X, b.Y));
        var hi = rig.Host.App.CanvasToScreen(new Vector2(b.XMax, b.YMax));
        var area = rig.Input.TouchArea;
        Assert.Equal(lo.X, area.X, 1);
        Assert.Equal(lo.Y, area.Y, 1);
        Assert.Equal(hi.X, area.XMax, 1);
        Assert.Equal(hi.Y, area.YMax, 1);

        // A drag that begins near the board's top right corner, far outside the area of the old size, moves it.
        var start = hi - new Vector2(20, 20);
        rig.Host.Drag(start, start + new Vector2(0, 150));
        rig.Settle();
        Assert.Equal("U", rig.Gm.tracks);
    }

    [Fact]
    public void A_touch_that_begins_outside_the_board_never_moves_it()
    {
        var rig = new MainScreenRig(level: 2);
        var centre = rig.BoardCentre;
        rig.Host.TouchDrag(new Vector2(centre.X, 300), centre + new Vector2(0, 200), steps: 10);
        rig.Settle();
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        rig.Host.TouchDrag(centre, centre + new Vector2(0, 200));
        rig.Settle();
        Assert.Equal("U", rig.Gm.tracks);
    }

    [Fact]
    public void One_drag_gives_one_move_however_far_it_goes()
    {
        var rig = new MainScreenRig(level: 2);
        var c = rig.BoardCentre;
        rig.Host.PointerDown(c);
        rig.Host.Step();
        rig.Host.PointerMove(c + new Vector2(0, 60));
        rig.Host.Step();
        rig.Settle();
        // Still held: dragging on, even the other way, fires nothing more.
        rig.Host.PointerMove(c + new Vector2(200, 60));
        rig.Host.Step(5);
        rig.Settle();
        Assert.Equal("U", rig.Gm.tracks);
        rig.Host.PointerUp(c + new Vector2(200, 60));
        rig.Host.Step();
        rig.Swipe('R');
        Assert.Equal("UR", rig.Gm.tracks);
    }

    [Fact]
    public void Input_while_the_board_is_busy_is_ignored_and_not_remembered()
    {
        var rig = new MainScreenRig(level: 2);
        var c = rig.BoardCentre;
        rig.Gm.Move(MoveDriection.Up);
        Assert.Equal(GameState.Moving, rig.Gm.State);
        // A press that begins during the move is not seen, so its drag cannot fire afterwards.
        rig.Host.PointerDown(c);
        rig.Host.Step();
        rig.Host.Input.PressKey(Key.Right);
        rig.Host.Step();
        rig.Host.Input.ReleaseKey(Key.Right);
        rig.Settle();
        rig.Host.PointerMove(c + new Vector2(120, 0));
        rig.Host.Step(3);
        rig.Settle();
        Assert.Equal("U", rig.Gm.tracks);
        Assert.False(rig.Input.IsDragging);

        PublicInfo.DisableSwipeTiles = true;
        rig.Host.PointerUp(c);
        rig.Host.Step();
        rig.Swipe('R');
        rig.Key(Key.Right);
        Assert.Equal("U", rig.Gm.tracks);
    }
}
