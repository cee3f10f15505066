// The desktop gift-code entry: a text field (typing, Ctrl+V, Backspace), Enter to redeem, Escape to close.
using System.Text;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// The dialog only collects the code; <see cref="Redeem"/> checks it and answers the message to show. A
/// wrong or used code keeps the dialog open with the message, so the player can correct it.
/// </summary>
public sealed class GiftDialog : ModalDialog
{
    public const string NodeName = "SdkGift";

    private readonly StringBuilder code = new();
    private Label field = null!;
    private Label message = null!;

    /// <summary>Checks a code; answers the message to show and whether it was accepted.</summary>
    public Func<string, (string Message, bool Accepted)>? Redeem { get; set; }

    public string Code => code.ToString();

    public string Message => message.Value;

    public static GiftDialog Build(Node canvas)
    {
        var layer = Layer(canvas, NodeName);
        var card = Card(layer, 900, 820);
        Phrase(card, "GiftTitle", "SdkGiftTitle", 450, 730, 800, 90, 60, SdkDialogLook.CardInk);
        Phrase(card, "GiftPrompt", "SdkGiftPrompt", 450, 635, 800, 60, 38, SdkDialogLook.Muted);
        var box = Box(card, "GiftField", 450, 520, 780, 120);
        AddImage(box, IconSprites.Card, SdkDialogLook.Field, raycast: true);
        var text = AddText(Box(box, "GiftFieldText", 390, 60, 720, 100), "", 52, SdkDialogLook.CardInk);
        var note = AddText(Box(card, "GiftMessage", 450, 400, 800, 70), "", 40, SdkDialogLook.Error);
        note.Wrap = true;
        var redeem = WideButton(card, "SdkGiftRedeem", "SdkGiftRedeem", 660, 140, 380, primary: true);
        var close = WideButton(card, "SdkGiftClose", "SdkGiftClose", 240, 140, 340, primary: false);
        var dialog = layer.AddComponent(new GiftDialog());
        dialog.field = text;
        dialog.message = note;
        redeem.OnClick.AddListener(dialog.Submit);
        close.OnClick.AddListener(dialog.Close);
        return dialog;
    }

    public void Show()
    {
        code.Clear();
        message.Value = "";
        Open();
        Refresh();
    }

    public void Close()
    {
        if (IsShowing)
        {
            Hide();
        }
    }

    /// <summary>Checks the typed code and shows the answer.</summary>
    public void Submit()
    {
        if (!IsShowing || Redeem is null)
        {
            return;
        }
        var (text, accepted) = Redeem(code.ToString());
        message.Value = text;
        message.Color = accepted ? SdkDialogLook.Success : SdkDialogLook.Error;
        if (accepted)
        {
            code.Clear();
        }
        Refresh();
    }

    /// <summary>Adds text at the end of the field: one line, printable characters, up to the longest code.</summary>
    public void Type(string text)
    {
        foreach (var ch in text)
        {
            if (ch is '\r' or '\n')
            {
                break;
            }
            if (!char.IsControl(ch) && code.Length < GiftHash.MaxCodeLength)
            {
                code.Append(ch);
            }
        }
        Refresh();
    }

    protected override void HandleKeys(InputState input)
    {
        if (input.Ctrl && input.KeyDown(Key.V))
        {
            Type(App.Clipboard.GetText());
        }
        else if (!input.Ctrl && input.TypedText.Length > 0)
        {
            Type(input.TypedText);
        }
        if (input.KeyDown(Key.Backspace) && code.Length > 0)
        {
            code.Length--;
            Refresh();
        }
        if (input.KeyUp(Key.Enter))
        {
            Submit();
        }
        else if (input.KeyUp(Key.Escape))
        {
            Close();
        }
    }

    // A caret at the end shows where typing goes.
    private void Refresh() => field.Value = code + "|";
}
