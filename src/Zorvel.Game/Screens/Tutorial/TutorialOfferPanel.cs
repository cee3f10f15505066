// Lays out the card of the tutorial's first-run offer, for the screen that hosts it.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// Builds the offer card's nodes and hands back the component that drives them. The two name
/// constants are the link between layout and behaviour: TutorialOffer finds both buttons by them
/// when it wakes, and takes the animator from the card itself, so all three go in before it. The
/// host keeps the returned component to call Offer and to set OpenTutorial.
/// </summary>
public static class TutorialOfferPanel
{
    public const string NodeName = "TutorialOfferPanel";
    public const string ShowMeButtonName = "TutorialOfferYesButton";
    public const string NotNowButtonName = "TutorialOfferNoButton";

    /// <summary>
    /// A card of 900×260 centred at (<paramref name="cx"/>, <paramref name="cy"/>) in <paramref name="parent"/>,
    /// hidden until offered, carrying its <see cref="TutorialOffer"/>.
    /// </summary>
    public static TutorialOffer Build(Node parent, float cx, float cy)
    {
        var card = Box(parent, NodeName, cx, cy, 900, 260);
        AddAnimator(card, AnimatorClips.PopPanel(NodeName));
        AddImage(card, IconSprites.Card, Palette.Card, raycast: true);
        AddPhrase(Box(card, "TutorialOfferTitleText", 450, 222, 820, 56), "TutorialOfferTitle", 44, Palette.Text);
        var text = AddPhrase(Box(card, "TutorialOfferText", 450, 166, 840, 52), "TutorialOfferText", 30, Palette.TextMuted);
        text.BestFit = true;
        text.MinSize = 20;
        text.MaxSize = 30;
        // Centres count from the card's lower-left corner: 240 ± 180 covers 60 to 420 and 660 ±
        // 180 covers 480 to 840, leaving 60 at the sides and between.
        WideButton(card, ShowMeButtonName, 240, 68, "TutorialOfferYes", "Y", Palette.Accent, Palette.Paper);
        WideButton(card, NotNowButtonName, 660, 68, "TutorialOfferNo", "N", Palette.EmptyCell, Palette.Text);
        return card.AddComponent(new TutorialOffer());
    }

    private static void WideButton(Node card, string name, float cx, float cy, string phrase, string key, Color face, Color ink)
    {
        var n = Box(card, name, cx, cy, 360, 100);
        AddImage(n, IconSprites.Card, face, raycast: true);
        n.AddComponent(new Button());
        AddPhrase(Box(n, "Caption", 180, 62, 340, 50), phrase, 36, ink);
        // Only a label; TutorialOffer.Update reads the keys, so change both together.
        AddText(Box(n, "KeyHint", 180, 20, 340, 28), key, 24, ink);
    }
}
