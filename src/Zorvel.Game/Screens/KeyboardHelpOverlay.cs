// Lays out the keyboard help: a dimmed full screen that closes on a click, with a card listing the keys.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

public static class KeyboardHelpOverlay
{
    /// <summary>Adds the help on its own canvas, above the pop-ups.</summary>
    public static void Build(Node root)
    {
        var holder = Fill(root, "KeyboardHelp");
        holder.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortOrder = 20 });
        var panel = Fill(holder, KeyboardHelp.PanelName);
        AddImage(panel, null, new Color(0, 0, 0, 170), raycast: true);
        panel.AddComponent(new Button());
        var card = Box(panel, "KeyboardHelpCard", 540, 1000, 960, 860);
        AddImage(card, IconSprites.Card, Palette.Card);
        AddPhrase(Box(card, "KeyboardHelpTitle", 480, 780, 880, 90), "KeysHelpTitle", 56, Palette.Text);
        AddPhrase(Box(card, "KeyboardHelpBody", 480, 430, 860, 560), "KeysHelpBody", 42, Palette.Text, TextAlignment.MiddleLeft, wrap: true);
        AddPhrase(Box(card, "KeyboardHelpClose", 480, 80, 880, 60), "KeysHelpClose", 34, Palette.TextMuted);
        holder.AddComponent(new KeyboardHelp());
    }
}
