// The title screen's controller: the intro with its demonstration row, the totals, the menu panels and their buttons.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Play;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

/// <summary>
/// The controller of "Cover". Its work is split by concern: the first-frame sequence and the intro,
/// the demonstration row (played on the board presenter of the screen's "Board"), the panels and pop-ups,
/// the buttons and keys.
/// </summary>
public sealed partial class CoverManager : Component
{
    // ---- authored values (set by the screen definition) ----
    public float waitBeforeSwipeTitleIn { get; init; }
    public float waitBeforeGenerateTile { get; init; }
    public float waitBetweenGenerateTile { get; init; }
    public float waitAfterGenerateTile { get; init; }
    public float intervalTimeInAutoPlay { get; init; }
    public float waitAfterElimination { get; init; }
    public float moveFraction { get; init; }
    public float distBetweenStartAndTarget { get; init; }
    public LinkSettings Links { get; init; } = LinkSettings.Defaults;

    // ---- state ----
    public GameState State { get; private set; } = GameState.Initializing;
    public bool RunIsOver { get; private set; } = true;
    public bool MoveComplete => presenter.LastMove.MoveComplete;
    public bool WereTilesMatch => presenter.LastMove.Eliminated;
    public bool LeftApp { get; private set; }
    public CoverTotals Totals { get; private set; }

    /// <summary>True once the intro (or the short entry) is over and the menu answers keys.</summary>
    public bool MenuReady { get; private set; }

    /// <summary>The menu panel on show: "MainPanel" or one of its four panels.</summary>
    public string OpenPanelName => openPanel.Node.Name;

    public bool PopUpOpen => popCanvas.Enabled;

    public string facebookAddress { get; private set; } = "";
    public string facebookApp { get; private set; } = "";

    // ---- the demonstration board ----
    private BoardPresenter presenter = null!;
    public BoardPresenter Presenter => presenter;
    public Tile[] allTiles { get; } = new Tile[Board.Size];
    public List<Tile> tileListInBoard { get; } = new(Board.Size);
    public int[][] bluePrint { get; } = TitleDemo.bluePrint();
    public string path => TitleDemo.path;
    public int notGenerateTileCount => presenter.notGenerateTileCount;

    // ---- nodes looked up when created ----
    private Canvas mainCanvas = null!;
    private Canvas popCanvas = null!;
    private PopUpBlur blur = null!;
    private Label clearChallengeTotalRatio = null!;
    private Animator animClearChallengeTotalRatioText = null!;
    private Label clearChallengeTotalRatioOfExtraLevel_01 = null!;
    private Animator animClearChallengeTotalRatioOfExtraLevel_01_Text = null!;
    private LocalizedText currentProgressLevel = null!;

    /// <summary>The play button's line "Reached level {0}".</summary>
    public const string ProgressPhrase = "ProgressText";
    private Animator animPanel = null!;
    private Animator animTitleText = null!;
    private Animator animHealthAdviceText = null!;
    private Animator animMainPanel = null!;
    private Animator animMotionPanel = null!;
    private Animator animStorePanel = null!;
    private Animator animCreditsPanel = null!;
    private Animator animWallColorPanel = null!;
    private Animator animLanguagePanel = null!;
    private Animator animExtraLevelsPanel = null!;
    private Animator animExtraLevel01LockedPanel = null!;
    private Animator animExtraLevel01UnlockedPanel = null!;
    private Image soundButtonImage = null!;
    private Animator openPanel = null!;

    private IPrefStore Prefs => App.Services.Prefs;

    protected override void Awake()
    {
        GameLog.Target = App.Log;
        App.Time.TargetFrameRate = PublicInfo.AllFrameRate;

        mainCanvas = App.Require("Canvas").Require<Canvas>();
        popCanvas = App.Require("PopCanvas").Require<Canvas>();
        blur = PopUpBlur.Find(App);
        var totals = App.Require("ClearChallengeTotalRatioText");
        clearChallengeTotalRatio = CoverScreen.TotalsLabel(totals);
        animClearChallengeTotalRatioText = totals.Require<Animator>();
        var extraTotals = App.Require("ClearChallengeTotalRatioOfExtraLevel_01_Text");
        clearChallengeTotalRatioOfExtraLevel_01 = CoverScreen.TotalsLabel(extraTotals);
        animClearChallengeTotalRatioOfExtraLevel_01_Text = extraTotals.Require<Animator>();
        currentProgressLevel = App.Require("CurrentProgressLevelText").Require<LocalizedText>();
        animPanel = AnimatorOf("Panel");
        animTitleText = AnimatorOf("TitleText");
        animHealthAdviceText = AnimatorOf("HealthAdviceText");
        animMainPanel = AnimatorOf("MainPanel");
        animStorePanel = AnimatorOf("StorePanel");
        animCreditsPanel = AnimatorOf("CreditsPanel");
        animWallColorPanel = AnimatorOf("WallColorPanel");
        animLanguagePanel = AnimatorOf("LanguagePanel");
        animExtraLevelsPanel = AnimatorOf("ExtraLevelsPanel");
        animMotionPanel = AnimatorOf("MotionPanel");
        animExtraLevel01LockedPanel = AnimatorOf("ExtraLevel01LockedPanel");
        animExtraLevel01UnlockedPanel = AnimatorOf("ExtraLevel01UnlockedPanel");
        soundButtonImage = App.Require("SoundButton").Require<Image>();
        openPanel = animMainPanel;

        presenter = App.Require("Board").Require<BoardPresenter>();

        facebookAddress = Links.facebookAddress;
        facebookApp = Links.facebookApp;

        BindButtons();
    }

    protected override void Start() => StartSequence(FirstFrameCoroutine());

    // A window that lost or regained the focus counts as the app being left, as a pause or resume does.
    protected override void OnApplicationPause(bool paused) => LeftApp = true;

    protected override void OnApplicationFocus(bool focused) => LeftApp = true;

    private void PlaySound(string name) => AudioManager.Instance?.PlaySound(name);

    private Animator AnimatorOf(string name) => App.Require(name).Require<Animator>();

    private Button ButtonNamed(string name) => App.Require(name).Require<Button>();
}
