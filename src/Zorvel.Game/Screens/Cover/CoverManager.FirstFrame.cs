// Title screen: the first-frame sequence, with the intro on the first title screen of a run and the short entry after it.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Hints;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Screens;

public sealed partial class CoverManager
{
    private IEnumerator FirstFrameCoroutine()
    {
        ApplySound();
        UpdateClearChallengeTotalRatioText();
        currentProgressLevel.Set(ProgressPhrase, Prefs.Read(PrefKeys.CurrentProgressLevel));
        PlayerHintPoints.PlayerHintPointsNumber = Prefs.Read(PrefKeys.PlayerHintPoints);
        Prefs.Write(PrefKeys.PlayerHintPoints, PlayerHintPoints.PlayerHintPointsNumber);

        mainCanvas.RenderMode = CanvasRenderMode.Overlay;
        blur.Undo();
        popCanvas.Enabled = false;

        animCreditsPanel.Play("OutIdle");
        animWallColorPanel.Play("OutIdle");
        animLanguagePanel.Play("OutIdle");
        animExtraLevelsPanel.Play("OutIdle");

        if (PublicInfo.FirstLoadCover)
        {
            animTitleText.Play("OutIdle");
            animHealthAdviceText.Play("OutIdle");
            animPanel.Play("Idle");
            animClearChallengeTotalRatioText.Play("Disappeared");
            animClearChallengeTotalRatioOfExtraLevel_01_Text.Play("Disappeared");
            animMainPanel.Play("OutIdle");
            yield return new WaitSeconds(waitBeforeSwipeTitleIn);
            yield return IntroCoroutine();
        }
        else
        {
            // Coming back: the row stays hidden and the screen slides in from the left.
            presenter.BoardAlpha = 0f;
            animPanel.Play("SwipeInFromLeft");
            yield return null;
        }

        yield return new WaitUntil(() => animPanel.IsInState("Idle"));

        ExtraPackUnlock.Settle(Prefs, Totals);
        ShowExtraPackLock();
        if (ExtraPackUnlock.TakeAnnouncement(Prefs))
        {
            StartSequence(ShowPopUpCoroutine(animExtraLevel01UnlockedPanel));
        }

        if (Prefs.Read(PrefKeys.FirstLaunchGame) == 1)
        {
            Prefs.Write(PrefKeys.FirstLaunchGame, 0);
            EventManager.TriggerEvent(GameEventString.GetFirst10Hints);
        }

        if (PublicInfo.FirstLoadCover)
        {
            PlayerHintPoints.PlayerHintPointsNumber = Prefs.Read(PrefKeys.PlayerHintPoints);
            PublicInfo.CurrentLevel = 0;
            PublicInfo.CurrentLevel = ExtraPackUnlock.ProgressLevel(Prefs);
            EventManager.TriggerEvent(QVXString.UploadUserInfo);
            EventManager.TriggerEvent(QVXString.StartInitialize);
            PublicInfo.ReadyToCheckAppState = true;
            EventManager.TriggerEvent(GameEventString.StartCountdown);
            PublicInfo.FirstLoadCover = false;
            if (App.FindFirst<TutorialOffer>() is { } offer)
            {
                StartSequence(OfferTutorialCoroutine(offer));
            }
        }
        MenuReady = true;
    }

    /// <summary>
    /// The offer comes once the hint points message of a first launch has gone: both cards sit at the top of
    /// the title, one at a time. The message starts a frame after its grant.
    /// </summary>
    private static IEnumerator OfferTutorialCoroutine(TutorialOffer offer)
    {
        yield return null;
        yield return new WaitUntil(() => HintManager.Instance is not { IsMessageShowing: true });
        offer.Offer();
    }

    /// <summary>The intro: title at the centre, the row plays its two moves and vanishes, the title rises, the menu comes in.</summary>
    private IEnumerator IntroCoroutine()
    {
        SetUpBoard();
        animTitleText.Play("CenterFadeIn");
        animHealthAdviceText.Play("FadeIn");
        yield return new WaitUntil(() => animTitleText.IsInState("Center"));
        yield return new WaitSeconds(waitBeforeGenerateTile);

        State = GameState.Generating;
        StartSequence(GenerateRowCoroutine(0, thenPlay: true));
        yield return new WaitUntil(() => State == GameState.Playing);
        StartSequence(RunCoroutine(0));

        yield return new WaitUntil(() => RunIsOver);
        StartSequence(GenerateRowCoroutine(1, thenPlay: false));
        yield return new WaitUntil(() => !generating);
        yield return new WaitSeconds(waitAfterGenerateTile);
        StartSequence(RunCoroutine(1));

        yield return new WaitUntil(() => State == GameState.Clear);
        presenter.ResetTilesAndAllTileObjects();
        yield return new WaitSeconds(waitAfterElimination);

        animTitleText.Play("CenterToTop");
        animHealthAdviceText.Play("FadeOut");
        StartSequence(presenter.FadeBoardFromTo(1f, 0f));
        yield return new WaitUntil(() => animTitleText.IsInState("Idle"));
        animClearChallengeTotalRatioText.Play("FadeIn");
        animClearChallengeTotalRatioOfExtraLevel_01_Text.Play("FadeIn");
        animMainPanel.Play("SwipeInFromBottom");
        yield return new WaitUntil(() => animMainPanel.IsInState("Idle")
            && animClearChallengeTotalRatioText.IsInState("Idle")
            && animClearChallengeTotalRatioOfExtraLevel_01_Text.IsInState("Idle"));
        PlaySound(SoundNames.Theme);
        yield return null;
    }

    /// <summary>Sets the listener volume from the stored switch (a missing key is on) and shows the matching face.</summary>
    private void ApplySound()
    {
        var on = SoundSetting.ApplyOnTitle(Prefs, App.Audio);
        ShowSoundSprite(on);
    }

    private void ShowSoundSprite(bool on)
    {
        if (SoundButtonSprite.instance is { } sprites)
        {
            soundButtonImage.Sprite = on ? sprites.unmuteSprite : sprites.muteSprite;
        }
    }

    /// <summary>Sums the clear and goal keys of both packs and shows them as "{clears}/{goals}/{levels}".</summary>
    public void UpdateClearChallengeTotalRatioText()
    {
        Totals = CoverTotals.Read(Prefs);
        clearChallengeTotalRatio.Value = Totals.MainText;
        clearChallengeTotalRatioOfExtraLevel_01.Value = Totals.ExtraText;
    }
}
