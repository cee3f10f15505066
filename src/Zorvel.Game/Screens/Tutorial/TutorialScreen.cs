// The "Tutorial" screen: lays out every node the tutorial's controllers look up by name.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Text;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// Portrait canvas 1080×1920, y up. Top to bottom: top bar (back, page title, page number), the page's
/// description, the board ("MainField", the swipe area, which slides away for pages 10 and 11 while the
/// "GoalTutorial" and "ToolsTutorial" panels slide over its place), the page buttons with restart, the key help.
/// </summary>
public sealed class TutorialScreen : IScreenDefinition
{
    public const string ScreenName = "Tutorial";

    /// <summary>The board's lower-left corner on the canvas.</summary>
    public static readonly Vector2 BoardOrigin = new(66, 440);

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below BoardOrigin; above it,
    /// the sum would start from a zero corner. The single-argument Vector2 puts half the side in
    /// both X and Y.
    /// </summary>
    private static readonly Vector2 BoardCentre = BoardOrigin + new Vector2(BoardNodes.BoardSide / 2);

    public string Name => ScreenName;

    /// <summary>
    /// Node names are a contract here: TutorialManager.Awake fetches buttons, texts and animators
    /// by name and component type, so a rename must be made in both places.
    /// </summary>
    public void Build(Node root)
    {
        var cameraNode = Fill(root, "MainCamera");
        cameraNode.AddComponent(new Camera { Background = Palette.Background });
        cameraNode.AddComponent(new ScreenBlur());

        var canvasNode = Fill(root, "Canvas");
        canvasNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay });
        canvasNode.AddComponent(new CanvasScaler());
        AddImage(Fill(canvasNode, "Background"), null, Palette.Background);

        var panel = Fill(canvasNode, "Panel");
        // The entry state depends on the scene the player came from. Whichever it is, the animator
        // has to end in "Idle": FirstFrameCoroutine waits for that before it fades in the board
        // and builds page one.
        AddAnimator(panel, AnimatorClips.Panel(MainScreen.EntryState(PublicInfo.previousSceneName)));
        BuildTopBar(panel);

        // One node carries two components that TutorialManager holds separately: the justified
        // text for sizes, and the LocalizedText whose phrase ShowPageTexts sets for each page,
        // which is why none is given here.
        var description = Box(panel, "TutorialDescriptionText", 540, 1592, 960, 320);
        Justified(description, 34, Palette.Paper, bestFitFrom: 24);
        description.AddComponent(new LocalizedText());

        var field = BoardNodes.Field(panel, BoardOrigin);
        // The field starts in place, while the goal and tools panels start in "OutIdle" until a
        // page turn slides them in.
        AddAnimator(field, AnimatorClips.Panel("Idle"));
        // These timings are only the starting options; TutorialManager.Awake replaces
        // waitBetweenGenerateTile and distBetweenStartAndTarget with the tutorial's own values.
        BoardNodes.Build(field, BoardTimings.LevelPlay);

        BuildGoalPanel(panel);
        BuildToolsPanel(panel);
        BuildBottomBar(panel);

        // The controllers come last because their Awake methods look up nodes and components built
        // above.
        var controllers = Fill(root, "TutorialManager");
        controllers.AddComponent(new TileStyleHolder());
        controllers.AddComponent(new TutorialManager
        {
            waitBetweenGenerateTile = TutorialTimings.waitBetweenGenerateTile,
            waitBeforeReset = TutorialTimings.waitBeforeReset,
            distBetweenStartAndTarget = TutorialTimings.distBetweenStartAndTarget,
        });
        // ToturialInputManager requires a SwipeDetector on its own node, so the two stay together
        // and the detector is added first.
        controllers.AddComponent(new SwipeDetector());
        controllers.AddComponent(new ToturialInputManager());
        var nav = controllers.AddComponent(new LoadOnClick());
        controllers.AddComponent(new BackKey());
        // TutorialManager only decides whether the back button is visible; its click gets its
        // action here. The lookup relies on BuildTopBar having made the node.
        root.FindDescendant("BackButton")!.Require<Button>().OnClick.AddListener(nav.LoadCoverScene);
    }

    private static void BuildTopBar(Node panel)
    {
        AddButton(panel, "BackButton", 96, 1832, 112, IconSprites.Back);
        var title = Box(panel, "TutorialTitleText", 540, 1832, 700, 100);
        var t = AddText(title, "", 60, Palette.Paper);
        t.BestFit = true;
        t.MinSize = 36;
        t.MaxSize = 60;
        title.AddComponent(new LocalizedText());
        // The page number spans 900 to 1070 (985 ± 85), clear of the title, which ends at 890 (540
        // + 350).
        var page = Box(panel, "TutorialPageText", 985, 1832, 170, 60);
        AddText(page, "", 34, Palette.TextSoft);
        page.AddComponent(new LocalizedText());
    }

    /// <summary>Page 10: the three counters of level play and the two marks of the clear panel, explained.</summary>
    private static void BuildGoalPanel(Node panel)
    {
        // Same centre and side as the board, so the card takes exactly the board's place when it
        // slides in.
        var card = Box(panel, "GoalTutorial", BoardCentre.X, BoardCentre.Y, BoardNodes.BoardSide, BoardNodes.BoardSide);
        AddAnimator(card, AnimatorClips.Panel("OutIdle"));
        AddImage(card, IconSprites.Card, Palette.Panel);
        const float w = BoardNodes.BoardSide;

        var row = Box(card, "GoalCounters", w / 2, 820, 880, 180);
        AddImage(row, IconSprites.Card, Palette.Background);
        (string Name, float X, string Caption, string Value)[] counters =
            [("GoalStepCount", 150, "Steps", "4"), ("GoalBestStepCount", 440, "Best", "4"), ("GoalChallengeStepCount", 730, "Goal", "4")];
        // Positions are local to the 880-wide row: boxes 280 wide at 150, 440 and 730 cover 10 to
        // 290, 300 to 580 and 590 to 870. The values are fixed samples, not live counts.
        foreach (var (name, x, caption, value) in counters)
        {
            AddPhrase(Box(row, name + "Caption", x, 136, 280, 50), caption, 34, Palette.TextSoft);
            AddText(Box(row, name + "Text", x, 66, 280, 96), value, 80, Palette.Paper, bold: true);
        }

        Mark(card, "GoalClearMark", 250, IconSprites.ClearAchieved, Palette.OneWay, "Cleared");
        Mark(card, "GoalGoalMark", w - 250, IconSprites.GoalAchieved, Palette.Gold, "GoalAchieved");

        var text = Box(card, "GoalDescriptionText", w / 2, 195, 860, 330);
        Justified(text, 30, Palette.Paper, TextAlignment.MiddleLeft);
        // Unlike the page description, this phrase never changes with the page, so it is set once
        // here; the node name and the phrase key are the same string.
        text.AddComponent(new LocalizedText { Phrase = "GoalDescriptionText" });
    }

    private static void Mark(Node card, string name, float cx, Sprite sprite, Color color, string captionPhrase)
    {
        AddImage(Box(card, name, cx, 560, 190, 190), sprite, color);
        AddPhrase(Box(card, name + "Caption", cx, 420, 380, 56), captionPhrase, 36, Palette.Paper);
    }

    /// <summary>Page 11: the buttons of level play with what each does.</summary>
    private static void BuildToolsPanel(Node panel)
    {
        var card = Box(panel, "ToolsTutorial", BoardCentre.X, BoardCentre.Y, BoardNodes.BoardSide, BoardNodes.BoardSide);
        AddAnimator(card, AnimatorClips.Panel("OutIdle"));
        AddImage(card, IconSprites.Card, Palette.Panel);
        // Row heights follow the length given to each text, and the centres keep them apart: 828 ±
        // 85 ends at 743, 648 ± 85 covers 563 to 733, 410 ± 140 covers 270 to 550, and 160 ± 100
        // covers 60 to 260.
        ToolRow(card, "Restart", IconSprites.Restart, 828, 170, "RestartDescriptionText");
        ToolRow(card, "Undo", IconSprites.Undo, 648, 170, "UndoDescriptionText");
        ToolRow(card, "Hint", IconSprites.Hint, 410, 280, "HintDescriptionText");
        ToolRow(card, "Run", IconSprites.Run, 160, 200, "RunDescriptionText");
    }

    /// <summary>
    /// textName serves as both node name and phrase key, and TutorialManager looks the node up by
    /// it to set its size and justification.
    /// </summary>
    private static void ToolRow(Node card, string name, Sprite icon, float cy, float height, string textName)
    {
        AddImage(Box(card, name + "Icon", 100, cy, 120, 120), icon, Color.White);
        var text = Box(card, textName, 565, cy, 730, height);
        Justified(text, 34, Palette.Paper, TextAlignment.MiddleLeft);
        text.AddComponent(new LocalizedText { Phrase = textName });
    }

    private static void BuildBottomBar(Node panel)
    {
        const float y = 250, size = 132;
        // The key texts are only labels; ToturialInputManager reads the keys and clicks these
        // buttons. ShowPageButtons hides each button on the pages where it does not apply.
        AddButton(panel, "PreviousPageButton", 150, y, size, IconSprites.Previous, "PreviousPage", "PgUp [");
        AddButton(panel, "RestartButton", 540, y, size, IconSprites.Restart, "Restart", "R");
        AddButton(panel, "NextPageButton", 930, y, size, IconSprites.Next, "NextPage", "PgDn ]");
        var help = AddPhrase(Box(panel, "TutorialKeyboardHelpText", 540, 64, 1020, 50), "TutorialKeyboardHelpText", 26, Palette.TextSoft);
        help.BestFit = true;
        help.MinSize = 16;
        help.MaxSize = 26;
    }

    /// <summary>A wrapped description text that the controller justifies in English.</summary>
    private static TextJustified Justified(Node n, int size, Color color, TextAlignment align = TextAlignment.UpperLeft,
        int? bestFitFrom = null)
    {
        // Without bestFitFrom the smallest and largest sizes are equal, so 30 stays 30; with 24
        // and a size of 34 the text may shrink to 24. ResizeText later applies the language's
        // sizes, and these remain where its table has no entry.
        var t = n.AddComponent(new TextJustified
        {
            FontSize = size, MinSize = bestFitFrom ?? size, MaxSize = size, BestFit = true, Wrap = true, Alignment = align,
            LineSpacing = 1.1f,
        });
        t.Color = color;
        return t;
    }
}
