// The controller of the "LevelList" screen: the 100 main levels, and the rate panel shown on returning from a level.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed class LevelListManager : LevelListController
{
    /// <summary>The scroll view of the main list screen created last; read when a level is chosen.</summary>
    public static ScrollView? levelScrollRect { get; private set; }

    private Label likeZorvel = null!;
    private Label rateGame = null!;
    private Canvas popCanvas = null!;
    private PopUpBlur blur = null!;
    private Node airWallPanel = null!;
    private Animator animRateGamePanel = null!;

    public int remindRateCount { get; private set; }

    protected override int ButtonCount => CurrentLevel.LastMainId;
    protected override bool IsMainPack => true;
    protected override float StoredScrollPosition => PublicInfo.LevelListScrollRectPosition;
    protected override ScrollView ScrollView => levelScrollRect!;

    /// <summary>True while the rate panel is up (from its showing until it has gone).</summary>
    public bool RatePanelOpen => popCanvas.Enabled;

    protected override void Awake()
    {
        base.Awake();
        likeZorvel = App.Require("LikeZorvelText").Require<Label>();
        rateGame = App.Require("RateGameText").Require<Label>();
        popCanvas = App.Require("PopCanvas").Require<Canvas>();
        blur = PopUpBlur.Find(App);
        airWallPanel = blur.AirWallPanel;
        animRateGamePanel = App.Require("RateGamePanel").Require<Animator>();
        levelScrollRect = App.Require("LevelScroll").Require<ScrollView>();
        var rate = App.FindFirst<RateGame>() ?? throw new InvalidOperationException("the list has no RateGame");
        App.Require("CloseRateGamePanelButton").Require<Button>().OnClick.AddListener(CloseRateGamePanelButtonHandler);
        // Either answer also closes the panel.
        App.Require("RateButton").Require<Button>().OnClick.AddListener(() =>
        {
            rate.RateButtonHandler();
            CloseRateGamePanelButtonHandler();
        });
        App.Require("NoButton").Require<Button>().OnClick.AddListener(() =>
        {
            rate.NoButtonHandler();
            CloseRateGamePanelButtonHandler();
        });
    }

    protected override void BeforeEntry() => airWallPanel.SetActive(false);

    protected override void Update()
    {
        // Escape or Backspace on the rate panel closes it, as its close button does.
        var input = App.Input;
        if (RatePanelOpen && animRateGamePanel.IsInState("Idle")
            && (input.KeyDown(Engine.Input.Key.Escape) || input.KeyDown(Engine.Input.Key.Backspace)))
        {
            CloseRateGamePanelButtonHandler();
        }
    }

    protected override void AfterEntry()
    {
        ResizeTextOfRateGamePanel();
        CheckAndShowRateGamePanel();
    }

    /// <summary>Asks for a rating on returning from a level, once per progress bracket.</summary>
    public void CheckAndShowRateGamePanel()
    {
        remindRateCount = Prefs.Read(PrefKeys.RemindRateCount);
        if (RateCheck.Decide(remindRateCount, PublicInfo.previousSceneName, currentLevel) is not { } next)
        {
            return;
        }
        PopUpRateGamePanel();
        remindRateCount = next;
        Prefs.Write(PrefKeys.RemindRateCount, next);
    }

    public void PopUpRateGamePanel()
    {
        backButton.Require<Button>().Interactable = false;
        StartSequence(blur.Ramp());
        StartSequence(ShowRateGamePanelCoroutine());
    }

    private IEnumerator ShowRateGamePanelCoroutine()
    {
        popCanvas.Enabled = true;
        animRateGamePanel.Play("Appear");
        yield return null;
        yield return new Engine.Sequences.WaitUntil(() => animRateGamePanel.IsInState("Idle"));
    }

    public void CloseRateGamePanelButtonHandler()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Click);
        backButton.Require<Button>().Interactable = true;
        StartSequence(CloseRateGamePanelCoroutine());
    }

    private IEnumerator CloseRateGamePanelCoroutine()
    {
        animRateGamePanel.Play("Disappear");
        while (!animRateGamePanel.IsInState("OutIdle"))
        {
            yield return null;
        }
        popCanvas.Enabled = false;
        blur.Undo();
    }

    /// <summary>Japanese texts of the rate panel get their own sizes; other languages keep the authored ones.</summary>
    public void ResizeTextOfRateGamePanel()
    {
        if (App.Services.Localization.CurrentLanguage != "Japanese")
        {
            return;
        }
        likeZorvel.FontSize = 45;
        rateGame.FontSize = 40;
        rateGame.BestFit = true;
        rateGame.MinSize = 30;
        rateGame.MaxSize = 60;
    }
}
