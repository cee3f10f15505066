// A modal layer hides input from the game at once and gives it back a frame after it is lifted; the layer still reads it.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;

namespace Zorvel.Engine.Tests.Input;

public sealed class ModalInputTests
{
    [Fact]
    public void A_block_hides_keys_pointer_and_text_from_the_game_but_not_from_the_unblocked_view()
    {
        var host = new HeadlessHost();
        var input = host.App.Input;
        var layer = new object();
        input.BlockGameInput(layer);
        input.PressKey(Key.Escape);
        input.PressPrimary();
        input.TypeText("ab\u0007c");
        input.Scroll(2);
        host.Step();

        Assert.True(input.IsGameInputBlocked);
        Assert.False(input.KeyDown(Key.Escape));
        Assert.False(input.PrimaryDown || input.PrimaryHeld || input.AnyKeyDown);
        Assert.Equal("", input.TypedText);
        Assert.Equal(0, input.WheelDelta);
        Assert.True(input.Unblocked.KeyDown(Key.Escape));
        Assert.True(input.Unblocked.PrimaryDown);
        Assert.Equal("abc", input.Unblocked.TypedText);
        Assert.Equal(2, input.Unblocked.WheelDelta);
    }

    [Fact]
    public void Lifting_the_last_block_gives_input_back_from_the_next_frame()
    {
        var host = new HeadlessHost();
        var input = host.App.Input;
        object first = new(), second = new();
        input.BlockGameInput(first);
        input.BlockGameInput(second);
        host.Step();
        input.UnblockGameInput(first);
        input.PressKey(Key.Enter);
        host.Step();
        Assert.False(input.KeyDown(Key.Enter));   // one layer still blocks

        input.UnblockGameInput(second);
        Assert.True(input.IsGameInputBlocked);    // the key of the closing frame stays with the layer
        input.ReleaseKey(Key.Enter);
        host.Step();
        Assert.False(input.IsGameInputBlocked);
        Assert.True(input.KeyUp(Key.Enter));
    }
}

public sealed class ConsumedKeyTests
{
    [Fact]
    public void A_consumed_press_reads_as_nothing_to_later_readers_until_the_key_was_let_go()
    {
        var host = new HeadlessHost();
        var input = host.App.Input;
        input.PressKey(Key.Escape);
        host.Step();
        Assert.True(input.KeyDown(Key.Escape));
        input.ConsumeKey(Key.Escape);
        Assert.False(input.KeyDown(Key.Escape));

        host.Step();                                   // still held
        Assert.False(input.KeyHeld(Key.Escape));
        input.ReleaseKey(Key.Escape);
        host.Step();
        Assert.False(input.KeyUp(Key.Escape));         // the release of a used press is used too

        input.PressKey(Key.Escape);
        input.ReleaseKey(Key.Escape);
        host.Step();
        Assert.True(input.KeyDown(Key.Escape) && input.KeyUp(Key.Escape));   // the next press is fresh
    }
}
