// The level-play controller: drives a level from its first frame to its clear through the board presenter, with steps, undo and buttons.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Services;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

/// <summary>
/// The controller of the "Main" screen. The board on screen (tile views, their animations, the fade) is
/// the <see cref="BoardPresenter"/> of the "Board" node; this controller keeps the steps, tracks, undo,
/// hints, the end of a level and the clear panel. Its work is split by concern over several files:
/// generation, moves, the end of a level and the clear panel, buttons.
/// </summary>
public sealed partial class GameManager : Component
{
    // ---- authored timings (set by the screen definition; the board's own are the presenter's options) ----
    public float waitBeforeGenerate { get; set; }
    public float waitBeforePopUpClearPanel { get; set; }
    public float waitBeforeShowUI { get; set; }
    public float intervalTimeInAutoPlay { get; set; }

    // ---- state ----
    public GameState State { get; private set; } = GameState.Initializing;
    public int currentLevel { get; private set; }
    public string tracks { get; private set; } = "";
    public string moveDirection { get; private set; } = "";
    public string standardRoute { get; private set; } = "";
    public int mostMatchedChallengeSteps { get; private set; }
    public int mostMatchedChallengePathIndex { get; private set; }
    public bool moveMade { get; private set; }
    public bool MoveComplete => presenter.LastMove.MoveComplete;
    public bool FirstTimeClear { get; private set; }
    public bool FirstTimeAchieveGoal { get; private set; }
    public bool UpdateUnlockHintStepCount { get; private set; }

    private PrefKey levelBestStepsKey;
    private PrefKey levelUnlockHintStepsKey;
    private PrefKey mostMatchedChallengeStepsKey;
    private PrefKey mostMatchedChallengePathIndexKey;

    // ---- board (the presenter's) ----
    private BoardPresenter presenter = null!;
    public BoardPresenter Presenter => presenter;
    public Board board => presenter.board;

    // ---- colours ----
    public static readonly Color transparent = Color.Transparent;
    public static readonly Color disableColor = Content.Palette.Disabled;
    private Color enableHintNextStepButtonColor;
    private Color enableRunButtonColor;
    private Color enableUndoButtonColor;
    private Color enableRestartButtonColor;
    private Color enableRunButtonOnPopUI_Color;
    private Color enableNextLevelButtonOnPopUI_Color;

    // ---- nodes looked up when created ----
    private Canvas canvas = null!;
    private Canvas popCanvas = null!;
    private Button previousLevelButton = null!;
    private Button nextLevelButton = null!;
    private Button backButton = null!;
    private Button undoButton = null!;
    private Button hintNextStepButton = null!;
    private Button runButton = null!;
    private Button restartButton = null!;
    private Button runButtonOnPopUI = null!;
    private Button restartButtonOnPopUI = null!;
    private Button nextButtonOnPopUI = null!;
    private Node regularButtonPosition = null!;
    private PopUpBlur blur = null!;
    private Engine.Sequences.Sequence? blurSequence;
    private System.Collections.IEnumerator? clearPanelRoutine;
    private Node clearPanel = null!;
    private Animator animPanel = null!;
    private Animator animClearPanel = null!;
    private Animator animUnlockedStepsText = null!;
    private Animator animClearFrameImage = null!;
    private Animator animAchieveClearImage = null!;
    private Animator animGoalFrameImage = null!;
    private Animator animAchieveGoalImage = null!;
    private Animator animAllGoalsAchievePanel = null!;
    private Animator animAllLevelsClearPanel = null!;
    private Animator animStorePanel = null!;
    private Label hintPointsNumberText = null!;
    private Label playerHintPointsText = null!;
    private LocalizedText allLevelsClearDescriptionText = null!;
    private LocalizedText allGoalsAchieveDescriptionText = null!;

    private IPrefStore Prefs => App.Services.Prefs;

    public Button PreviousLevelButton => previousLevelButton;
    public Button NextLevelButton => nextLevelButton;
    public Button UndoButton => undoButton;
    public Button RestartButton => restartButton;
    public Button HintNextStepButton => hintNextStepButton;
    public Button RunButton => runButton;
    public Button PopUpRunButton => runButtonOnPopUI;
    public Button PopUpRestartButton => restartButtonOnPopUI;
    public Button PopUpNextButton => nextButtonOnPopUI;
    public bool PopUpOpen => popCanvas.Enabled;

    protected override void Awake()
    {
        GameLog.Target = App.Log;
        App.Time.TargetFrameRate = PublicInfo.AllFrameRate;

        presenter = App.Require("Board").Require<BoardPresenter>();
        presenter.MoveResolved = OnMoveResolved;
        presenter.EliminationStarted = () => State = GameState.Eliminating;

        canvas = App.Require("Canvas").Require<Canvas>();
        popCanvas = App.Require("PopCanvas").Require<Canvas>();
        previousLevelButton = ButtonNamed("PreviousLevelButton");
        nextLevelButton = ButtonNamed("NextLevelButton");
        backButton = ButtonNamed("BackButton");
        undoButton = ButtonNamed("UndoButton");
        hintNextStepButton = ButtonNamed("HintNextStepButton");
        runButton = ButtonNamed("RunButton");
        restartButton = ButtonNamed("RestartButton");
        runButtonOnPopUI = ButtonNamed("RunButtonOnPopUI");
        restartButtonOnPopUI = ButtonNamed("RestartButtonOnPopUI");
        nextButtonOnPopUI = ButtonNamed("NextButtonOnPopUI");
        regularButtonPosition = App.Require("RegularButtonPosition");
        blur = PopUpBlur.Find(App);
        clearPanel = App.Require("ClearPanel");
        animPanel = AnimatorOf("Panel");
        animClearPanel = AnimatorOf("ClearPanel");
        animUnlockedStepsText = AnimatorOf("UnlockedStepsText");
        animClearFrameImage = AnimatorOf("ClearFrameImage");
        animAchieveClearImage = AnimatorOf("AchieveClearImage");
        animGoalFrameImage = AnimatorOf("GoalFrameImage");
        animAchieveGoalImage = AnimatorOf("AchieveGoalImage");
        animAllGoalsAchievePanel = AnimatorOf("AllGoalsAchievePanel");
        animAllLevelsClearPanel = AnimatorOf("AllLevelsClearPanel");
        animStorePanel = AnimatorOf("StorePanel");
        waits = new FinishWaits(this);
        hintPointsNumberText = App.Require("HintPointsNumberText").Require<Label>();
        playerHintPointsText = App.Require("PlayerHintPointsText").Require<Label>();
        allLevelsClearDescriptionText = App.Require("AllLevelsClearDescriptionText").Require<LocalizedText>();
        allGoalsAchieveDescriptionText = App.Require("AllGoalsAchieveDescriptionText").Require<LocalizedText>();

        enableHintNextStepButtonColor = ColorOf(hintNextStepButton);
        enableRunButtonColor = ColorOf(runButton);
        enableUndoButtonColor = ColorOf(undoButton);
        enableRestartButtonColor = ColorOf(restartButton);
        enableRunButtonOnPopUI_Color = ColorOf(runButtonOnPopUI);
        enableNextLevelButtonOnPopUI_Color = ColorOf(nextButtonOnPopUI);

        BindButtons();
        // A build without the level lists has nowhere to go back to; no dead button is shown.
        backButton.Node.SetActive(App.Screens.IsRegistered(PublicInfo.IsNormalLevel ? ScreenNames.LevelList : ScreenNames.ExtraLevelList));

        // Until the wall colour setting exists, a run starts with the stored swatch (swatch 0 by default).
        if (!ColorSelector.HasColors)
        {
            ColorSelector.Select(Prefs.Read(PrefKeys.PlayerSelectColor));
        }
    }

    protected override void OnEnable() => EventManager.StartListening(GameEventString.UpdatePlayerHintNumber, UpdatePlayerHintNumber);

    protected override void OnDisable() => EventManager.StopListening(GameEventString.UpdatePlayerHintNumber, UpdatePlayerHintNumber);

    protected override void Start() => StartSequence(FirstFrameCoroutine());


    /// <summary>Starts a move in <paramref name="md"/>; swipe input calls it only while the state is <see cref="GameState.Playing"/>.</summary>
    public void Move(MoveDriection md)
    {
        moveMade = false;
        RunSequence(MoveCoroutine(md));
    }

    /// <summary>Stops this controller's sequences and the board's, as switching level needs.</summary>
    private void StopEverySequence()
    {
        StopAllSequences();
        presenter.StopSequences();
    }

    /// <summary>A move by its letter ('U', 'D', 'L', 'R'); any other character does nothing.</summary>
    public void GoMoveDriection(char letter)
    {
        if (MoveLetters.TryParse(letter, out var md))
        {
            Move(md);
        }
    }

    private void PlaySound(string name) => AudioManager.Instance?.PlaySound(name);

    private Button ButtonNamed(string name) => App.Require(name).Require<Button>();

    private Animator AnimatorOf(string name) => App.Require(name).Require<Animator>();

    private static Color ColorOf(Button b) => b.Image?.Color ?? Color.White;
}
