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

    public static Node Build(Node popNode)
    {
        var store = Box(popNode, NodeName, 540, 1000, 860, 880);
        AddAnimator(store, AnimatorClips.PopPanel(NodeName));
        AddImage(store, IconSprites.Card, Palette.Card, raycast: true);
        AddImage(Box(store, "StoreIcon", 430, 800, 70, 84), IconSprites.Bulb, Palette.Gold);
        AddPhrase(Box(store, "StoreTitleText", 430, 715, 760, 80), "StoreTitle", 54, Palette.Text);
        AddPhrase(Box(store, NoPointsLineName, 430, 640, 760, 56), "NoHintPoints", 38, Palette.TextMuted);
        AddPhrase(Box(store, "StoreHintStepCostText", 430, 570, 760, 56), "StoreHintStepCost", 38, Palette.Text);
        AddPhrase(Box(store, "StoreOfferText", 430, 510, 760, 56), "StoreOfferText", 38, Palette.Text);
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
}
