// The two level list screens: a scroll view of numbered level buttons with their marks, a back button and, on the main list, the rate panel.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// "LevelList" (100 main levels) or "ExtraLevel_01_List" (50 extra levels). Each button "LevelButton_n"
/// is labelled n and opens level n through the screen's <see cref="LoadOnClick"/>; the back button opens the title.
/// </summary>
public sealed class LevelListScreen(bool mainPack, LinkSettings? links = null) : IScreenDefinition
{
    public string Name => mainPack ? ScreenNames.LevelList : ScreenNames.ExtraLevelList;

    private int Count => mainPack ? CurrentLevel.LastMainId : CurrentLevel.LastExtraId;

    /// <summary>
    /// Nodes come first and the controllers last, because ListKeyboard looks up "LevelScroll",
    /// "FocusFrame" and the list controller in its Awake, and throws when the screen has no list
    /// controller.
    /// </summary>
    public void Build(Node root)
    {
        var cameraNode = Fill(root, "MainCamera");
        cameraNode.AddComponent(new Camera { Background = Palette.Background });
        cameraNode.AddComponent(new ScreenBlur());

        var controllers = Fill(root, "ListControllers");
        // Created before it is attached to a node: the button listeners and the keyboard gate
        // below must capture the same instance that joins the controllers later.
        var nav = new LoadOnClick();

        if (mainPack)
        {
            BuildRatePanel(root);
        }

        var canvasNode = Fill(root, "Canvas");
        canvasNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay });
        canvasNode.AddComponent(new CanvasScaler());
        AddImage(Fill(canvasNode, "Background"), null, Palette.Background);
        Box(canvasNode, "RegularButtonPosition", 96, 1832, 112, 112);

        var panel = Fill(canvasNode, "Panel");
        // The entry animation is chosen now, so the first frame drawn already shows where it starts.
        AddAnimator(panel, AnimatorClips.Panel(LevelListController.EntryState(PublicInfo.previousSceneName)));
        var back = AddButton(panel, "BackButton", 96, 1832, 112, IconSprites.Back);
        back.OnClick.AddListener(nav.LoadCoverScene);
        AddPhrase(Box(panel, "ListTitleText", 540, 1832, 700, 100), mainPack ? "Levels" : "ExtraLevels", 64, Palette.Paper);
        AddPhrase(Box(panel, "ListKeyboardHelpText", 540, 70, 1000, 50), "ListKeyboardHelpText", 28, Palette.TextSoft);

        var view = Box(panel, "LevelScroll", ListLayout.ViewX, ListLayout.ViewY, ListLayout.ViewWidth, ListLayout.ViewHeight);
        // A clear image over the whole viewport, so a drag that starts between two buttons scrolls too.
        AddImage(view, null, Color.Transparent, raycast: true);
        var content = view.AddChild("Content");
        // Anchored to the viewport's top edge over its full width, so a width delta of 0 means as
        // wide as the view, and with the pivot at the top the content hangs down from there.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0, ListLayout.ContentHeight(Count));
        view.AddComponent(new ScrollView { Content = content });

        var height = ListLayout.ContentHeight(Count);
        for (var n = 1; n <= Count; n++)
        {
            var (x, y) = ButtonCentre(n, height);
            var button = BuildLevelButton(content, n, x, y);
            // The button is declared inside the loop body, so a listener captures its own button.
            // Capturing n instead would share one variable, which holds Count + 1 once the loop
            // ends.
            button.OnClick.AddListener(mainPack ? () => nav.LoadLevelScene(button) : () => nav.LoadExtraLevelScene(button));
        }
        // The place 0, 0 is provisional: ListKeyboard.SetFocus moves the frame under the focused
        // button and centres it, on the first update that finds the button array filled.
        var frame = Box(content, "FocusFrame", 0, 0, ListLayout.ButtonSize, ListLayout.ButtonSize);
        AddImage(frame, ListLayout.FocusSprite, ListLayout.Focus);

        // The concrete type matters later: ListKeyboard.InitialFocus tests for LevelListManager to
        // tell the main list from the extra one, and the gates below use the same test for the
        // rate panel.
        LevelListController manager = mainPack ? new LevelListManager() : new ExtraLevelListManager();
        controllers.AddComponent(manager);
        controllers.AddComponent(nav);
        if (mainPack)
        {
            controllers.AddComponent(new RateGame { storeListing = (links ?? LinkSettings.Defaults).StoreListing });
        }
        // Columns must equal the value ButtonCentre lays out with, or Up and Down would leave the
        // column. The gate reads the live state at each call; on the extra list its rate panel
        // condition holds by type alone.
        controllers.AddComponent(new ListKeyboard
        {
            Columns = ListLayout.Columns,
            PageRows = ListLayout.PageRows,
            Gate = () => manager.EntryDone && nav.buttonIsCanClick && manager is not LevelListManager { RatePanelOpen: true },
        });
        // While the rate panel is up, Escape closes it (the list's own key) and does not leave the list.
        controllers.AddComponent(new BackKey { Gate = () => manager is not LevelListManager { RatePanelOpen: true } });
    }

    /// <summary>The centre of button <paramref name="n"/> (1-based) in the content, five to a row from the top.</summary>
    private static (float X, float Y) ButtonCentre(int n, float contentHeight)
    {
        // Taking 1 off first keeps the last button of a row on that row: with five columns, 5
        // gives row 0, column 4, and 6 gives row 1, column 0.
        var row = (n - 1) / ListLayout.Columns;
        var col = (n - 1) % ListLayout.Columns;
        // Offsets count from the middle: with five columns, column 0 lies two pitches left of
        // centre and column 4 two pitches right. Dividing by 2f keeps the half that an even column
        // count needs.
        var x = ListLayout.ViewWidth / 2 + (col - (ListLayout.Columns - 1) / 2f) * ListLayout.Pitch;
        var y = contentHeight - ListLayout.Padding - ListLayout.Pitch / 2 - row * ListLayout.Pitch;
        return (x, y);
    }

    private static Button BuildLevelButton(Node content, int n, float x, float y)
    {
        var size = ListLayout.ButtonSize;
        var node = Box(content, $"LevelButton_{n}", x, y, size, size);
        AddImage(node, ListLayout.ButtonSprite, ListLayout.ButtonFace, raycast: true);
        var button = node.AddComponent(new Button());
        AddText(Box(node, "Text", size / 2, size * 0.58f, size, size * 0.6f), n.ToString(System.Globalization.CultureInfo.InvariantCulture),
            64, ListLayout.NumberInk, bold: true);
        var m = ListLayout.MarkSize;
        // Half the mark size plus 12 puts the lower edge of both marks 12 units above the button's
        // bottom.
        var clear = AddImage(Box(node, "ClearMark", size * 0.3f, m / 2 + 12, m, m), IconSprites.ClearAchieved, Palette.OneWay);
        var goal = AddImage(Box(node, "GoalMark", size * 0.7f, m / 2 + 12, m, m), IconSprites.GoalAchieved, Palette.Gold);
        clear.Enabled = false;
        goal.Enabled = false;
        node.AddComponent(new LevelButton());
        return button;
    }

    private static void BuildRatePanel(Node root)
    {
        var popNode = Fill(root, "PopCanvas");
        var pop = popNode.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortOrder = 10 });
        // Added before the card, so it lies behind it and takes the presses that would otherwise
        // reach the list.
        AddImage(Fill(popNode, "AirWallPanel"), null, Color.Transparent, raycast: true);

        var card = Box(popNode, "RateGamePanel", 540, 1000, 880, 760);
        AddAnimator(card, AnimatorClips.PopPanel("RateGamePanel"));
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, "LikeZorvelText", 440, 640, 780, 90), "LikeZorvelText", 54, Palette.Text);
        AddPhrase(Box(card, "RateGameText", 440, 430, 760, 260), "RateGameText", 40, Palette.Text, wrap: true);
        AddButton(card, "NoButton", 230, 170, 140, IconSprites.CloseOnCard, "NoThanks", null, Palette.TextMuted);
        AddButton(card, "RateButton", 650, 170, 140, ListLayout.RateSprite, "Rate", null, Palette.Accent);
        AddButton(card, "CloseRateGamePanelButton", 820, 700, 72, IconSprites.CloseOnCard, null, null, Palette.TextMuted);
        // The panel starts hidden as a whole canvas; left enabled, its clear wall would cover the
        // list from the first frame.
        pop.Enabled = false;
    }
}
