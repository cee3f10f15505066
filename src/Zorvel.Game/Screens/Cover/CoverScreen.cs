// A plain "Cover" screen with one button per destination: the current level, both level lists and the tutorial.
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// The hub every back button leads to. The extra-levels button only clicks while the pack is locked, and
/// shows it by its grey; the tutorial button is shown when the build has a tutorial screen.
/// </summary>
public sealed class CoverScreen : IScreenDefinition
{
    public string Name => ScreenNames.Cover;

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
        var entry = PublicInfo.previousSceneName is "" ? "SwipeInFromBottom" : "SwipeInFromLeft";
        AddAnimator(panel, AnimatorClips.Panel(entry));
        AddPhrase(Box(panel, "GameTitleText", 540, 1500, 900, 200), "GameTitle", 150, Palette.Paper);

        var nav = new LoadOnClick();
        Menu(panel, "ContinueButton", 1100, "Continue").OnClick.AddListener(nav.LoadCurrentLevelScene);
        Menu(panel, "LevelListButton", 930, "Levels").OnClick.AddListener(nav.LoadLevelListScene);
        Menu(panel, "ExtraLevelListButton", 760, "ExtraLevels").OnClick.AddListener(nav.LoadExtraLevel_01_ListScene);
        Menu(panel, "TutorialButton", 590, "Tutorial").OnClick.AddListener(nav.LoadTutorialScene);

        var controllers = Fill(root, "CoverControllers");
        controllers.AddComponent(nav);
        controllers.AddComponent(new CoverMenu());
    }

    private static Button Menu(Node panel, string name, float y, string phrase)
    {
        var n = Box(panel, name, 540, y, 620, 130);
        AddImage(n, IconSprites.Card, Palette.ButtonFace, raycast: true);
        var b = n.AddComponent(new Button());
        AddPhrase(Box(n, "Text", 310, 65, 600, 110), phrase, 52, Palette.ButtonInk);
        return b;
    }
}
