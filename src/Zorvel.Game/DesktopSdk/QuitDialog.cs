// The desktop exit dialog: "Quit Zorvel?" with Yes (Enter) and No (Escape).
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>Yes closes the window: the store has already written every change, so nothing is lost.</summary>
public sealed class QuitDialog : ModalDialog
{
    public const string NodeName = "SdkQuit";

    public static QuitDialog Build(Node canvas)
    {
        var layer = Layer(canvas, NodeName);
        var card = Card(layer, 860, 560);
        Phrase(card, "QuitTitle", "SdkQuitTitle", 430, 440, 780, 110, 72, SdkDialogLook.CardInk);
        Phrase(card, "QuitKeys", "SdkQuitKeys", 430, 320, 780, 60, 36, SdkDialogLook.Muted);
        // Both buttons are 340 wide and placed by their centres: No covers 55 to 395 and Yes 465
        // to 805, which leaves equal margins of 55 in the 860 card.
        var no = WideButton(card, "SdkQuitNo", "SdkQuitNo", 225, 150, 340, primary: false);
        var yes = WideButton(card, "SdkQuitYes", "SdkQuitYes", 635, 150, 340, primary: true);
        var dialog = layer.AddComponent(new QuitDialog());
        yes.OnClick.AddListener(dialog.Yes);
        no.OnClick.AddListener(dialog.No);
        return dialog;
    }

    public void Show() => Open();

    public void Yes()
    {
        // A call while the dialog is hidden must not quit the game; after the first Yes has hidden
        // it, a second one does nothing.
        if (!IsShowing)
        {
            return;
        }
        // Hiding first also gives input back to the game before the quit is requested.
        Hide();
        App.RequestQuit();
    }

    public void No()
    {
        if (IsShowing)
        {
            Hide();
        }
    }

    protected override void HandleKeys(InputState input)
    {
        // If both keys are released in the same frame, Enter wins and the game quits.
        if (input.KeyUp(Key.Enter))
        {
            Yes();
        }
        else if (input.KeyUp(Key.Escape))
        {
            No();
        }
    }
}
