// The desktop splash advertisement: the game's name and tiles over the whole window for a moment.
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>Leaves by itself after its time, or at a click or a key.</summary>
public sealed class SplashDialog : ModalDialog
{
    public const string NodeName = "SdkSplash";

    /// <summary>
    /// Seconds the splash stays up, compared with Elapsed, which Open sets back to 0 at each
    /// showing.
    /// </summary>
    private float length;

    public static SplashDialog Build(Node canvas)
    {
        var layer = Layer(canvas, NodeName);
        // Layer has already added an image in the dimming colour; it is recoloured here rather
        // than adding a second one.
        layer.Require<Image>().Color = SdkDialogLook.Splash;
        var middle = Fill(layer, "SplashContent");
        Phrase(middle, "SplashTitle", "SdkAdTitle", 540, 1200, 1000, 200, 150, Palette.Paper);
        TileRowArt.Build(middle, "SplashArt", 540, 900, 200);
        Phrase(middle, "SplashText", "SdkSplashText", 540, 640, 900, 90, 48, Palette.TextSoft);
        // The button sits on the layer itself, whose image fills the window and catches presses,
        // so a click on the background closes the splash.
        var skip = layer.AddComponent(new Button());
        var dialog = layer.AddComponent(new SplashDialog());
        skip.OnClick.AddListener(dialog.Close);
        return dialog;
    }

    public void Show(float seconds)
    {
        length = seconds;
        Open();
    }

    public void Close()
    {
        if (IsShowing)
        {
            Hide();
        }
    }

    protected override void Tick()
    {
        // Tick runs before the keys in the base Update, so once time is up the splash is hidden
        // and that frame's keys are not handled. A length of 0 closes it at the first Update.
        if (IsShowing && Elapsed >= length)
        {
            Close();
        }
    }

    protected override void HandleKeys(InputState input)
    {
        // The base Update passes no keys in the frame of Show, so the press that led here cannot
        // close the splash at once.
        if (input.AnyKeyDown)
        {
            Close();
        }
    }
}
