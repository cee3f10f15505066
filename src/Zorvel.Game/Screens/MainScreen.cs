// The "Main" screen: level play. Lays out every node the level-play controllers look up by name.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Content;
using Zorvel.Game.Insight;
using Zorvel.Game.Play;
using Zorvel.Rules;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// Portrait canvas 1080×1920, y up. Top to bottom: top bar (back, title, hint points), the three counters,
/// the 6×6 board ("MainField", the swipe area), the unlocked hint steps, the button bar and the key help.
/// </summary>
public sealed class MainScreen : IScreenDefinition
{
    public const string ScreenName = "Main";

    /// <summary>The board's lower-left corner and side on the canvas.</summary>
    public static readonly Vector2 BoardOrigin = new(66, 560);
    /// <summary>
    /// Taken from BoardNodes, not restated, so that the swipe area and the square reserved for the
    /// board keep the size the board is really built with.
    /// </summary>
    public const float CellPitch = BoardNodes.CellPitch;
    public const float BoardSide = BoardNodes.BoardSide;

    /// <summary>The clear panel's card; the one-time panels over it are a little larger, so none of it shows around them.</summary>
    private static readonly Vector2 ClearPanelSize = new(900, 1160);
    /// <summary>
    /// 940×1200 around the same centre as the clear panel, so 20 units stick out on every side.
    /// Static fields are initialised in the order they are written, so this must stay below
    /// ClearPanelSize; above it, the sum would start from a zero vector.
    /// </summary>
    private static readonly Vector2 OneTimePanelSize = ClearPanelSize + new Vector2(40, 40);

    public string Name => ScreenName;

    /// <summary>
    /// The order matters. The pop-ups are built first because the title and the counters on the
    /// panel also receive labels that live on the clear panel. The controllers come after the nodes
    /// they look up by name, and the back button is bound last, when both it and the navigation
    /// component exist.
    /// </summary>
    public void Build(Node root)
    {
        var cameraNode = Fill(root, "MainCamera");
        cameraNode.AddComponent(new Camera { Background = Palette.Background });
        cameraNode.AddComponent(new ScreenBlur());

        var sentences = BuildPopUps(root);
        KeyboardHelpOverlay.Build(root);

        var canvasNode = Fill(root, "Canvas");
        canvasNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay });
        canvasNode.AddComponent(new CanvasScaler());
        AddImage(Fill(canvasNode, "Background"), null, Palette.Background);

        // The back button rests here while the panel slides; it is not part of the panel.
        Box(canvasNode, "RegularButtonPosition", 96, 1832, 112, 112);
        var panel = Fill(canvasNode, "Panel");
        // The clip is picked while the screen is being built, so PublicInfo.previousSceneName must
        // still name the screen the player came from at this point.
        AddAnimator(panel, AnimatorClips.Panel(EntryState(PublicInfo.previousSceneName)));
        BuildTopBar(panel, sentences.LevelNumber, sentences.LevelCaption);
        BuildCounters(panel, sentences);
        BuildBoard(panel, sentences.Unlocked);
        BuildBottomBar(panel);

        // The swipe area: its rectangle, taken relative to its own pivot, is the board's corner and size on the canvas.
        var field = canvasNode.AddChild("MainField");
        field.AnchorMin = field.AnchorMax = Vector2.Zero;
        field.SizeDelta = new Vector2(BoardSide, BoardSide);
        // The pivot lies outside the rectangle, at the canvas corner. A rectangle relative to its
        // pivot starts at minus pivot times size: for x that is 66 / BoardSide × BoardSide = 66,
        // and for y likewise 560, which is BoardOrigin again. Changing the pivot alone would shift
        // the swipe area off the board.
        field.Pivot = new Vector2(-BoardOrigin.X / BoardSide, -BoardOrigin.Y / BoardSide);
        field.AnchoredPosition = Vector2.Zero;

        var controllers = Fill(root, "GameManager");
        controllers.AddComponent(new TileStyleHolder());
        controllers.AddComponent(new GameManager
        {
            waitBeforeGenerate = BoardTimings.waitBeforeGenerate,
            waitBeforePopUpClearPanel = BoardTimings.waitBeforePopUpClearPanel,
            waitBeforeShowUI = BoardTimings.waitBeforeShowUI,
            intervalTimeInAutoPlay = BoardTimings.intervalTimeInAutoPlay,
        });
        controllers.AddComponent(new SwipeDetector());
        controllers.AddComponent(new InputManager());
        controllers.AddComponent(new PositionInsightView());
        controllers.AddComponent(new Resume.LevelResumeKeeper());
        var nav = controllers.AddComponent(new LoadOnClick());
        controllers.AddComponent(new RateGameManager());
        BindBack(root, nav);
    }

    /// <summary>Coming forward from a list or the title the panel slides in from the right; a run that starts here rises from below.</summary>
    public static string EntryState(string previousSceneName) =>
        ScreenNames.IsList(previousSceneName) || previousSceneName == ScreenNames.Cover ? "SwipeInFromRight" : "SwipeInFromBottom";

    /// <summary>
    /// Searches the whole screen by name, so the panel must be built already and "BackButton"
    /// should stay a unique name. The null checks are waived: a renamed node or one without a
    /// Button fails here, while the screen is built, and not at the first press.
    /// </summary>
    private static void BindBack(Node root, LoadOnClick nav) =>
        root.FindDescendant("BackButton")!.GetComponent<Button>()!.OnClick.AddListener(nav.BackToLevelListScene);

    private static void BuildTopBar(Node panel, Label levelNumber, Label levelCaption)
    {
        Greys(AddButton(panel, "BackButton", 96, 1832, 112, IconSprites.Back));

        var title = Box(panel, "LevelTitleText", 540, 1832, 620, 100);
        var titleText = AddText(title, "", 64, Palette.Paper);
        title.AddComponent(new LocalizedText());
        // One component serves two places: the number and caption labels passed in belong to the
        // clear panel, while titleText is the heading in the top bar.
        panel.AddComponent(new LevelTitle { LevelTitleText = new(levelNumber, titleText), Caption = levelCaption });

        var bulb = Box(panel, "HintPointsIcon", 918, 1832, 54, 64);
        AddImage(bulb, IconSprites.Bulb, Palette.Gold);
        var points = Box(panel, "HintPointsNumberText", 992, 1832, 100, 80);
        // Left-aligned, so the number starts beside the bulb and grows to the right, whatever its
        // digit count.
        AddText(points, "0", 48, Palette.Paper, TextAlignment.MiddleLeft, bold: true);
    }

    private static void BuildCounters(Node panel, PanelTexts sentences)
    {
        // Children are placed from the row's lower-left corner. The row is 1000 wide, so the
        // middle counter is at 500 and its neighbours at 170 and 830, 330 to either side.
        var row = Box(panel, "Counters", 540, 1638, 1000, 190);
        AddImage(row, IconSprites.Card, Palette.Panel);
        var step = Counter(row, "StepCount", 170, "Steps");
        var best = Counter(row, "BestStepCount", 500, "Best");
        var goal = Counter(row, "ChallengeStepCount", 830, "Goal");
        // Each counter component gets two labels: the big number in this row and the sentence on
        // the clear panel, so both come from one source.
        row.AddComponent(new StepCounter { StepCountText = new(step, sentences.Steps) });
        row.AddComponent(new BestStepCounter { BestStepCountText = new(best, sentences.Best) });
        row.AddComponent(new ChallengeStepCounter { ChallengeStepCountText = new(goal, sentences.Goal) });
        // The node name is PositionInsightView's own constant, so that the view and this layout
        // cannot drift apart.
        AddImage(Box(row, PositionInsightView.GoalMarkNodeName, 962, 70, 44, 44), InsightLook.GoalOutOfReach, InsightLook.GoalMarkColor);
    }

    /// <summary>
    /// Builds two nodes from one prefix: "StepCount" gives "StepCountCaption" and "StepCountText".
    /// The label returned is the number's, since the caption is a fixed phrase the counters need no
    /// hold on.
    /// </summary>
    private static Label Counter(Node row, string name, float cx, string captionPhrase)
    {
        AddPhrase(Box(row, name + "Caption", cx, 142, 300, 50), captionPhrase, 34, Palette.TextSoft);
        return AddText(Box(row, name + "Text", cx, 70, 300, 100), "0", 84, Palette.Paper, bold: true);
    }

    private static void BuildBoard(Node panel, Label unlockedSentence)
    {
        // The board's square at its place on the panel; the board itself is the one every board screen builds.
        var area = panel.AddChild("BoardArea");
        area.AnchorMin = area.AnchorMax = Vector2.Zero;
        area.Pivot = Vector2.Zero;
        // With anchors and pivot at zero, this position is the square's lower-left corner. Unlike
        // "MainField", the square slides with the panel; the two coincide once the panel is at
        // rest, because both are derived from BoardOrigin and BoardSide.
        area.AnchoredPosition = BoardOrigin;
        area.SizeDelta = new Vector2(BoardSide, BoardSide);
        BoardNodes.Build(area, BoardTimings.LevelPlay);

        var hint = Box(panel, "UnlockedHintSteps", 540, 470, 600, 70);
        AddImage(Box(hint, "UnlockedHintStepsIcon", 150, 35, 40, 48), IconSprites.Bulb, Palette.Gold);
        AddPhrase(Box(hint, "UnlockedHintStepsCaption", 300, 35, 220, 60), "HintStepsCaption", 34, Palette.TextSoft);
        var count = AddText(Box(hint, "UnlockedHintStepsCount", 450, 35, 120, 60), "0/0", 40, Palette.Paper);
        hint.AddComponent(new UnlockHintStep { UnlockHintStepCountText = new(count, unlockedSentence) });

        // The notice fills the narrow strip from 380 to 430, between the hint row, which ends at
        // 435, and the button bar, whose top is at 366. A taller box would run into one of them.
        AddPhrase(Box(panel, PositionInsightView.NoticeNodeName, 540, 405, 1040, 50), "DeadEndNotice",
            InsightLook.NoticeFontSize, InsightLook.NoticeColor).Node.AddComponent(new ReadableText());
    }

    /// <summary>A button that looks grey whenever it cannot be pressed.</summary>
    private static void Greys(Button b) => b.Node.AddComponent(new GreyWhenInert());

    private static void BuildBottomBar(Node panel)
    {
        const float y = 300, size = 132, step = 174;
        // Previous and next come and go with the level; the row keeps what is shown centred.
        var row = Box(panel, "ButtonRow", 540, y, 1080, size);
        // The buttons below are given x = 0 because this component sets their places. Centres are
        // 174 apart, so six buttons take 5 × 174 + 132 = 1002 of the row's 1080 units; a seventh
        // would need 1176 and no longer fit.
        row.AddComponent(new CentredRow { Spacing = step });
        var c = size / 2;
        Greys(AddButton(row, "PreviousLevelButton", 0, c, size, IconSprites.Previous, "Previous", "P"));
        Greys(AddButton(row, "RestartButton", 0, c, size, IconSprites.Restart, "Restart", "R"));
        Greys(AddButton(row, "UndoButton", 0, c, size, IconSprites.Undo, "Undo", "Z"));
        Greys(AddButton(row, "HintNextStepButton", 0, c, size, IconSprites.Hint, "Hint", "H"));
        Greys(AddButton(row, "RunButton", 0, c, size, IconSprites.Run, "Run", "Space"));
        Greys(AddButton(row, "NextLevelButton", 0, c, size, IconSprites.Next, "Next", "N"));
        AddPhrase(Box(panel, "KeyboardHelpText", 540, 90, 1000, 50), "KeyboardHelpLine", 28, Palette.TextSoft)
            .Node.AddComponent(new ReadableText());
    }

    /// <summary>
    /// Later siblings are drawn over earlier ones, so the order here is the stacking order: the
    /// clear wall at the back, then the clear panel, the one-time panels, the hint store and the
    /// rating request. Returns the clear panel's labels for the builders of the main panel to hand
    /// on.
    /// </summary>
    private static PanelTexts BuildPopUps(Node root)
    {
        var popNode = Fill(root, "PopCanvas");
        var pop = popNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortOrder = 10 });

        var wall = Fill(popNode, "AirWallPanel");
        AddImage(wall, null, Color.Transparent, raycast: true);

        var card = Box(popNode, "ClearPanel", 540, 1000, ClearPanelSize.X, ClearPanelSize.Y);
        AddAnimator(card, AnimatorClips.PopPanel("ClearPanel"));
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, "ClearTitleText", 450, 1060, 800, 90), "LevelClear", 60, Palette.Text);
        var levelCaption = AddPhrase(Box(card, "ClearLevelCaption", 450, 990, 800, 50), "Level", 34, Palette.TextMuted);
        var levelNumber = AddText(Box(card, "ClearLevelNumberText", 450, 920, 300, 90), "", 80, Palette.Accent, bold: true);

        Mark(card, "ClearFrameImage", "AchieveClearImage", 250, IconSprites.ClearFrame, IconSprites.ClearAchieved, Palette.OneWay, "Cleared");
        Mark(card, "GoalFrameImage", "AchieveGoalImage", 650, IconSprites.GoalFrame, IconSprites.GoalAchieved, Palette.Gold, "GoalAchieved");

        var stepsLine = Box(card, "ThisTurnStepsText", 450, 520, 820, 56);
        var bestLine = Box(card, "BestStepsText", 450, 460, 820, 56);
        var goalLine = Box(card, "ChallengeStepsText", 450, 400, 820, 56);
        var unlocked = Box(card, "UnlockedStepsText", 450, 320, 820, 64);
        // This line has an animator of its own, so it can appear separately from the card it sits
        // on.
        AddAnimator(unlocked, AnimatorClips.Mark("UnlockedStepsText"));
        var stepsText = AddText(stepsLine, "", 38, Palette.Text);
        var bestText = AddText(bestLine, "", 38, Palette.Text);
        var goalText = AddText(goalLine, "", 38, Palette.Text);
        var unlockedText = AddText(unlocked, "", 40, Palette.Accent);
        // The labels were added above, so each node already carries its text when LocalizedText
        // joins it.
        foreach (var line in new[] { stepsLine, bestLine, goalLine, unlocked })
        {
            line.AddComponent(new LocalizedText());
        }

        var buttons = Box(card, "ClearPanelButtons", ClearPanelSize.X / 2, 190, ClearPanelSize.X, 140);
        // As in the bottom bar, the row sets x: three buttons of 140 at a spacing of 260 span 660
        // of the card's 900 units.
        buttons.AddComponent(new CentredRow { Spacing = 260 });
        Greys(AddButton(buttons, "RunButtonOnPopUI", 0, 70, 140, IconSprites.RunOnCard, "Run", null, Palette.Accent));
        Greys(AddButton(buttons, "RestartButtonOnPopUI", 0, 70, 140, IconSprites.RestartOnCard, "Restart", "R", Palette.Accent));
        Greys(AddButton(buttons, "NextButtonOnPopUI", 0, 70, 140, IconSprites.NextOnCard, "Next", "Enter", Palette.Accent));

        OneTimePanel(popNode, "AllLevelsClearPanel", "AllLevelsClearTitle", "AllLevelsClearDescriptionText", "CloseAllLevelsClearPanelButton");
        OneTimePanel(popNode, "AllGoalsAchievePanel", "AllGoalsAchieveTitle", "AllGoalsAchieveDescriptionText", "CloseAllGoalsAchievePanelButton");

        HintStorePanel.Build(popNode);

        BuildRatePanel(popNode);

        // Hides the pop-ups together with the clear wall, which fills the screen and would
        // otherwise take the presses meant for the board and its buttons.
        pop.Enabled = false;
        // Six labels of the same type are passed by position, so a swapped pair would still
        // compile and put a sentence on the wrong line. Keep the order of the PanelTexts
        // parameters.
        return new PanelTexts(stepsText, bestText, goalText, unlockedText, levelNumber, levelCaption);
    }

    /// <summary>The rating request over the clear panel: a clear sheet catches every press behind the card.</summary>
    private static void BuildRatePanel(Node popNode)
    {
        // The named node is the full-screen sheet and the card is its child, so the animator on
        // the sheet drives both together.
        var panel = Fill(popNode, "RateGamePanel");
        AddAnimator(panel, AnimatorClips.PopPanel("RateGamePanel"));
        AddImage(panel, null, Color.Transparent, raycast: true);
        var card = Box(panel, "RateGameCard", 540, 1000, 860, 700);
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, "RateTitleText", 430, 600, 760, 90), "LikeZorvelText", 54, Palette.Text);
        AddPhrase(Box(card, "RateRewardText", 430, 420, 740, 200), "RateRewardText", 40, Palette.Text, wrap: true);
        AddButton(card, "CloseRatePanelButton", 230, 160, 140, IconSprites.CloseOnCard, "NoThanks", "Esc", Palette.TextMuted);
        AddButton(card, "EvaluationButton", 630, 160, 140, ListLayout.RateSprite, "Rate", "Enter", Palette.Accent);
    }

    /// <summary>
    /// Stacks two boxes of equal size on one centre: the grey frame first, then the coloured mark
    /// over it. Each has its own animator with clips made for its node name, so the mark can appear
    /// while the frame stays. The caption's top edge, 588 + 48 = 636, stays just under the frame's
    /// lower edge at 640.
    /// </summary>
    private static void Mark(Node card, string frame, string achieved, float cx, Sprite frameSprite, Sprite achievedSprite,
        Color color, string captionPhrase)
    {
        var f = Box(card, frame, cx, 760, 240, 240);
        AddImage(f, frameSprite, new Color(190, 190, 190));
        AddAnimator(f, AnimatorClips.Mark(frame));
        var a = Box(card, achieved, cx, 760, 240, 240);
        AddImage(a, achievedSprite, color);
        AddAnimator(a, AnimatorClips.Mark(achieved));
        AddPhrase(Box(card, frame + "Caption", cx, 588, 380, 96), captionPhrase, 34, Palette.TextMuted, wrap: true);
    }

    private static void OneTimePanel(Node popNode, string name, string titlePhrase, string descriptionName, string closeName)
    {
        // Places are worked out from the panel's size so they follow a change of it: at 940×1200
        // the middle is x = 470, the title sits at y = 900 and the description at 700.
        var (w, h) = (OneTimePanelSize.X, OneTimePanelSize.Y);
        var card = Box(popNode, name, 540, 1000, w, h);
        AddAnimator(card, AnimatorClips.PopPanel(name));
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, name + "Title", w / 2, h - 300, 800, 90), titlePhrase, 58, Palette.Text);
        var description = Box(card, descriptionName, w / 2, h / 2 + 100, 780, 360);
        var text = AddText(description, "", 40, Palette.Text);
        text.Wrap = true;
        description.AddComponent(new LocalizedText());
        AddButton(card, closeName, w / 2, 230, 130, IconSprites.CloseOnCard, "Close", "Esc", Palette.Accent);
    }

    /// <summary>The texts of the clear panel that the counters write their sentences to.</summary>
    private sealed record PanelTexts(Label Steps, Label Best, Label Goal, Label Unlocked, Label LevelNumber, Label LevelCaption);
}
