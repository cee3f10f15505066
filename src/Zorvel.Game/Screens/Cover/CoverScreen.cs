// The "Cover" screen: the title, the demonstration row, the totals, the menu and its panels, and the pop-ups.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// Portrait canvas 1080×1920, y up. The title sits at the top over the two totals; below them the main
/// menu, or one of its panels (credits, wall colour, language, extra levels) in the same place. During the
/// intro the title rests at the centre above the one-row demonstration board.
/// </summary>
public sealed class CoverScreen(LinkSettings? links = null) : IScreenDefinition
{
    public const string ScreenName = ScreenNames.Cover;

    /// <summary>The demonstration row: six cells on one line, its lower-left corner on the canvas.</summary>
    public const float CellPitch = 150f;
    /// <summary>
    /// The row is 6 × 150 = 900 wide, so x = 90 leaves a margin of 90 on both sides of the 1080
    /// canvas. A change to CellPitch needs a new x here to keep the row centred.
    /// </summary>
    public static readonly Vector2 RowOrigin = new(90, 760);

    /// <summary>
    /// With the height below, a menu panel covers y 200 to 1320 on the canvas. The totals boxes
    /// start at 1440 - 75 = 1365, so 45 units stay free between them.
    /// </summary>
    private const float PanelCentreY = 760;
    private const float PanelHeight = 1120;

    public string Name => ScreenName;

    /// <summary>
    /// The node names are a contract: CoverManager.Awake finds the canvases, panels, labels and the
    /// board by name through App.Require, so a rename here has to be matched there. The controller
    /// node is built last, when the nodes it looks up are already in the tree.
    /// </summary>
    public void Build(Node root)
    {
        var cameraNode = Fill(root, "MainCamera");
        cameraNode.AddComponent(new Camera { Background = Palette.Background });
        cameraNode.AddComponent(new ScreenBlur());

        BuildPopUps(root);

        var canvasNode = Fill(root, "Canvas");
        canvasNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay });
        canvasNode.AddComponent(new CanvasScaler());
        AddImage(Fill(canvasNode, "Background"), null, Palette.Background);

        // The title, totals, row and menu hang under this one node so that they move as a whole
        // when the short entry plays "SwipeInFromLeft" on it. The background is its sibling, not
        // its child, and therefore stays put.
        var panel = Fill(canvasNode, "Panel");
        AddAnimator(panel, AnimatorClips.Panel());

        // The row lies at y 760 to 910, inside the area of the menu panels. The two can share it
        // because the intro starts fading the board out before MainPanel swipes in, and the short
        // entry sets BoardAlpha to 0 before the panel slides.
        BuildDemonstrationRow(panel);

        var title = Box(panel, "TitleText", 540, 1690, 1000, 220);
        AddPhrase(title, "GameTitle", 170, Palette.Paper);
        // This must follow AddPhrase, which gives the node the Label that Require fetches.
        title.Require<Label>().Bold = true;
        AddAnimator(title, TitleClips.TitleText());

        // The box spans y 65 to 395 and so reaches into the menu's area, which begins at 200. The
        // intro plays its "FadeOut" before it brings the menu in.
        var notice = Box(panel, "HealthAdviceText", 540, 230, 940, 330);
        AddPhrase(notice, "HealthAdviceText", 34, Palette.TextSoft, wrap: true);
        AddAnimator(notice, TitleClips.Notice());

        // Two boxes 460 wide, centred at 290 and 790, cover x 60 to 520 and 560 to 1020: margins
        // of 60 and a gap of 40.
        Totals(panel, "ClearChallengeTotalRatioText", 290, "LevelsTotalsCaption");
        Totals(panel, "ClearChallengeTotalRatioOfExtraLevel_01_Text", 790, "ExtraTotalsCaption");

        // All the menu panels share one position. Only MainPanel starts in "Idle"; the others
        // start in "OutIdle" and come in through SwitchPanelCoroutine, which waits for those two
        // state names.
        BuildMainPanel(panel);
        BuildCreditsPanel(panel);
        BuildWallColorPanel(panel);
        BuildLanguagePanel(panel);
        BuildExtraLevelsPanel(panel);
        BuildMotionPanel(panel);

        // The first-run offer of the tutorial sits over the game's name, clear of the totals and every button;
        // it leaves with the panel when the player goes elsewhere without answering.
        var offer = TutorialOfferPanel.Build(panel, 540, 1665);

        var controller = Fill(root, "CoverManager");
        // The offer is built before the controller node exists, so its callback can only be
        // connected here.
        offer.OpenTutorial = controller.AddComponent(new LoadOnClick()).LoadTutorialScene;
        // CoverManager.ShowSoundSprite takes the two button faces from SoundButtonSprite.instance,
        // and leaves the face as built when there is no instance.
        controller.AddComponent(new SoundButtonSprite { unmuteSprite = TitleSprites.SoundOn, muteSprite = TitleSprites.SoundOff });
        controller.AddComponent(new TileStyleHolder());
        // These properties are init-only, so the timings and links are fixed at this point.
        // Without links from the constructor, LinkSettings.Defaults applies.
        controller.AddComponent(new CoverManager
        {
            waitBeforeSwipeTitleIn = TitleTimings.waitBeforeSwipeTitleIn,
            waitBeforeGenerateTile = TitleTimings.waitBeforeGenerateTile,
            waitBetweenGenerateTile = TitleTimings.waitBetweenGenerateTile,
            waitAfterGenerateTile = TitleTimings.waitAfterGenerateTile,
            intervalTimeInAutoPlay = TitleTimings.intervalTimeInAutoPlay,
            waitAfterElimination = TitleTimings.waitAfterElimination,
            moveFraction = TitleTimings.moveFraction,
            distBetweenStartAndTarget = TitleTimings.distBetweenStartAndTarget,
            Links = links ?? LinkSettings.Defaults,
        });
    }

    /// <summary>
    /// Builds one totals box and centres it on cx. Inside its 150 units of height the value covers
    /// y 5 to 95 and the caption 98 to 142. The "0/0/100" text stands only until
    /// UpdateClearChallengeTotalRatioText writes the real sums; it reaches the label through
    /// TotalsLabel, which relies on the child name "Value".
    /// </summary>
    private static void Totals(Node panel, string name, float cx, string captionPhrase)
    {
        var box = Box(panel, name, cx, 1440, 460, 150);
        AddPhrase(Box(box, "Caption", 230, 120, 460, 44), captionPhrase, 32, Palette.TextSoft);
        AddText(Box(box, "Value", 230, 50, 460, 90), "0/0/100", 72, Palette.Paper, bold: true);
        AddAnimator(box, TitleClips.Totals(name));
    }

    /// <summary>A "TotalsText" node's label is its child "Value".</summary>
    public static Label TotalsLabel(Node totals) => totals.Require("Value").Require<Label>();

    private static void BuildDemonstrationRow(Node panel)
    {
        var board = panel.AddChild("Board");
        // Anchors and pivot at zero make AnchoredPosition the board's lower-left corner, measured
        // from that of the panel. With a centred pivot RowOrigin would mean something else.
        board.AnchorMin = board.AnchorMax = Vector2.Zero;
        board.Pivot = Vector2.Zero;
        board.AnchoredPosition = RowOrigin;
        board.SizeDelta = new Vector2(CellPitch * 6, CellPitch);
        board.AddComponent(new GroupAlpha());
        board.AddComponent(new BoardPresenter { Options = TitleTimings.DemonstrationRow });

        // Centred on the 900 × 150 row and 30 larger each way, so a rim of 15 shows on every side.
        AddImage(Box(board, "BoardBack", CellPitch * 3, CellPitch / 2, CellPitch * 6 + 30, CellPitch + 30), IconSprites.BoardCard, Palette.BoardBack);
        // The backs have a parent of their own, built before Cells, so that no cell's back is
        // drawn over a neighbouring tile.
        var cellBacks = Fill(board, "CellBacks");
        var cells = Fill(board, "Cells");
        for (var c = 0; c < 6; c++)
        {
            // Centre of the column: c = 0 gives 75 and c = 5 gives 825, whose cell ends at 900,
            // the board's right edge.
            var x = c * CellPitch + CellPitch / 2;
            AddImage(Box(cellBacks, $"CellBack_0_{c}", x, CellPitch / 2, CellPitch, CellPitch), TileSprites.EmptyCell, Palette.EmptyCell);
            var cell = Box(cells, $"Tile_0_{c}", x, CellPitch / 2, CellPitch, CellPitch);
            TileNodeTemplate.Build(cell);
            // The indices must agree with the cell's place in the row, since
            // CoverManager.SetUpBoard reads the tiles as allTiles[0, c] for each column.
            cell.AddComponent(new TileView { indRow = 0, indCol = c });
        }
        Fill(board, "FixedTileObjects");
        Fill(board, "MovableTileObjects");
        var pool = Fill(board, "TileObjectPool");
        // The pool uses the same template as the cells above, so a change to
        // TileNodeTemplate.Build reaches both.
        pool.AddComponent(new TileObjectPool { Template = TileNodeTemplate.Build, size = 12 });
    }

    /// <summary>
    /// Gives every menu panel the same 1000 × 1120 box, and children are placed from its lower-left
    /// corner. A null titlePhrase leaves out both the card and the heading, which is how the main
    /// panel shows its buttons straight on the background.
    /// </summary>
    private static Node MenuPanel(Node parent, string name, string defaultState, string? titlePhrase)
    {
        var p = Box(parent, name, 540, PanelCentreY, 1000, PanelHeight);
        AddAnimator(p, TitleClips.MenuPanel(name, defaultState));
        if (titlePhrase is not null)
        {
            AddImage(p, IconSprites.Card, Palette.Panel);
            AddPhrase(Box(p, "PanelTitle", 500, PanelHeight - 80, 900, 90), titlePhrase, 58, Palette.Paper);
        }
        return p;
    }

    private static void BackButton(Node panel, string name) =>
        WideButton(panel, name, 500, 110, 420, 120, "Back", "Esc", Palette.ButtonFace);

    /// <summary>
    /// Builds a plate with a centred label, placed by its centre in the parent. A non-null key
    /// raises the label by 10 and writes the key's name in the lower-right corner: for 420 × 120
    /// the label sits at (210, 70) and the hint at (370, 26). The hint is only text; passing a key
    /// here binds nothing.
    /// </summary>
    private static Button WideButton(Node parent, string name, float cx, float cy, float w, float h, string phrase,
        string? key, Color face, int fontSize = 52)
    {
        var n = Box(parent, name, cx, cy, w, h);
        AddImage(n, TitleSprites.WidePlate, face, raycast: true);
        var b = n.AddComponent(new Button());
        AddPhrase(Box(n, "Label", w / 2, h / 2 + (key is null ? 0 : 10), w - 40, h * 0.6f), phrase, fontSize, Palette.ButtonInk);
        if (key is not null)
        {
            AddText(Box(n, "KeyHint", w - 50, 26, 90, 34), key, 24, Palette.TextMuted);
        }
        return b;
    }

    private static void BuildMainPanel(Node panel)
    {
        var main = MenuPanel(panel, "MainPanel", "Idle", null);
        var play = WideButton(main, "PlayButton", 500, 1000, 760, 190, "Play", "Enter", Palette.One, 72);
        // One sentence with the number in it, so each language puts the number where its grammar wants it.
        AddPhrase(Box(play.Node, "CurrentProgressLevelText", 380, 32, 600, 44), "", 30, Palette.Ink);
        // Its phrase and level are set when a resume point is kept.
        AddPhrase(Box(play.Node, Resume.ResumeCaption.NodeName, 380, 32, 600, 44), "", 30, Palette.Ink);
        // Both captions occupy the same box near the foot of the button and start without a
        // phrase, so filling both at once would print one over the other. FirstFrameCoroutine
        // fills the progress caption with ProgressPhrase and the stored level.
        play.Node.AddComponent(new Resume.ResumeCaption());

        WideButton(main, "LevelListButton", 500, 800, 760, 140, "Levels", "L", Palette.ButtonFace);
        WideButton(main, "ExtraLevelsButton", 500, 640, 760, 140, "ExtraLevels", null, Palette.ButtonFace);
        WideButton(main, "TutorialButton", 500, 480, 760, 140, "Tutorial", "T", Palette.ButtonFace);

        // Two rows of four icons. The columns fall at x 200, 400, 600 and 800, symmetric about the
        // panel's centre at 500.
        const float size = 110, y1 = 320, y2 = 120, step = 200, x0 = 200;
        AddButton(main, "SoundButton", x0, y1, size, TitleSprites.SoundOn, "Sound");
        AddButton(main, "WallColorButton", x0 + step, y1, size, TitleSprites.WallColour, "WallColour");
        AddButton(main, "LanguageButton", x0 + 2 * step, y1, size, TitleSprites.Language, "Language");
        AddButton(main, "CreditsButton", x0 + 3 * step, y1, size, TitleSprites.Credits, "Credits");
        AddButton(main, "RateButton", x0, y2, size, TitleSprites.Rate, "Rate");
        AddButton(main, "FacebookPageButton", x0 + step, y2, size, TitleSprites.Community, "Community");
        AddButton(main, "GiftButton", x0 + 2 * step, y2, size, TitleSprites.Gift, "Gift");
        AddButton(main, "StoreButton", x0 + 3 * step, y2, size, TitleSprites.Store, "Store");
        // The negative y puts the line below the panel: its bottom edge is at canvas y 200, so the
        // text is centred at 50. As a child of the main panel it still slides away with the menu.
        AddPhrase(Box(main, "TitleKeysText", 500, -150, 1040, 40), "TitleKeysText", 26, Palette.TextSoft);
        // The motion and insight settings sit apart, in the screen's upper-right corner.
        AddButton(main, "MotionSettingsButton", 945, 1085, 96, MotionLook.Icon, "MotionSettingsTitle");
    }

    private static void BuildCreditsPanel(Node panel)
    {
        // Paragraphs are placed by their centres, and their heights are chosen to stack without
        // overlap: the first covers y 805 to 955, the last 225 to 295, and the Back button ends at
        // 170. A longer text needs its neighbours moved as well.
        var credits = MenuPanel(panel, "CreditsPanel", "OutIdle", "Credits");
        Paragraph(credits, "CreditsGameText", 880, 150);
        Paragraph(credits, "CreditsFontsText", 680, 190);
        Paragraph(credits, "CreditsLibrariesText", 440, 230);
        Paragraph(credits, "CreditsThanksText", 260, 70);
        BackButton(credits, "CreditsToMainPanelButton");
    }

    /// <summary>
    /// The phrase key also serves as the node's name.
    /// </summary>
    private static void Paragraph(Node parent, string phrase, float cy, float h)
    {
        var n = Box(parent, phrase, 500, cy, 880, h);
        AddPhrase(n, phrase, 32, Palette.Paper, wrap: true);
    }

    private static void BuildWallColorPanel(Node panel)
    {
        var wall = MenuPanel(panel, "WallColorPanel", "OutIdle", "WallColour");
        Paragraph(wall, "WallColourHint", 920, 110);
        // AllowSwitchOff = false keeps one swatch chosen: pressing the chosen one does not clear
        // it.
        var group = wall.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        // The ring is 208 wide, a rim of 14 around the swatch, and the pitch of 230 leaves 22
        // between neighbouring rings.
        const float size = 180, pitch = 230;
        for (var i = 0; i < WallSwatches.Colors.Length; i++)
        {
            var (first, second) = WallSwatches.Colors[i];
            // Three columns, filled row by row: i = 4 gives column 500 and, below, y 530. Three
            // rows (760, 530, 300) clear the Back button; a tenth swatch would open a row at y 70,
            // on top of it.
            var cx = 500 + (i % 3 - 1) * pitch;
            var cy = 760 - (i / 3) * pitch;
            // The ring of the chosen swatch lies behind it, so it shows as a frame.
            var check = AddImage(Box(wall, $"Color{i}Checkmark", cx, cy, size + 28, size + 28), TitleSprites.Selected, Palette.Paper);
            var swatch = Box(wall, $"Color{i}", cx, cy, size, size);
            AddImage(swatch, TitleSprites.Selected, first, raycast: true);
            var secondNode = Box(swatch, "SecondColor", size / 2, size / 2, size, size);
            AddImage(secondNode, TitleSprites.SecondColorQuarters, second);
            swatch.AddComponent(new Toggle { Group = group, Checkmark = check });
            // The id is the index into WallSwatches.Colors, so reordering that array changes which
            // colours an id stands for.
            swatch.AddComponent(new ColorSelector { colorId = i });
        }
        wall.AddComponent(new ColorToggleManager());
        BackButton(wall, "WallColorToMainPanelButton");
    }

    private static void BuildLanguagePanel(Node panel)
    {
        var lang = MenuPanel(panel, "LanguagePanel", "OutIdle", "Language");
        var group = lang.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        // The order here sets both the rows and the order of the toggle list handed to
        // LanguageManager, so an entry's position is its index there.
        string[] names = ["LanguageName_English", "LanguageName_SimplifiedChinese", "LanguageName_TraditionalChinese", "LanguageName_Japanese"];
        var toggles = new List<Toggle>();
        for (var i = 0; i < names.Length; i++)
        {
            // Rows fall at 860, 690, 520 and 350. A fifth, at 180, would run into the Back button,
            // which ends at 170.
            var cy = 860 - i * 170;
            var check = AddImage(Box(lang, $"LanguageToggle{i}Checkmark", 500, cy, 724, 154), TitleSprites.WidePlate, Palette.Accent);
            var n = Box(lang, $"LanguageToggle{i}", 500, cy, 700, 130);
            AddImage(n, TitleSprites.WidePlate, Palette.ButtonFace, raycast: true);
            AddPhrase(Box(n, "Label", 350, 65, 660, 90), names[i], 52, Palette.ButtonInk);
            toggles.Add(n.AddComponent(new Toggle { Group = group, Checkmark = check }));
        }
        lang.AddComponent(new LanguageManager { languageToggle = toggles });
        BackButton(lang, "LanguageToMainPanelButton");
    }

    private static void BuildExtraLevelsPanel(Node panel)
    {
        var extra = MenuPanel(panel, "ExtraLevelsPanel", "OutIdle", "ExtraLevels");
        var pack = WideButton(extra, "ExtraLevel01Button", 500, 760, 760, 220, "ExtraPack01", null, Palette.ButtonFace, 54);
        // ShowExtraPackLock finds this node by name and switches it on or off according to whether
        // the pack is open. Its y of 110 is the middle of the 220-high button.
        var lockIcon = Box(pack.Node, "LockImage", 70, 110, 70, 80);
        AddImage(lockIcon, TitleSprites.Lock, Palette.TextMuted);
        BackButton(extra, "ExtraLevelsToMainPanelButton");
    }

    private static void BuildMotionPanel(Node panel)
    {
        var motion = MenuPanel(panel, "MotionPanel", "OutIdle", "MotionSettingsTitle");
        MotionSettingsLayout.Build(motion);
        BackButton(motion, "MotionToMainPanelButton");
    }

    private static void BuildPopUps(Node root)
    {
        var popNode = Fill(root, "PopCanvas");
        // SortOrder 10 is what ranks the pop-ups above the menu, although this canvas is built
        // first.
        var pop = popNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortOrder = 10 });
        // This invisible full-screen image takes the presses that miss a card, so they do not
        // reach the menu beneath. It is added before the cards so that it lies under them.
        AddImage(Fill(popNode, "AirWallPanel"), null, Color.Transparent, raycast: true);

        Notice(popNode, "ExtraLevel01LockedPanel", "ExtraLevel01LockedTitle", "ExtraLevel01LockedText", "CloseExtraLevel01LockedPanelButton");
        Notice(popNode, "ExtraLevel01UnlockedPanel", "ExtraLevel01UnlockedTitle", "ExtraLevel01UnlockedText", "CloseExtraLevel_01_UnlockedPanelButton");
        HintStorePanel.Build(popNode);
        // The canvas stays off until ShowPopUpCoroutine enables it, and ClosePopUpCoroutine turns
        // it off again only after the card has reached "OutIdle".
        pop.Enabled = false;
    }

    /// <summary>
    /// Builds one pop-up card with title, text and close button; the title and text nodes take the
    /// card's name as prefix. A new card must also join CoverManager.PopUps, otherwise
    /// ShowPopUpCoroutine will not put it away when another opens and OpenPopUp will not find it.
    /// </summary>
    private static void Notice(Node popNode, string name, string titlePhrase, string textPhrase, string closeName)
    {
        var card = Box(popNode, name, 540, 1000, 860, 640);
        AddAnimator(card, AnimatorClips.PopPanel(name));
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, name + "Title", 430, 540, 760, 90), titlePhrase, 54, Palette.Text);
        AddPhrase(Box(card, name + "Text", 430, 360, 740, 240), textPhrase, 38, Palette.Text, wrap: true);
        AddButton(card, closeName, 430, 170, 120, IconSprites.CloseOnCard, "Close", "Esc", Palette.Accent);
    }
}
