// The rate panel of level play: shown when a cleared level asks for a rating; rating there is rewarded with hint points.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// Listens to "ShowRateGamePanel" while enabled. The panel comes over the clear panel, whose blur is
/// already up, so it has none of its own. Its evaluation button rates (once for the installation) and
/// its close button only closes.
/// </summary>
public sealed class RateGameManager : Component
{
    private Animator animRateGamePanel = null!;
    private Canvas? popCanvas;

    protected override void Awake()
    {
        animRateGamePanel = App.Require("RateGamePanel").Require<Animator>();
        popCanvas = App.Find("PopCanvas")?.GetComponent<Canvas>();
        App.Require("EvaluationButton").Require<Button>().OnClick.AddListener(OnEvaluationClick);
        App.Require("CloseRatePanelButton").Require<Button>().OnClick.AddListener(CloseRateGamePanelButtonHandler);
    }

    protected override void OnEnable() => EventManager.StartListening(GameEventString.ShowRateGamePanel, PopUpRateGamePanel);

    protected override void OnDisable() => EventManager.StopListening(GameEventString.ShowRateGamePanel, PopUpRateGamePanel);

    /// <summary>True while the panel is shown or on its way in or out.</summary>
    public bool IsOpen => !animRateGamePanel.IsInState("OutIdle");

    public void PopUpRateGamePanel() => StartSequence(ShowCoroutine());

    private IEnumerator ShowCoroutine()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AllComplete);
        if (popCanvas is not null)
        {
            // The clear panel has the pop-up canvas on already; a panel raised on its own needs it too.
            popCanvas.Enabled = true;
        }
        animRateGamePanel.Play("Appear");
        yield return null;
        while (!animRateGamePanel.IsInState("Idle"))
        {
            yield return null;
        }
    }

    public void OnEvaluationClick()
    {
        CloseRateGamePanelButtonHandler();
        App.Services.Prefs.Write(PrefKeys.AlreadyRated, 1);
        EventManager.TriggerEvent(QVXString.Evaluation);
        EventManager.TriggerEvent(GameEventString.Get5Hints);
    }

    public void CloseRateGamePanelButtonHandler()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Click);
        StartSequence(CloseCoroutine());
    }

    private IEnumerator CloseCoroutine()
    {
        animRateGamePanel.Play("Disappear");
        while (!animRateGamePanel.IsInState("OutIdle"))
        {
            yield return null;
        }
    }
}
