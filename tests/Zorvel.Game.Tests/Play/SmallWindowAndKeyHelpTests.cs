// At a small window the texts too small to read are hidden; the keyboard help opens with F1 or ? at any size.
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Runs the main screen at chosen window sizes to check which labels are drawn and how the keyboard
/// help takes over input. Drawn reads a label's visibility, and Tap sends a key or chord through
/// real frames. Visibility is checked after a Step at the new size, and the help test keeps one rig
/// throughout, so its open and closed states follow from the order of the taps.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class SmallWindowAndKeyHelpTests
{
    /// <summary>
    /// The part before the first slash is searched in the whole host and the rest below that node,
    /// so UndoButton/KeyHint means the KeyHint of that one button.
    /// </summary>
    private static bool Drawn(MainScreenRig rig, string path)
    {
        var parts = path.Split('/', 2);
        var node = rig.Host.Find(parts[0]);
        return (parts.Length > 1 ? node.Require(parts[1]) : node).Require<Label>().IsActiveAndEnabled;
    }

    [Theory]
    [InlineData(360, 640, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    public void Key_letters_and_the_key_line_show_only_where_they_can_be_read(int width, int height, bool readable)
    {
        var rig = new MainScreenRig(level: 1, width: width, height: height);
        rig.Host.Step();
        Assert.Equal(readable, Drawn(rig, "UndoButton/KeyHint"));
        Assert.Equal(readable, Drawn(rig, "KeyboardHelpText"));
        Assert.True(Drawn(rig, "UndoButton/Caption")); // the words under the buttons stay
        // Whatever is drawn is at least the smallest readable size on the screen.
        var scale = rig.Host.App.ScaleFactor;
        // Font size times canvas scale gives screen pixels. Empty labels are skipped, and 0.01
        // leaves room for float rounding.
        foreach (var label in rig.Host.App.Require("Canvas").GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled && l.Value.Length > 0))
        {
            Assert.True(label.ComputedFontSize * scale >= TextSizes.MinOnScreenFontPixels - 0.01f, $"{label.Node.PathName} at {label.ComputedFontSize * scale:0.0} px");
        }
    }

    [Fact]
    public void Growing_the_window_shows_the_key_letters_again()
    {
        var rig = new MainScreenRig(level: 1, width: 360, height: 640);
        rig.Host.Step();
        Assert.False(Drawn(rig, "UndoButton/KeyHint"));
        rig.Host.App.Resize(720, 1280);
        rig.Host.Step();
        Assert.True(Drawn(rig, "UndoButton/KeyHint"));
    }

    /// <summary>
    /// The keys go down together before one frame, so a chord such as Shift and Slash is seen as a
    /// whole. The second frame takes in the release, so a later tap of the same key counts as a new
    /// press.
    /// </summary>
    private static void Tap(MainScreenRig rig, params Key[] keys)
    {
        foreach (var k in keys) rig.Host.Input.PressKey(k);
        rig.Host.Step();
        foreach (var k in keys) rig.Host.Input.ReleaseKey(k);
        rig.Host.Step();
    }

    [Fact]
    public void F1_or_question_mark_opens_the_key_help_which_holds_the_board_until_closed()
    {
        var rig = new MainScreenRig(level: 1, width: 360, height: 640);
        var help = rig.Host.App.FindFirst<KeyboardHelp>()!;
        Assert.False(help.IsOpen);

        Tap(rig, Key.F1);
        Assert.True(help.IsOpen);
        Assert.True(rig.Host.Find("KeyboardHelpPanel").ActiveInHierarchy);
        // Right is a legal first move here, as the end of the test shows, so an empty track means
        // that the help held the key back.
        Tap(rig, Key.Right); // no move behind the help
        rig.Settle();
        Assert.Equal("", rig.Gm.tracks);
        Tap(rig, Key.Escape);
        Assert.False(help.IsOpen);

        Tap(rig, Key.LeftShift, Key.Slash); // "?"
        Assert.True(help.IsOpen);
        rig.Host.Tap(rig.BoardCentre); // a click anywhere closes it
        Assert.False(help.IsOpen);
        // Slash without Shift must open the help as well: had it not, the F1 that follows would
        // open it and the check after it would fail.
        Tap(rig, Key.Slash);
        Tap(rig, Key.F1); // F1 toggles
        Assert.False(help.IsOpen);

        Tap(rig, Key.LeftAlt, Key.F1); // a shortcut of the desktop, not ours
        Assert.False(help.IsOpen);
        rig.Key(Key.Right);
        Assert.Equal("R", rig.Gm.tracks);
        Assert.Equal(GameState.Playing, rig.Gm.State);
    }
}
