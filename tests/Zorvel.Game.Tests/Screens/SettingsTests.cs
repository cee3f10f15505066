// The settings that serve every screen: wall colour swatches, sound on and off, the language toggles, the links file.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// A MemoryPrefStore handed to two rigs in turn stands for two runs of the game on one saved state,
/// which is how the tests check that a setting is kept. Wall colours, the sound sprites and the
/// level id live in statics, hence the serial collection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class SettingsTests
{
    [Fact]
    public void Choosing_swatch_4_stores_it_colours_the_walls_and_the_next_run_starts_with_it_switched_on()
    {
        var prefs = new MemoryPrefStore();
        var rig = new CoverScreenRig(prefs).UntilMenu();
        Assert.True(rig.Host.Click("WallColorButton"));
        rig.Settle();
        // Drops the sounds made on the way to the panel, so the click found below belongs to the
        // swatch.
        rig.Host.Audio.ClearRecord();
        Assert.True(rig.Host.Click("Color4"));

        Assert.Equal(4, prefs.GetInt("PlayerSelectColor", -1));
        // Each swatch holds two wall colours, and both must reach the static array the walls are
        // painted from.
        Assert.Equal(WallSwatches.Colors[4].First, ColorSelector.colorArray[0]);
        Assert.Equal(WallSwatches.Colors[4].Second, ColorSelector.colorArray[1]);
        Assert.False(rig.Host.Get<Toggle>("Color0").IsOn);
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Click");

        var next = new CoverScreenRig(prefs);
        Assert.True(next.Host.Get<Toggle>("Color4").IsOn);
        // The name filter leaves out the other toggles of the title screen, such as the language
        // ones; among the swatches exactly one may be on.
        Assert.Equal(1, next.Host.App.FindAll<Toggle>().Count(t => t.IsOn && t.Node.Name.StartsWith("Color", StringComparison.Ordinal)));
        Assert.Equal(WallSwatches.Colors[4].First, ColorSelector.colorArray[0]);
        // The panel switches its stored swatch on while the screen starts: no click for that.
        Assert.DoesNotContain(next.Host.Audio.Played, p => p.Clip == "Click");
    }

    [Fact]
    public void A_run_that_starts_on_level_play_shows_the_stored_walls_as_a_checkerboard()
    {
        // Level 1's top row and the cell below its second wall are walls.
        var rig = new MainScreenRig(level: 1, seed: h => h.Prefs!.SetInt("PlayerSelectColor", 3));
        var walls = rig.Gm.Presenter.allFixedTileObjects;
        // Reads the colour of the wall at a row and column; the cell must hold a wall, or the
        // lookup fails.
        Color At(int r, int c) => walls[r, c]!.Require<Image>().Color;

        Assert.Equal(WallSwatches.Colors[3].First, At(0, 0));
        Assert.Equal(WallSwatches.Colors[3].Second, At(0, 1));
        Assert.NotEqual(At(0, 0), At(0, 1));
        // The colour follows the parity of row plus column: 0+0 and 1+1 are even and take the
        // first colour, 0+1 is odd and takes the second.
        Assert.Equal(At(0, 0), At(1, 1));
    }

    [Fact]
    public void Sound_off_silences_the_title_level_play_and_the_list_and_stays_off_after_a_restart()
    {
        var prefs = new MemoryPrefStore();
        var rig = new CoverScreenRig(prefs).UntilMenu();
        Assert.Equal(1f, rig.Host.Audio.MasterVolume);
        Assert.True(rig.Host.Click("SoundButton"));
        Assert.Equal(0, prefs.GetInt("AudioListenerVolume", -1));
        Assert.Equal(0f, rig.Host.Audio.MasterVolume);

        // Level play is loaded directly here, without a list to choose a level, so the id is set
        // by hand first.
        Zorvel.Rules.Levels.Level.level.Id = 1;
        rig.Host.Load(MainScreen.ScreenName);
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.FindFirst<GameManager>()?.State == Rules.GameState.Playing, 900));
        Assert.Equal(0f, rig.Host.Audio.MasterVolume);
        // Turned up on purpose: the zero found after the list has loaded must come from the stored
        // setting being applied again, not from a volume nobody touched.
        rig.Host.App.Audio.ListenerVolume = 1f;
        rig.Host.Load(ScreenNames.LevelList);
        rig.Host.Step(3);
        Assert.Equal(0f, rig.Host.Audio.MasterVolume);

        var restarted = new CoverScreenRig(prefs).UntilMenu();
        Assert.Equal(0f, restarted.Host.Audio.MasterVolume);
        // The picture must agree with the stored setting too, not just the volume.
        Assert.Same(SoundButtonSprite.instance!.muteSprite, restarted.Host.Get<Image>("SoundButton").Sprite);
        Assert.Equal(0, prefs.GetInt("AudioListenerVolume", -1));
    }

    [Theory]
    [InlineData("English", 0)]
    [InlineData("Simplified Chinese", 1)]
    [InlineData("Traditional Chinese", 2)]
    [InlineData("Japanese", 3)]
    public void The_language_panel_shows_the_current_language_and_a_toggle_changes_it(string current, int toggle)
    {
        var rig = new CoverScreenRig(seed: h => h.Localization!.CurrentLanguage = current);
        Assert.True(rig.Host.Get<Toggle>($"LanguageToggle{toggle}").IsOn);
        // The toggles are exclusive: the current language's is on and the other three are off.
        Assert.Equal(1, Enumerable.Range(0, 4).Count(i => rig.Host.Get<Toggle>($"LanguageToggle{i}").IsOn));
        rig.UntilMenu();
        Assert.True(rig.Host.Click("LanguageButton"));
        rig.Settle();

        // Picks the next toggle and wraps at the end, so Japanese at 3 goes to (3 + 1) % 4 = 0,
        // English.
        var other = (toggle + 1) % 4;
        rig.Host.Audio.ClearRecord();
        Assert.True(rig.Host.Click($"LanguageToggle{other}"));
        Assert.Equal(LanguageManager.ToggleLanguages[other], rig.Host.Localization!.CurrentLanguage);
        Assert.False(rig.Host.Get<Toggle>($"LanguageToggle{toggle}").IsOn);
        // One click sound: switching the old toggle off must not add a second.
        Assert.Single(rig.Host.Audio.Played, p => p.Clip == "Click");
    }

    [Fact]
    public void A_language_without_a_toggle_leaves_the_toggles_as_authored()
    {
        // The host is put together by hand so that it can be given a localization whose language
        // none of the four toggles stands for.
        var only = new Engine.Hosting.Headless.TableLocalization("Esperanto");
        var host = new Engine.Hosting.HeadlessHost(services: new Engine.Hosting.AppServices(
            new MemoryPrefStore(), only, new Engine.Services.Audio.SilentAudioOutput(), new Engine.Hosting.Headless.RecordingUrlOpener(),
            new Engine.Hosting.Headless.RecordingNativeBridge()));
        ColdStart.Reset();
        RunWideServices.Start(host.App);
        host.Register(new CoverScreen()).Load(CoverScreen.ScreenName);
        host.Step();
        // No toggle may be switched on as a fallback, since that would also change the language,
        // which the next line checks.
        Assert.Equal(0, Enumerable.Range(0, 4).Count(i => host.Get<Toggle>($"LanguageToggle{i}").IsOn));
        Assert.Equal("Esperanto", only.CurrentLanguage);
    }
}
