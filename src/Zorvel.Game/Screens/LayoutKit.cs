// Small builders the screen definitions use to lay out images, texts and buttons in canvas units.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Screens;

public static class LayoutKit
{
    /// <summary>A node centred at (<paramref name="cx"/>, <paramref name="cy"/>) from its parent's lower-left corner.</summary>
    public static Node Box(Node parent, string name, float cx, float cy, float w, float h)
    {
        var n = parent.AddChild(name);
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.Pivot = new Vector2(0.5f, 0.5f);
        n.AnchoredPosition = new Vector2(cx, cy);
        n.SizeDelta = new Vector2(w, h);
        return n;
    }

    public static Node Fill(Node parent, string name) => parent.AddChild(name).Stretch();

    public static Image AddImage(Node n, Sprite? sprite, Color color, bool raycast = false) =>
        n.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycast });

    public static Label AddText(Node n, string value, int size, Color color, TextAlignment align = TextAlignment.MiddleCenter,
        bool bold = false)
    {
        var t = n.AddComponent(new Label { Value = value, FontSize = size, Alignment = align, Wrap = false, Bold = bold });
        t.Color = color;
        return t;
    }

    /// <summary>A text showing a phrase of the localisation table in the current language.</summary>
    public static Label AddPhrase(Node n, string phrase, int size, Color color, TextAlignment align = TextAlignment.MiddleCenter, bool wrap = false)
    {
        var t = AddText(n, "", size, color, align);
        t.Wrap = wrap;
        n.AddComponent(new LocalizedText { Phrase = phrase });
        return t;
    }

    /// <summary>
    /// A button: its image shows <paramref name="face"/>; a caption phrase and a key hint sit under it and take
    /// the button's colour with it when it is greyed.
    /// </summary>
    public static Button AddButton(Node parent, string name, float cx, float cy, float size, Sprite face,
        string? captionPhrase = null, string? key = null, Color? color = null)
    {
        var n = Box(parent, name, cx, cy, size, size);
        // The plate and the caption share the button's colour, so greying the button greys both.
        var ink = color ?? Color.White;
        AddImage(n, face, ink, raycast: true);
        var b = n.AddComponent(new Button());
        if (captionPhrase is not null)
        {
            var cap = Box(n, "Caption", size / 2, -30, size + 40, 44);
            AddPhrase(cap, captionPhrase, 32, ink);
        }
        if (key is not null)
        {
            var k = Box(n, "KeyHint", size / 2, -68, size + 40, 34);
            AddText(k, key, 24, ink);
            k.AddComponent(new ReadableText());
        }
        return b;
    }

    public static Animator AddAnimator(Node n, AnimatorController controller) =>
        n.AddComponent(new Animator { Controller = controller });
}
