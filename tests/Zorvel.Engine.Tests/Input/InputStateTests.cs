// Input latching: edges last exactly one frame, even when a press and release fall between two frames.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;

namespace Zorvel.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_quick_click_between_frames_shows_down_and_up_in_one_frame_and_nothing_after()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.MoveMouse(new Vector2(10, 20));
        input.PressPrimary();
        input.ReleasePrimary();
        input.PressKey(Key.Escape);
        host.Step();
        Assert.True(input.PrimaryDown && input.PrimaryUp && !input.PrimaryHeld);
        Assert.True(input.KeyDown(Key.Escape) && input.KeyHeld(Key.Escape));
        Assert.Equal(new Vector2(10, 20), input.MousePosition);

        input.ReleaseKey(Key.Escape);
        host.Step();
        Assert.False(input.PrimaryDown || input.PrimaryUp || input.KeyDown(Key.Escape));
        Assert.True(input.KeyUp(Key.Escape));
        host.Step();
        Assert.False(input.KeyUp(Key.Escape) || input.AnyKeyDown);
    }

    [Theory]
    [InlineData(false)] // the whole chord between two frames
    [InlineData(true)]  // Alt down in one frame; Enter down and Alt let go before the next
    public void A_chord_is_a_shortcut_also_when_its_modifier_is_let_go_in_the_frame_of_its_key(bool split)
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.PressKey(Key.LeftAlt);
        if (split)
        {
            host.Step();
            Assert.True(input.ShortcutModifier);
        }
        input.PressKey(Key.Enter);
        input.ReleaseKey(Key.Enter);
        input.ReleaseKey(Key.LeftAlt);
        host.Step();
        Assert.True(input.KeyDown(Key.Enter));
        Assert.True(input.Alt && input.ShortcutModifier);

        // A frame later the modifier is gone: Enter alone is no shortcut.
        host.Step();
        input.PressKey(Key.Enter);
        host.Step();
        Assert.False(input.ShortcutModifier);
    }

    [Fact]
    public void A_touch_that_began_becomes_stationary_and_an_ended_touch_is_gone_a_frame_later()
    {
        var host = new HeadlessHost();
        host.Touch(TouchPhase.Began, new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchPhase.Began, host.Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, host.Input.GetTouch(0).Phase);
        host.Touch(TouchPhase.Ended, new Vector2(50, 5));
        host.Step();
        Assert.Equal(TouchPhase.Ended, host.Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, host.Input.TouchCount);
    }
}
