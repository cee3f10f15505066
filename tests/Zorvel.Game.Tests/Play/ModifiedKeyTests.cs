// Keys held with Alt, Ctrl or Super belong to the window and the desktop, not to the game; Ctrl+Z is undo on purpose.
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class ModifiedKeyTests
{
    // Modifier and key down in the next frame, both up in the one after (a held chord), or the whole
    // chord pressed and let go between two frames (as a quick shortcut arrives).
    private static void Chord(MainScreenRig rig, Key modifier, Key key, bool quick)
    {
        var input = rig.Host.Input;
        input.PressKey(modifier);
        input.PressKey(key);
        if (quick)
        {
            input.ReleaseKey(key);
            input.ReleaseKey(modifier);
        }
        rig.Host.Step();
        if (!quick)
        {
            input.ReleaseKey(key);
            input.ReleaseKey(modifier);
        }
        rig.Host.Step();
        rig.Settle();
    }

    [Theory]
    [InlineData(Key.LeftAlt, false)]
    [InlineData(Key.RightAlt, true)]
    [InlineData(Key.LeftCtrl, false)]
    [InlineData(Key.LeftSuper, true)]
    [InlineData(Key.RightSuper, false)]
    public void On_the_clear_panel_a_modified_Enter_or_N_does_not_press_Next(Key modifier, bool quick)
    {
        var rig = new MainScreenRig(level: 1);
        rig.Key(Key.Right);
        rig.Key(Key.Up);
        Assert.True(rig.Gm.PopUpOpen);
        Chord(rig, modifier, Key.Enter, quick);
        Chord(rig, modifier, Key.N, quick);
        Chord(rig, modifier, Key.R, quick);
        Assert.True(rig.Gm.PopUpOpen);
        Assert.Equal(1, rig.Gm.currentLevel);
        Assert.Equal(GameState.Clear, rig.Gm.State);
    }

    [Theory]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.LeftCtrl)]
    [InlineData(Key.LeftSuper)]
    public void A_modified_arrow_letter_or_command_key_leaves_the_board_alone(Key modifier)
    {
        var rig = new MainScreenRig(level: 1);
        rig.Key(Key.Right);
        foreach (var key in new[] { Key.Up, Key.W, Key.R, Key.P })
        {
            Chord(rig, modifier, key, quick: true);
        }
        Assert.Equal("R", rig.Gm.tracks);
        Assert.Equal(1, StepCounter.Instance!.StepCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ctrl_Z_undoes_but_Alt_Z_does_not(bool quick)
    {
        var rig = new MainScreenRig(level: 1);
        rig.Key(Key.Right);
        Chord(rig, Key.LeftAlt, Key.Z, quick);
        Assert.Equal(1, StepCounter.Instance!.StepCount);
        Chord(rig, Key.LeftCtrl, Key.Z, quick);
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        Assert.Equal("", rig.Gm.tracks);
    }
}
