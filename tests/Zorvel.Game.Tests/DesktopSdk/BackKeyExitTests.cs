// Escape is the back key: on a screen that goes back it goes back, and only where nothing is behind (the title) it asks to quit.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Input;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.DesktopSdk;

/// <summary>
/// Loads the game's own screens into an SdkRig and presses Escape on them, checking which screen
/// follows, whether the quit dialog shows and whether an exit call was made. The tests wait for a
/// screen to be ready before the next key, since its name can be active before its entry is over.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class BackKeyExitTests
{
    /// <summary>
    /// For other screens the name alone decides; the title must also have its panel animator in
    /// Idle, and the list its EntryDone set. If the wait runs out, the failure message names the
    /// screen it stuck on.
    /// </summary>
    private static void Reach(SdkRig rig, string screen) =>
        Assert.True(rig.Host.RunUntil(() => rig.App.Screens.ActiveScreenName == screen
            && (screen != ScreenNames.Cover || rig.App.Find("Panel")?.GetComponent<Animator>()?.IsInState("Idle") == true)
            && (screen != ScreenNames.LevelList || rig.App.FindFirst<LevelListController>()?.EntryDone == true), 1500),
            $"still on {rig.App.Screens.ActiveScreenName}");

    [Fact]
    public void Escape_on_the_list_goes_back_to_the_title_without_asking_and_on_the_title_asks_to_quit()
    {
        using var rig = new SdkRig(gameScreens: true);
        rig.Host.Load(ScreenNames.LevelList);
        Reach(rig, ScreenNames.LevelList);

        rig.Host.PressKey(Key.Escape);
        Reach(rig, ScreenNames.Cover);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);

        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Sdk.Quit.IsShowing);
        rig.Host.PressKey(Key.Escape);                  // No
        // A further second shows that the Escape which closed the dialog does not open it again.
        rig.Host.StepSeconds(1);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.False(rig.App.QuitRequested);
        Assert.Equal(ScreenNames.Cover, rig.App.Screens.ActiveScreenName);
    }

    [Fact]
    public void Escape_in_level_play_goes_back_to_the_list_without_asking()
    {
        using var rig = new SdkRig(gameScreens: true);
        rig.Host.Load(ScreenNames.Main);
        Assert.True(rig.Host.RunUntil(() => rig.App.FindFirst<Zorvel.Game.Play.GameManager>()?.State == Zorvel.Rules.GameState.Playing, 900));
        rig.Host.PressKey(Key.Escape);
        Reach(rig, ScreenNames.LevelList);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);
    }
}
