// The dim-and-blur ramp every screen plays before a pop-up panel, and its undoing.
using System.Collections;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.Screens;

/// <summary>
/// Works on the screen's "Canvas", its "AirWallPanel" (a full-screen dark panel that catches touches
/// behind the pop-up) and the blur of "MainCamera". <see cref="Ramp"/> is a sequence for the owner to
/// start: 8 frames of rising blur and panel alpha, ending at blur size 4 and alpha 80.
/// </summary>
public sealed class PopUpBlur(Canvas mainCanvas, Node airWallPanel, ScreenBlur blur)
{
    private readonly Image airWallPanelImage = airWallPanel.Require<Image>();
    private byte airWallPanelImageAlpha;

    /// <summary>The ramp of the screen running in <paramref name="app"/>.</summary>
    public static PopUpBlur Find(App app) => new(
        app.Require("Canvas").Require<Canvas>(),
        app.Require("AirWallPanel"),
        app.Require("MainCamera").Require<ScreenBlur>());

    public Node AirWallPanel => airWallPanel;

    /// <summary>True from the start of a ramp until it is undone.</summary>
    public bool IsOn => blur.Enabled;

    public IEnumerator Ramp()
    {
        airWallPanel.SetActive(true);
        airWallPanelImageAlpha = 0;
        mainCanvas.RenderMode = CanvasRenderMode.Camera;
        blur.Enabled = true;
        // With no blur under reduced motion the scene is kept at full size, sharp behind the dim.
        blur.Downsample = Settings.Motion.Reduced ? 0 : BlurRamp.Downsample;
        blur.BlurSize = 0f;
        // The authored ramp rises by its steps each frame; a faster speed takes fewer, larger steps to the
        // same end, and reduced motion only fades the dark panel in, with no blur at all.
        var authoredFrames = (int)MathF.Round(BlurRamp.BlurSize / BlurRamp.BlurStep);
        var frames = Settings.Motion.Frames(authoredFrames);
        for (var i = 1; i <= frames; i++)
        {
            airWallPanelImageAlpha = (byte)(BlurRamp.AlphaStep * authoredFrames * i / frames);
            if (!Settings.Motion.Reduced)
            {
                blur.BlurSize = BlurRamp.BlurSize * i / frames;
            }
            airWallPanelImage.Color = new Color(0, 0, 0, airWallPanelImageAlpha);
            yield return null;
        }
    }

    /// <summary>Blur off, the main canvas drawn as an overlay again, the dark panel gone.</summary>
    public void Undo()
    {
        blur.Enabled = false;
        mainCanvas.RenderMode = CanvasRenderMode.Overlay;
        airWallPanel.SetActive(false);
    }
}
