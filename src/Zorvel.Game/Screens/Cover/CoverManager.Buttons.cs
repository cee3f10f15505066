// Title screen: the button handlers and the keys that press the buttons.
using Zorvel.Engine.Input;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Hints;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed partial class CoverManager
{
    /// <summary>The name of the tutorial screen; its button stays greyed while no such screen is registered.</summary>
    public const string TutorialScreenName = ScreenNames.Tutorial;

    private Button playButton = null!;
    private Button levelListButton = null!;
    private Button tutorialButton = null!;
    private Button soundButton = null!;

    private void BindButtons()
    {
        playButton = ButtonNamed("PlayButton");
        levelListButton = ButtonNamed("LevelListButton");
        tutorialButton = ButtonNamed("TutorialButton");
        soundButton = ButtonNamed("SoundButton");

        var nav = Require<LoadOnClick>();
        playButton.OnClick.AddListener(nav.LoadCurrentLevelScene);
        levelListButton.OnClick.AddListener(nav.LoadLevelListScene);
        tutorialButton.OnClick.AddListener(nav.LoadTutorialScene);
        // The list opens only once the pack is open; while it is closed the same press shows the notice.
        Bind("ExtraLevel01Button", nav.LoadExtraLevel_01_ListScene);

        Bind("ExtraLevelsButton", SwitchToExtraLevelsPanelButtonHandler);
        Bind("WallColorButton", SwitchToWallColorPanelButtonHandler);
        Bind("LanguageButton", SwicthToLanguagePanelButtonHandler);
        Bind("CreditsButton", SwitchToCreditsPanelButtonHandler);
        Bind("CreditsToMainPanelButton", SwitchCreditsToMainPanelButtonHandler);
        Bind("WallColorToMainPanelButton", SwitchWallColorToMainPanelButtonHandler);
        Bind("LanguageToMainPanelButton", SwitchLanguageToMainPanelButtonHandler);
        Bind("ExtraLevelsToMainPanelButton", SwitchExtraLevelsToMainPanelButtonHandler);
        Bind("MotionSettingsButton", () => ClickThen(() => SwitchPanel(animMainPanel, animMotionPanel)));
        Bind("MotionToMainPanelButton", () => ClickThen(() => SwitchPanel(animMotionPanel, animMainPanel)));
        Bind("SoundButton", SwitchAudioListenerButtonHandler);
        Bind("RateButton", RateButtonHandler);
        Bind("FacebookPageButton", OpenFacebookPageButtonHandler);
        Bind("GiftButton", GetGiftHintsButtonHandler);
        Bind("StoreButton", PopUpStorePanelButtonHandler);
        Bind("ExtraLevel01Button", CheckExtraLevel01Unlock);
        Bind("CloseExtraLevel01LockedPanelButton", CloseExtraLevel01LockedPanelButtonHandler);
        Bind("CloseExtraLevel_01_UnlockedPanelButton", CloseExtraLevel_01_UnlockedPanelButtonHandler);
        Bind(HintStorePanel.CloseButtonName, CloseStorePanelButtonHandler);
        Bind(HintStorePanel.WatchButtonName, WatchRewardedAdButtonHandler);

        if (!App.Screens.IsRegistered(TutorialScreenName))
        {
            // Greyed as every disabled button is; its caption darkens instead, so it stays readable on the grey plate.
            GameManager.ChangeButtonColorAndEnabled(tutorialButton, GameManager.disableColor, false);
            foreach (var text in tutorialButton.Node.GetComponentsInChildren<Label>())
            {
                text.Color = Palette.TextMuted;
            }
        }
    }

    private void Bind(string button, Action handler) => ButtonNamed(button).OnClick.AddListener(handler);

    public void SwicthToLanguagePanelButtonHandler() => ClickThen(() => SwitchPanel(animMainPanel, animLanguagePanel));
    public void SwitchLanguageToMainPanelButtonHandler() => ClickThen(() => SwitchPanel(animLanguagePanel, animMainPanel));
    public void SwitchToWallColorPanelButtonHandler() => ClickThen(() => SwitchPanel(animMainPanel, animWallColorPanel));
    public void SwitchWallColorToMainPanelButtonHandler() => ClickThen(() => SwitchPanel(animWallColorPanel, animMainPanel));
    public void SwitchToCreditsPanelButtonHandler() => ClickThen(() => SwitchPanel(animMainPanel, animCreditsPanel));
    public void SwitchCreditsToMainPanelButtonHandler() => ClickThen(() => SwitchPanel(animCreditsPanel, animMainPanel));
    public void SwitchToExtraLevelsPanelButtonHandler() => ClickThen(() => SwitchPanel(animMainPanel, animExtraLevelsPanel));
    public void SwitchExtraLevelsToMainPanelButtonHandler() => ClickThen(() => SwitchPanel(animExtraLevelsPanel, animMainPanel));

    /// <summary>While the extra pack is closed, the press that the list ignores shows the notice over the blur.</summary>
    public void CheckExtraLevel01Unlock()
    {
        if (Prefs.Read(PrefKeys.LicenseOfExtraLevel01) == 0)
        {
            StartSequence(ShowPopUpCoroutine(animExtraLevel01LockedPanel));
        }
    }

    public void CloseExtraLevel01LockedPanelButtonHandler() =>
        ClickThen(() => StartSequence(ClosePopUpCoroutine(animExtraLevel01LockedPanel)));

    public void CloseExtraLevel_01_UnlockedPanelButtonHandler() =>
        ClickThen(() => StartSequence(ClosePopUpCoroutine(animExtraLevel01UnlockedPanel)));

    public void CloseStorePanelButtonHandler()
    {
        if (StoreCanClose)
        {
            ClickThen(() => StartSequence(ClosePopUpCoroutine(animStorePanel)));
        }
    }

    /// <summary>Asks for a rewarded video and closes the store; the points arrive later, with their message.</summary>
    public void WatchRewardedAdButtonHandler()
    {
        if (!StoreCanClose)
        {
            return;
        }
        ClickThen(() =>
        {
            EventManager.TriggerEvent(QVXString.ShowRewardedAd);
            StartSequence(ClosePopUpCoroutine(animStorePanel));
        });
    }

    // A store already on its way out is not closed twice (nor asked for a second video).
    private bool StoreCanClose => animStorePanel.IsInState("Idle") || animStorePanel.IsInState("Appear");

    /// <summary>The sound switch: flips sound on or off for every screen and remembers it.</summary>
    public void SwitchAudioListenerButtonHandler() => ShowSoundSprite(SoundSetting.Toggle(Prefs, App.Audio));

    public void OpenFacebookPageButtonHandler() => ClickThen(() => StartSequence(OpenFacebookPageCoroutine()));

    /// <summary>Tries the app deep link; when nothing took the player away within a second, opens the web page.</summary>
    public System.Collections.IEnumerator OpenFacebookPageCoroutine()
    {
        LeftApp = false;
        App.Services.Urls.Open(facebookApp);
        yield return new WaitSeconds(Settings.Motion.RealSeconds(TitleTimings.socialPageFallbackSeconds));
        if (!LeftApp)
        {
            App.Services.Urls.Open(facebookAddress);
        }
    }

    public void RateButtonHandler() => App.Services.Urls.Open(Links.StoreListing);

    public void GetGiftHintsButtonHandler() => EventManager.TriggerEvent(QVXString.GetGiftHintsButtonClick);

    /// <summary>"Get hints" opens the store over the blurred menu, with the balance as it is stored now.</summary>
    public void PopUpStorePanelButtonHandler()
    {
        if (PopUpOpen || switching || openPanel != animMainPanel)
        {
            return;
        }
        ClickThen(() =>
        {
            var points = PlayerHintPoints.Stored(Prefs);
            CounterText.Sentence(App.Require(HintStorePanel.BalanceLineName).Require<Label>(), Phrases.PlayerHintPointsText, points);
            HintStorePanel.ShowNoPointsLine(App.Require(HintStorePanel.NodeName), points <= 0);
            StartSequence(ShowPopUpCoroutine(animStorePanel));
        });
    }

    private void ClickThen(Action action)
    {
        PlaySound(SoundNames.Click);
        action();
    }

    /// <summary>Keys press the menu's buttons, so they obey the same rules as a click.</summary>
    protected override void Update()
    {
        if (!MenuReady || !Require<LoadOnClick>().buttonIsCanClick)
        {
            return;
        }
        var input = App.Input;
        if (PopUpOpen)
        {
            if (BackKey.Pressed(input) && OpenPopUp() is { } open)
            {
                ButtonNamed(CloseButtonOf(open.Node.Name)).Click();
                // The press closed the notice; it must not also reach the exit dialog of the back key.
                BackKey.Consume(input);
            }
            else if (input.KeyDown(Key.Enter) && !input.Alt && OpenPopUp() == animStorePanel)
            {
                ButtonNamed(HintStorePanel.WatchButtonName).Click();
            }
            return;
        }
        if (switching)
        {
            return;
        }
        if (openPanel != animMainPanel)
        {
            if (BackKey.Pressed(input))
            {
                ButtonNamed(openPanel.Node.Name switch
                {
                    "CreditsPanel" => "CreditsToMainPanelButton",
                    "WallColorPanel" => "WallColorToMainPanelButton",
                    "LanguagePanel" => "LanguageToMainPanelButton",
                    "MotionPanel" => "MotionToMainPanelButton",
                    _ => "ExtraLevelsToMainPanelButton",
                }).Click();
                BackKey.Consume(input);
            }
            return;
        }
        // While the tutorial offer waits on the menu, a back key declines it as its "Not now" does; only a press
        // on the bare menu reaches the exit dialog.
        if (BackKey.Pressed(input) && App.FindFirst<TutorialOffer>() is { IsOpen: true, IsAside: false } offer)
        {
            offer.NotNowButton.Click();
            BackKey.Consume(input);
            return;
        }
        if (input.KeyDown(Key.Enter) && !input.Alt)
        {
            playButton.Click();
        }
        else if (input.KeyDown(Key.L))
        {
            levelListButton.Click();
        }
        else if (input.KeyDown(Key.T))
        {
            tutorialButton.Click();
        }
        else if (input.KeyDown(Key.M))
        {
            soundButton.Click();
        }
    }

    private static string CloseButtonOf(string popUp) => popUp switch
    {
        "ExtraLevel01LockedPanel" => "CloseExtraLevel01LockedPanelButton",
        "ExtraLevel01UnlockedPanel" => "CloseExtraLevel_01_UnlockedPanelButton",
        _ => HintStorePanel.CloseButtonName,
    };
}
