// Title screen: switching the menu panels, the pop-up notices over the blur, and the extra pack's lock mark.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Sequences;

namespace Zorvel.Game.Screens;

public sealed partial class CoverManager
{
    private bool switching;

    /// <summary>True while a panel switch runs; handlers and keys wait for it.</summary>
    public bool Switching => switching;

    private void SwitchPanel(Animator outAnim, Animator inAnim)
    {
        if (switching || openPanel != outAnim)
        {
            return;
        }
        StartSequence(SwitchPanelCoroutine(outAnim, inAnim));
    }

    public IEnumerator SwitchPanelCoroutine(Animator outAnim, Animator InAnim)
    {
        switching = true;
        openPanel = InAnim;
        if (outAnim == animMainPanel)
        {
            App.FindFirst<TutorialOffer>()?.StepAside(true);
        }
        outAnim.Play("SwipeOutToRight");
        yield return new WaitUntil(() => outAnim.IsInState("OutIdle"));
        if (outAnim == animMainPanel)
        {
            animClearChallengeTotalRatioText.Play("FadeOut");
            animClearChallengeTotalRatioOfExtraLevel_01_Text.Play("FadeOut");
            animTitleText.Play("MoveDown");
        }
        else
        {
            animClearChallengeTotalRatioText.Play("FadeIn");
            animClearChallengeTotalRatioOfExtraLevel_01_Text.Play("FadeIn");
            animTitleText.Play("MoveUp");
        }
        InAnim.Play("SwipeInFromRight");
        if (InAnim == animMainPanel)
        {
            App.FindFirst<TutorialOffer>()?.StepAside(false);
        }
        yield return new WaitUntil(() => InAnim.IsInState("Idle"));
        switching = false;
    }

    /// <summary>Blurs the menu and shows one of the pop-ups ("ExtraLevel01LockedPanel", "ExtraLevel01UnlockedPanel", "StorePanel").</summary>
    private IEnumerator ShowPopUpCoroutine(Animator panel)
    {
        StartSequence(blur.Ramp());
        popCanvas.Enabled = true;
        foreach (var other in PopUps.Where(p => p != panel))
        {
            other.Play("OutIdle");
        }
        // Over the menu the tutorial offer steps aside, so its keys do not answer it behind the pop-up.
        if (openPanel == animMainPanel)
        {
            App.FindFirst<TutorialOffer>()?.StepAside(true);
        }
        panel.Play("Appear");
        yield return null;
        yield return new WaitUntil(() => panel.IsInState("Idle"));
    }

    /// <summary>The closing common to the two pop-ups and the store panel: it disappears, then the blur is undone.</summary>
    private IEnumerator ClosePopUpCoroutine(Animator panel)
    {
        panel.Play("Disappear");
        yield return new WaitUntil(() => panel.IsInState("OutIdle"));
        popCanvas.Enabled = false;
        blur.Undo();
        if (openPanel == animMainPanel)
        {
            App.FindFirst<TutorialOffer>()?.StepAside(false);
        }
    }

    private Animator[] PopUps => [animExtraLevel01UnlockedPanel, animExtraLevel01LockedPanel, animStorePanel];

    /// <summary>The pop-up on show, if any.</summary>
    private Animator? OpenPopUp()
    {
        foreach (var p in PopUps)
        {
            if (p.IsInState("Idle") || p.IsInState("Appear"))
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>The padlock on the extra pack's button shows while the pack is closed.</summary>
    private void ShowExtraPackLock() =>
        App.Require("LockImage").SetActive(!ExtraPackUnlock.IsOpen(Prefs));
}
