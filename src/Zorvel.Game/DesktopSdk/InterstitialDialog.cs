// The desktop interstitial: a full-window card with the game's art, closable after a few seconds.
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Shows a card that cannot be dismissed until a delay has passed. Build creates it once, hidden,
/// and Show restarts the clock for each showing. From then on the base Update drives it each frame:
/// Tick repaints the close button from Elapsed and HandleKeys offers the keys. Button and keys both
/// end in Close, which checks the delay itself.
/// </summary>
public sealed class InterstitialDialog : ModalDialog
{
    public const string NodeName = "SdkInterstitial";

    private Button close = null!;
    private LocalizedText closeText = null!;
    private LocalizedText caption = null!;
    private float closeDelay;

    public static InterstitialDialog Build(Node canvas)
    {
        var layer = Layer(canvas, NodeName);
        var card = Card(layer, 900, 1300);
        var tag = Phrase(card, "AdTag", "SdkAdTag", 450, 1230, 800, 60, 36, SdkDialogLook.Muted);
        Phrase(card, "AdTitle", "SdkAdTitle", 450, 1080, 800, 140, 110, SdkDialogLook.CardInk);
        TileRowArt.Build(card, "AdArt", 450, 820, 190);
        Phrase(card, "AdText", "SdkAdText", 450, 520, 760, 260, 50, SdkDialogLook.CardInk, wrap: true);
        var button = WideButton(card, "SdkInterstitialClose", "SdkAdClose", 450, 150, 560, primary: true);
        var dialog = layer.AddComponent(new InterstitialDialog());
        dialog.close = button;
        // "Text" is the child name WideButton gives its caption; the two must stay the same.
        dialog.closeText = button.Node.Find("Text")!.Require<LocalizedText>();
        dialog.caption = tag.Node.Require<LocalizedText>();
        button.OnClick.AddListener(dialog.Close);
        return dialog;
    }

    /// <summary>Shows the card; its close button works after <paramref name="delay"/> seconds.</summary>
    public void Show(string captionPhrase, float delay)
    {
        closeDelay = delay;
        caption.Set(captionPhrase);
        Open();
        // Runs after Open, which sets Elapsed to 0, so the button is greyed and counting at once
        // instead of keeping the look of the last showing.
        Tick();
    }

    public bool CanClose => Elapsed >= closeDelay;

    public void Close()
    {
        // Keys come here without passing the button, so its Interactable flag alone would not hold
        // them back.
        if (IsShowing && CanClose)
        {
            Hide();
        }
    }

    protected override void Tick()
    {
        close.Interactable = CanClose;
        close.Image!.Color = CanClose ? SdkDialogLook.Accent : Palette.Disabled;
        closeText.Label.Color = CanClose ? SdkDialogLook.ButtonInk : SdkDialogLook.CardInk;
        if (CanClose)
        {
            closeText.Set("SdkAdClose");
        }
        else
        {
            // Rounded up, so with a delay of 5 and 3.2 seconds gone it shows 2, and it never shows
            // 0 while the button is still locked.
            closeText.Set("SdkAdCloseIn", (int)MathF.Ceiling(closeDelay - Elapsed));
        }
    }

    protected override void HandleKeys(InputState input)
    {
        if (input.KeyUp(Key.Escape) || input.KeyUp(Key.Enter))
        {
            Close();
        }
    }
}
