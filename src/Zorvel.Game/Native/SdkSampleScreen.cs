// The "SdkSample" screen: the sample panel of SDK buttons, for trying every path of the SDK by hand.
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Native;

/// <summary>
/// Builds a panel for trying the SDK by hand, with buttons and titles at fixed coordinates. Node
/// names tie it to the example component, which wires the buttons and picks actions and labels by
/// name.
/// </summary>
public sealed class SdkSampleScreen : IScreenDefinition
{
    public const string ScreenName = "SdkSample";

    public string Name => ScreenName;

    public void Build(Node root)
    {
        Fill(root, "MainCamera").AddComponent(new Camera { Background = Palette.Background });
        var canvas = Fill(root, "Canvas");
        canvas.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay });
        canvas.AddComponent(new CanvasScaler());
        AddImage(Fill(canvas, "Background"), null, Palette.Background);

        var panel = Fill(canvas, "SdkSamplePanel");
        Button(panel, "translation", 840, 1800, 320);
        Title(panel, "MustText", 1640);
        string[] must = ["gift_exchange", "show_inters", "show_splash", "show_video", "banner"];
        // Rows are 130 high and 180 apart, leaving gaps of 50: y runs 1480, 1300, 1120, 940, 760.
        for (var i = 0; i < must.Length; i++)
        {
            Button(panel, must[i], 540, 1480 - i * 180, 700);
        }
        Title(panel, "ChooseText", 560);
        Button(panel, "rate", 540, 400, 700);
        Button(panel, "show_elect", 540, 220, 700);
        // Must sit on the panel, since its Start looks for buttons from its own node down.
        panel.AddComponent(new example());
    }

    private static void Title(Node panel, string name, float y)
    {
        // Starts empty; example.WriteLabels finds the node by name, so a renamed one stays blank
        // without an error.
        var label = AddText(Box(panel, name, 540, y, 900, 80), "", 48, Palette.TextSoft);
        label.Language = SdkSampleLabels.LabelLanguage;
    }

    private static void Button(Node panel, string name, float x, float y, float width)
    {
        var n = Box(panel, name, x, y, width, 130);
        AddImage(n, IconSprites.Card, Palette.ButtonFace, raycast: true);
        n.AddComponent(new Engine.Widgets.Button());
        // SetLabel finds no Label on the button's node and falls back to this child.
        var label = AddText(Fill(n, "Text"), "", 52, Palette.ButtonInk);
        label.Language = SdkSampleLabels.LabelLanguage;
    }
}
