// The tutorial screen's controller: eleven pages, nine of them small boards played with the game's rules.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Text;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

/// <summary>
/// Pages 1 to 9 are the tutorial boards, played through the screen's <see cref="BoardPresenter"/> as in level
/// play but with no steps, undo or clear: after a move that merged or cleared tiles the page waits
/// <see cref="waitBeforeReset"/> seconds and returns to its starting tiles. Pages 10 and 11 slide the
/// "GoalTutorial" and "ToolsTutorial" panels over the board's place. The current page is the shared record
/// <see cref="Tutorial.tutorial"/>. The work is split over files: pages, moves, texts.
/// </summary>
public sealed partial class TutorialManager : Component
{
    // ---- authored tunables (set by the screen's layout) ----
    public float waitBetweenGenerateTile { get; set; }
    public float waitBeforeReset { get; set; }
    public float distBetweenStartAndTarget { get; set; }

    public GameState State { get; private set; } = GameState.Initializing;

    public bool moveMade { get; private set; }

    private float screenHeight, screenWidth;
    private BoardPresenter presenter = null!;
    public BoardPresenter Presenter => presenter;

    private Button previousPageButton = null!;
    private Button nextPageButton = null!;
    private Button restartButton = null!;
    private Button backButton = null!;
    private Animator animPanel = null!;
    private Animator animMainField = null!;
    private Animator animGoalTutorial = null!;
    private Animator animToolsTutorial = null!;
    private TextJustified goalDescriptionText = null!;
    private TextJustified tutorialDescriptionText = null!;
    private TextJustified hintDescriptionText = null!;
    private TextJustified runDescriptionText = null!;
    private TextJustified restartDescriptionText = null!;
    private TextJustified undoDescriptionText = null!;
    private LocalizedText tutorialTitleText = null!;
    private LocalizedText tutorialDescriptionPhrase = null!;
    private LocalizedText tutorialPageText = null!;

    public Button PreviousPageButton => previousPageButton;
    public Button NextPageButton => nextPageButton;
    public Button RestartButton => restartButton;
    public Button BackButton => backButton;

    /// <summary>The page shown: the shared tutorial record's id.</summary>
    public static int PageId => Tutorial.tutorial.Id;

    private IPrefStore Prefs => App.Services.Prefs;

    protected override void Awake()
    {
        GameLog.Target = App.Log;
        App.Time.TargetFrameRate = PublicInfo.AllFrameRate;
        screenHeight = App.ScreenHeight;
        screenWidth = App.ScreenWidth;

        presenter = App.Require("Board").Require<BoardPresenter>();
        presenter.Options = presenter.Options with
        {
            waitBetweenGenerateTile = waitBetweenGenerateTile,
            distBetweenStartAndTarget = distBetweenStartAndTarget,
        };
        presenter.MoveResolved = OnMoveResolved;
        presenter.EliminationStarted = OnEliminationStarted;

        previousPageButton = ButtonNamed("PreviousPageButton");
        nextPageButton = ButtonNamed("NextPageButton");
        restartButton = ButtonNamed("RestartButton");
        backButton = ButtonNamed("BackButton");
        animPanel = AnimatorOf("Panel");
        animMainField = AnimatorOf("MainField");
        animGoalTutorial = AnimatorOf("GoalTutorial");
        animToolsTutorial = AnimatorOf("ToolsTutorial");
        goalDescriptionText = TextNamed("GoalDescriptionText");
        tutorialDescriptionText = TextNamed("TutorialDescriptionText");
        hintDescriptionText = TextNamed("HintDescriptionText");
        runDescriptionText = TextNamed("RunDescriptionText");
        restartDescriptionText = TextNamed("RestartDescriptionText");
        undoDescriptionText = TextNamed("UndoDescriptionText");
        tutorialTitleText = App.Require("TutorialTitleText").Require<LocalizedText>();
        tutorialDescriptionPhrase = App.Require("TutorialDescriptionText").Require<LocalizedText>();
        tutorialPageText = App.Require("TutorialPageText").Require<LocalizedText>();

        previousPageButton.OnClick.AddListener(PreviousPageButtonHandler);
        nextPageButton.OnClick.AddListener(NextPageButtonHandler);
        restartButton.OnClick.AddListener(RestartButtonHandler);
        // The back button and Escape lead to the title (the screen's navigation); without one, no dead button is shown.
        backButton.Node.SetActive(App.Screens.IsRegistered(ScreenNames.Cover));

        // The screen is entered on page 1; a page that is not a board (or no page at all) starts there too.
        if (PageId is < 1 or > 9)
        {
            Tutorial.tutorial.Id = 1;
        }
        if (!ColorSelector.HasColors)
        {
            ColorSelector.Select(Prefs.Read(PrefKeys.PlayerSelectColor));
        }
    }

    protected override void Start() => StartSequence(FirstFrameCoroutine());

    protected override void OnDestroy()
    {
        // The flags belong to this screen's pages; the next screen starts with swipes allowed.
        PublicInfo.WillResetTutorialTiles = false;
    }

    /// <summary>Starts a move; the tutorial input calls it only while a board page is playable.</summary>
    public void Move(MoveDriection md)
    {
        moveMade = false;
        StartSequence(MoveCoroutine(md));
    }

    /// <summary>Stops this controller's sequences and the board's: a page change or a reset cancels what runs.</summary>
    private void StopEverySequence()
    {
        StopAllSequences();
        presenter.StopSequences();
    }

    private void PlaySound(string name) => AudioManager.Instance?.PlaySound(name);

    private Button ButtonNamed(string name) => App.Require(name).Require<Button>();

    private Animator AnimatorOf(string name) => App.Require(name).Require<Animator>();

    private TextJustified TextNamed(string name) => App.Require(name).Require<TextJustified>();
}
