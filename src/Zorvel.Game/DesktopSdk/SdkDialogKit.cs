// Builders for the desktop SDK's dialogs: a dimming layer that catches the pointer, a card, texts and wide buttons.
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

public static class SdkDialogKit
{
    /// <summary>A full-window dialog root: dimmed, catching every press, inactive until shown.</summary>
    public static Node Layer(Node canvas, string name)
    {
        var root = Fill(canvas, name);
        AddImage(root, null, SdkDialogLook.Dim, raycast: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>A white card centred in the window.</summary>
    public static Node Card(Node layer, float width, float height)
    {
        var card = layer.AddChild("Card");
        card.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        card.SizeDelta = new System.Numerics.Vector2(width, height);
        AddImage(card, IconSprites.Card, SdkDialogLook.Card, raycast: true);
        return card;
    }

    public static Label Phrase(Node parent, string name, string phrase, float cx, float cy, float w, float h, int size,
        Engine.Drawing.Color color, bool wrap = false) =>
        AddPhrase(Box(parent, name, cx, cy, w, h), phrase, size, color, wrap: wrap);

    /// <summary>A wide button with a phrase as its caption; primary buttons are filled with the accent colour.</summary>
    public static Button WideButton(Node parent, string name, string phrase, float cx, float cy, float w, bool primary)
    {
        var n = Box(parent, name, cx, cy, w, 130);
        AddImage(n, IconSprites.Card, primary ? SdkDialogLook.Accent : SdkDialogLook.SecondaryButton, raycast: true);
        var button = n.AddComponent(new Button());
        AddPhrase(Fill(n, "Text"), phrase, 52, primary ? SdkDialogLook.ButtonInk : SdkDialogLook.CardInk);
        return button;
    }
}
