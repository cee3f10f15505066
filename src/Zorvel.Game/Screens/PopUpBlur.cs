// The dim-and-blur ramp every screen plays before a pop-up panel, and its undoing.
using System.Collections;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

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
        blur.Downsample = 2;
        blur.BlurSize = 0f;
        while (blur.BlurSize < 4f)
        {
            airWallPanelImageAlpha += 10;
            blur.BlurSize += 0.5f;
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
