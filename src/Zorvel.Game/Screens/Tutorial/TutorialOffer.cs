// The first-run offer of the tutorial: a small card on the title screen that asks once whether to open it.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// Sits on the card that <see cref="TutorialOfferPanel.Build"/> lays out. The hosting screen calls
/// <see cref="Offer"/> when its intro is over; the card appears only while the player has neither opened
/// the tutorial ("FirstLoadTutorial") nor answered the offer. "Show me" calls <see cref="OpenTutorial"/>
/// (the host's way to the tutorial screen), "Not now" just closes; both remember the answer, so the offer
/// is made once. While the card is open, Y answers "Show me" and N "Not now" (keys the title leaves free,
/// so its own keys keep working while the card waits); the title's back keys answer "Not now" too.
/// </summary>
public sealed class TutorialOffer : Component
{
    /// <summary>How the host goes to the tutorial screen (its navigation handler).</summary>
    public Action? OpenTutorial { get; set; }

    public bool IsOpen { get; private set; }

    private Animator anim = null!;
    private Button showMeButton = null!;
    private Button notNowButton = null!;

    public Button ShowMeButton => showMeButton;
    public Button NotNowButton => notNowButton;

    protected override void Awake()
    {
        anim = Require<Animator>();
        showMeButton = Node.Require(TutorialOfferPanel.ShowMeButtonName).Require<Button>();
        notNowButton = Node.Require(TutorialOfferPanel.NotNowButtonName).Require<Button>();
        showMeButton.OnClick.AddListener(ShowMeButtonHandler);
        notNowButton.OnClick.AddListener(NotNowButtonHandler);
    }

    /// <summary>True while the tutorial has never been opened and the offer never answered.</summary>
    public bool ShouldOffer =>
        App.Services.Prefs.Read(PrefKeys.FirstLoadTutorial) == 0 && App.Services.Prefs.Read(PrefKeys.TutorialOfferAnswered) == 0;

    /// <summary>Shows the card if the offer is still due; returns whether it did.</summary>
    public bool Offer()
    {
        if (IsOpen || !ShouldOffer)
        {
            return false;
        }
        IsOpen = true;
        anim.Play("Appear");
        return true;
    }

    private bool aside;

    /// <summary>True while the card has stepped aside for another panel or a pop-up of the title.</summary>
    public bool IsAside => aside;

    /// <summary>
    /// The card belongs to the title's menu: while another panel of the title is open it hides (the title moves
    /// down under it) and its keys wait, still unanswered; it comes back with the menu.
    /// </summary>
    public void StepAside(bool away)
    {
        if (!IsOpen || aside == away)
        {
            return;
        }
        aside = away;
        anim.Play(away ? "Disappear" : "Appear");
    }

    public void ShowMeButtonHandler()
    {
        if (Answer())
        {
            OpenTutorial?.Invoke();
        }
    }

    public void NotNowButtonHandler() => Answer();

    private bool Answer()
    {
        if (!IsOpen)
        {
            return false;
        }
        AudioManager.Instance?.PlaySound(SoundNames.Click);
        App.Services.Prefs.Write(PrefKeys.TutorialOfferAnswered, 1);
        IsOpen = false;
        anim.Play("Disappear");
        return true;
    }

    protected override void Update()
    {
        if (!IsOpen || aside)
        {
            return;
        }
        if (App.Input.KeyDown(Key.Y))
        {
            showMeButton.Click();
        }
        else if (App.Input.KeyDown(Key.N))
        {
            notNowButton.Click();
        }
    }
}
