// The desktop SDK's dialogs in a headless run: readiness, the rewarded video, the interstitial, the exit dialog, and the game's input behind them.
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.DesktopSdk;

/// <summary>
/// Puts the SDK through its dialogs by raising the events the game uses, then stepping time,
/// pressing keys and clicking nodes by name. Results are read from the dialogs' IsShowing, from the
/// counters that Count and Times keep for game events, and from the list of SDK calls. A KeyWatcher
/// stands in for the game where a test must know whether input got past an open dialog.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class DesktopSdkDialogTests
{
    /// <summary>
    /// With an interval of zero an interstitial may show straight after the start, with no playing
    /// time to wait through.
    /// </summary>
    private static readonly DesktopSdkSettings AdsAtOnce = new() { InterstitialIntervalSeconds = 0 };

    /// <summary>Counts what the game behind the dialogs sees of the keyboard.</summary>
    private sealed class KeyWatcher : Component
    {
        /// <summary>
        /// Counts frames with input, not keys: one Update adds at most 1, and the press and release
        /// of one key can count in different frames.
        /// </summary>
        public int Seen;

        protected override void Update()
        {
            if (App.Input.AnyKeyDown || App.Input.KeyUp(Key.Escape) || App.Input.PrimaryDown)
            {
                Seen++;
            }
        }
    }

    /// <summary>
    /// Loads a screen that holds only the watcher. Call it before opening a dialog, so that the
    /// count covers the whole time the dialog is up.
    /// </summary>
    private static KeyWatcher Watch(SdkRig rig)
    {
        rig.Host.Register("Game", root => root.AddChild("Watcher").AddComponent(new KeyWatcher())).Load("Game");
        rig.Host.Step();
        return rig.App.FindFirst<KeyWatcher>()!;
    }

    [Fact]
    public void The_sdk_reports_ready_shortly_after_start_and_is_signed_in()
    {
        using var rig = new SdkRig();
        // Sign-in is not there at construction; it comes within the first second and makes a
        // single login call.
        Assert.False(rig.Sdk.LoggedIn);
        rig.Host.StepSeconds(1);
        Assert.True(rig.Sdk.LoggedIn);
        Assert.Equal(1, rig.Calls.Count(c => c == "login"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Watching_the_video_to_its_end_grants_and_skipping_it_does_not(bool skip, int grants)
    {
        using var rig = new SdkRig();
        rig.Count(GameEventString.GetRewardedAdHint);
        EventManager.TriggerEvent(QVXString.ShowRewardedAd);
        Assert.True(rig.Sdk.Video.IsShowing);

        rig.Host.StepSeconds(2.5f);
        // Being halfway at 2.5 s means the video lasts about 5 s, so the further 2.6 s below run
        // just past its end.
        Assert.InRange(rig.Sdk.Video.Progress, 0.45f, 0.55f);
        Assert.Equal(0, rig.Times(GameEventString.GetRewardedAdHint));
        if (skip)
        {
            Assert.True(rig.Host.Click("SdkVideoSkip"));
        }
        else
        {
            rig.Host.StepSeconds(2.6f);
        }
        rig.Host.Step(2);

        Assert.False(rig.Sdk.Video.IsShowing);
        Assert.Equal(grants, rig.Times(GameEventString.GetRewardedAdHint));
    }

    [Fact]
    public void Without_a_video_an_interstitial_stands_in_and_the_grant_comes_before_it_is_closed()
    {
        using var rig = new SdkRig(AdsAtOnce with { VideoAvailable = false });
        rig.Count(GameEventString.GetRewardedAdHint);
        EventManager.TriggerEvent(QVXString.ShowRewardedAd);
        // No frame is stepped between the event and these checks: the interstitial opens and the
        // grant is counted within the event call itself.
        Assert.True(rig.Sdk.Interstitial.IsShowing);
        Assert.Equal(1, rig.Times(GameEventString.GetRewardedAdHint));
    }

    [Fact]
    public void The_interstitial_closes_only_after_three_seconds_and_keeps_the_game_from_input_meanwhile()
    {
        using var rig = new SdkRig(AdsAtOnce);
        var game = Watch(rig);
        EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
        Assert.True(rig.Sdk.Interstitial.IsShowing);

        // Neither key closes the dialog, reaches the watcher or leads to an exit call, and the
        // close button does not take a click yet.
        rig.Host.PressKey(Key.Escape);
        rig.Host.PressKey(Key.Right);
        Assert.False(rig.Host.Click("SdkInterstitialClose"));
        rig.Host.StepSeconds(3);
        // The three seconds only make closing possible; the dialog stays until the button is
        // clicked.
        Assert.True(rig.Sdk.Interstitial.IsShowing);
        Assert.Equal(0, game.Seen);
        Assert.DoesNotContain("exit", rig.Calls);

        Assert.True(rig.Host.Click("SdkInterstitialClose"));
        Assert.False(rig.Sdk.Interstitial.IsShowing);
        rig.Host.PressKey(Key.Right);
        Assert.True(game.Seen > 0);
    }

    [Fact]
    public void Interstitials_are_offered_at_most_once_per_interval_of_play()
    {
        using var rig = new SdkRig(new DesktopSdkSettings { InterstitialIntervalSeconds = 90 });
        // The first interval runs from the start, so nothing is on offer until 90 s have been
        // played.
        Assert.False(rig.Sdk.IntersFlag());
        rig.Host.StepSeconds(90);
        Assert.True(rig.Sdk.IntersFlag());
        EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
        Assert.True(rig.Sdk.Interstitial.IsShowing);
        rig.Host.StepSeconds(3.1f);
        rig.Host.Click("SdkInterstitialClose");
        rig.Host.StepSeconds(60);
        // Only about 63 s have passed since the interstitial opened, less than 90, so this request
        // shows nothing and adds no showInters call.
        EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
        Assert.False(rig.Sdk.Interstitial.IsShowing);
        Assert.Equal(1, rig.Calls.Count(c => c == "showInters"));
    }

    [Fact]
    public void Escape_opens_the_quit_dialog_where_No_and_Escape_keep_the_game_and_Yes_quits()
    {
        using var rig = new SdkRig();
        var game = Watch(rig);
        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Sdk.Quit.IsShowing);
        // Taken after the dialog has opened, because the Escape that opened it may itself have
        // been seen by the watcher.
        var seen = game.Seen;

        rig.Host.PressKey(Key.Escape);          // Escape is No
        Assert.False(rig.Sdk.Quit.IsShowing);
        rig.Host.Step(2);
        Assert.False(rig.Sdk.Quit.IsShowing);    // the closing key did not reach the back-key handler
        Assert.Equal(seen, game.Seen);

        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Host.Click("SdkQuitNo"));
        Assert.False(rig.App.QuitRequested);

        rig.Host.PressKey(Key.Escape);
        rig.Host.PressKey(Key.Enter);           // Enter is Yes
        Assert.True(rig.App.QuitRequested);
        // One call for each of the three openings; answering by Escape, click or Enter adds none.
        Assert.Equal(3, rig.Calls.Count(c => c == "exit"));
    }

    [Fact]
    public void Without_an_exit_dialog_in_the_settings_escape_does_nothing()
    {
        using var rig = new SdkRig(new DesktopSdkSettings { ExitDialog = false });
        rig.Host.PressKey(Key.Escape);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);
    }
}
