// Lays out the panel for getting more hint points, the same on the title and in level play.
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

/// <summary>
/// The card says what one point buys and what the offer is, shows the balance (and that it has run out, when it
/// has), and offers the video (Enter) or closing (Esc). It is hidden until its screen's controller shows it.
/// </summary>
public static class HintStorePanel
{
    public const string NodeName = "StorePanel";
    public const string NoPointsLineName = "NoHintPointsText";
    public const string BalanceLineName = "PlayerHintPointsText";
    public const string WatchButtonName = "WatchRewardedAdButton";
    public const string CloseButtonName = "CloseStorePanelButton";
    private const string IconName = "StoreIcon", TitleName = "StoreTitleText", CostLineName = "StoreHintStepCostText", OfferLineName = "StoreOfferText";

    // The hidden line's share of the card: the lines above it come down by half of it, those below go up by half.
    private const float NoPointsRoom = 70;

    public static Node Build(Node popNode)
    {
        var store = Box(popNode, NodeName, 540, 1000, 860, 880);
        AddAnimator(store, AnimatorClips.PopPanel(NodeName));
        AddImage(store, IconSprites.Card, Palette.Card, raycast: true);
        AddImage(Box(store, IconName, 430, 800, 70, 84), IconSprites.Bulb, Palette.Gold);
        AddPhrase(Box(store, TitleName, 430, 715, 760, 80), "StoreTitle", 54, Palette.Text);
        AddPhrase(Box(store, NoPointsLineName, 430, 640, 760, 56), "NoHintPoints", 38, Palette.TextMuted);
        AddPhrase(Box(store, CostLineName, 430, 570, 760, 56), "StoreHintStepCost", 38, Palette.Text);
        AddPhrase(Box(store, OfferLineName, 430, 510, 760, 56), "StoreOfferText", 38, Palette.Text);
        var points = Box(store, BalanceLineName, 430, 430, 760, 64);
        points.AddComponent(new LocalizedText());
        AddText(points, "", 42, Palette.Accent);

        var watch = Box(store, WatchButtonName, 430, 310, 600, 120);
        AddImage(watch, IconSprites.Card, Palette.Accent, raycast: true);
        watch.AddComponent(new Button());
        AddPhrase(Box(watch, "WatchRewardedAdCaption", 300, 70, 580, 64), "WatchVideo", 42, Palette.Paper);
        AddText(Box(watch, "KeyHint", 300, 24, 580, 30), "Enter", 24, Palette.Paper);

        AddButton(store, CloseButtonName, 430, 165, 110, IconSprites.CloseOnCard, "Close", "Esc", Palette.Accent);
        return store;
    }

    /// <summary>
    /// Shows or hides the line that says the points have run out. Hidden, the lines around it close up over
    /// its place (the buttons stay where they are), so the card shows no empty row.
    /// </summary>
    public static void ShowNoPointsLine(Node store, bool show)
    {
        store.Require(NoPointsLineName).SetActive(show);
        var half = show ? 0 : NoPointsRoom / 2;
        Place(store, IconName, 800 - half);
        Place(store, TitleName, 715 - half);
        Place(store, CostLineName, 570 + half);
        Place(store, OfferLineName, 510 + half);
        Place(store, BalanceLineName, 430 + half);
    }

    private static void Place(Node store, string name, float y)
    {
        var n = store.Require(name);
        n.AnchoredPosition = n.AnchoredPosition with { Y = y };
    }
}
