// Faults found in review: the back button's place after reparenting, a stopped automatic run, and undo from the clear panel.
using System.Numerics;
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// These tests follow state that has to be put back when a screen or level changes in the middle of
/// something: the back button's place, the swipe lock of an automatic run, and the panel, dim layer
/// and blur of a cleared level. The first walks through several screens with GameRig; the other two
/// stay in level play with MainScreenRig.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class ReviewFaultTests
{
    [Fact]
    public void The_back_button_stays_in_its_corner_on_every_screen_of_a_round_trip()
    {
        var rig = new GameRig(ScreenNames.Cover, seed: h => h.Prefs!.SetInt("CurrentProgressLevel", 4));
        var corner = new Vector2(96, 1832);
        // Measures the centre of the button in world coordinates and allows less than one unit of
        // drift; the text passed in says which step failed.
        void InCorner(string where)
        {
            var at = rig.Host.Find("BackButton").WorldRect.Center;
            Assert.True(Vector2.Distance(at, corner) < 1f, $"{where}: the back button is at {at}, not at {corner}");
        }
        Assert.True(rig.Host.Click("LevelListButton"));
        rig.GoesTo(ScreenNames.LevelList);
        InCorner("list from the title");
        Assert.True(rig.Host.Click("LevelButton_2"));
        rig.GoesTo(ScreenNames.Main);
        InCorner("level play from a list");
        Assert.True(rig.Host.Click("BackButton"));
        rig.GoesTo(ScreenNames.LevelList);
        InCorner("list from level play");
        Assert.True(rig.Host.Click("BackButton"));
        rig.GoesTo(ScreenNames.Cover);
    }

    [Fact]
    public void Changing_level_while_hint_steps_play_gives_back_swipes_and_buttons()
    {
        var rig = new MainScreenRig(level: 2, seed: h =>
        {
            h.Prefs!.SetInt("level_2_UHS", 4);
            h.Prefs!.SetInt("Level_2_Clear", 1);
        });
        Assert.True(rig.Host.Click("RunButton"));
        // Stops right after the first automatic step, while more are still to come, so the level
        // change below interrupts a run in progress.
        Assert.True(rig.Host.RunUntil(() => rig.Gm.tracks.Length == 1 && rig.Gm.State == GameState.Playing, 600));
        Assert.True(PublicInfo.DisableSwipeTiles);
        Assert.True(rig.Gm.OpenLevel(3));
        rig.Settle();
        // Long enough for a leftover step of the old run to show up as a move on level 3.
        rig.Host.Step(120);

        Assert.Equal(3, rig.Gm.currentLevel);
        Assert.False(PublicInfo.DisableSwipeTiles);
        Assert.True(rig.Gm.RestartButton.Interactable);
        Assert.NotEqual(GameManager.disableColor, rig.Gm.RestartButton.Image!.Color);
        Assert.True(rig.Gm.PreviousLevelButton.Interactable);
        rig.Swipe('U');
        // Exactly one letter: the player's swipe counted, and nothing from the interrupted run was
        // added.
        Assert.Equal("U", rig.Gm.tracks);
    }

    [Fact]
    public void Undo_from_the_clear_panel_closes_the_panel_and_the_dim_layer_and_the_keys_move_the_board_again()
    {
        var rig = new MainScreenRig(level: 1, seed: h => h.Prefs!.SetInt("AlreadyRated", 1));
        // Right then up solves level 1.
        rig.Swipe('R');
        rig.Swipe('U');
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.True(rig.Gm.PopUpOpen);

        rig.Gm.UndoButtonHandler();
        rig.Host.Step(2);
        // Undo takes back the U and keeps the R, so a single Up below clears the level again with
        // the tracks at RU.
        Assert.Equal(GameState.Playing, rig.Gm.State);
        Assert.False(rig.Gm.PopUpOpen);
        Assert.False(rig.Host.Find("AirWallPanel").ActiveSelf);
        Assert.False(rig.Host.Get<ScreenBlur>("MainCamera").Enabled);
        Assert.Equal("OutIdle", rig.AnimatorOf("ClearPanel").CurrentState);

        rig.Key(Key.Up);
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("RU", rig.Gm.tracks);
        rig.Settle();
        Assert.True(rig.Gm.PopUpOpen);
    }
}
