// The desktop rewarded video: a few seconds of the game's tiles at play, a progress bar and a skip button.
using System.Numerics;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>Watching to the end reports success; skipping (button or Escape) reports failure, and no reward follows.</summary>
public sealed class VideoDialog : ModalDialog
{
    public const string NodeName = "SdkVideo";
    private const float BarWidth = 760;
    private const float Screen = 760;

    private Node fill = null!;
    private Node slider = null!;
    private LocalizedText remaining = null!;
    private float length;
    private Action<bool>? finished;

    public static VideoDialog Build(Node canvas)
    {
        var layer = Layer(canvas, NodeName);
        var card = Card(layer, 900, 1400);
        Phrase(card, "VideoTitle", "SdkVideoTitle", 450, 1320, 800, 80, 56, SdkDialogLook.CardInk);
        var screen = Box(card, "VideoScreen", 450, 860, Screen, Screen * 0.75f);
        AddImage(screen, IconSprites.Card, SdkDialogLook.VideoBack);
        var row = TileRowArt.Build(screen, "VideoArt", Screen / 2, Screen * 0.375f, 150);
        var bar = Box(card, "VideoProgress", 450, 380, BarWidth, 36);
        AddImage(bar, IconSprites.Card, SdkDialogLook.ProgressBack);
        var fillNode = bar.AddChild("Fill");
        fillNode.AnchorMin = fillNode.AnchorMax = Vector2.Zero;
        fillNode.Pivot = Vector2.Zero;
        fillNode.SizeDelta = new Vector2(0, 36);
        AddImage(fillNode, IconSprites.Card, SdkDialogLook.ProgressFill);
        // Its phrase is set with the seconds left when the video plays.
        var rest = Phrase(card, "VideoRemaining", "", 450, 300, 800, 70, 44, SdkDialogLook.Muted);
        var skip = WideButton(card, "SdkVideoSkip", "SdkVideoSkip", 450, 140, 480, primary: false);
        var dialog = layer.AddComponent(new VideoDialog());
        dialog.fill = fillNode;
        dialog.slider = row;
        dialog.remaining = rest.Node.Require<LocalizedText>();
        skip.OnClick.AddListener(dialog.Skip);
        return dialog;
    }

    /// <summary>Plays for <paramref name="seconds"/>; <paramref name="done"/> is told true at the end, false when skipped.</summary>
    public void Play(float seconds, Action<bool> done)
    {
        length = seconds;
        finished = done;
        Open();
        Tick();
    }

    public float Progress => length <= 0 ? 1 : Math.Clamp(Elapsed / length, 0, 1);

    public void Skip() => End(false);

    protected override void Tick()
    {
        if (!IsShowing)
        {
            return;
        }
        fill.SizeDelta = new Vector2(BarWidth * Progress, fill.SizeDelta.Y);
        // The tiles slide across the little screen and back, as a demonstration of the game.
        var swing = MathF.Sin(Progress * MathF.PI * 2);
        slider.AnimOffset = new Vector2(swing * 120, 0);
        remaining.Set("SdkVideoRemaining", (int)MathF.Ceiling(Math.Max(0, length - Elapsed)));
        if (Elapsed >= length)
        {
            End(true);
        }
    }

    protected override void HandleKeys(InputState input)
    {
        if (input.KeyUp(Key.Escape))
        {
            Skip();
        }
    }

    private void End(bool watched)
    {
        if (!IsShowing)
        {
            return;
        }
        Hide();
        var done = finished;
        finished = null;
        done?.Invoke(watched);
    }
}
