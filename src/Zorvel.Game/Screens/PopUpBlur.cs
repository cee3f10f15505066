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
    private readonly Canvas mainCanvas = mainCanvas;
    private readonly Node airWallPanel = airWallPanel;
    private readonly ScreenBlur blur = blur;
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

    // The ramp's routine, used again once its sequence ended; a second ramp started while one runs gets its own.
    private RampRoutine? freeRamp;

    public IEnumerator Ramp()
    {
        var ramp = freeRamp ?? new RampRoutine(this);
        freeRamp = null;
        ramp.Begin();
        return ramp;
    }

    /// <summary>
    /// The ramp as a reusable routine: its first step starts the dim and the blur, each frame after raises them.
    /// The blur size is the end one from the start and its strength rises, so the host blurs the scene once
    /// and fades the blurred picture in; at the end the picture is the same as a blur grown to that size.
    /// </summary>
    private sealed class RampRoutine(PopUpBlur owner) : IEnumerator, IDisposable
    {
        private int authoredFrames, frames, i;

        public object? Current => null;

        public void Begin() => i = 0;

        public bool MoveNext()
        {
            var blur = owner.blur;
            if (i == 0)
            {
                owner.airWallPanel.SetActive(true);
                owner.airWallPanelImageAlpha = 0;
                owner.mainCanvas.RenderMode = CanvasRenderMode.Camera;
                blur.Enabled = true;
                // With no blur under reduced motion the scene is kept at full size, sharp behind the dim.
                blur.Downsample = Settings.Motion.Reduced ? 0 : BlurRamp.Downsample;
                blur.BlurSize = 0f;
                blur.Strength = 1f;
                // The authored ramp rises by its steps each frame; a faster speed takes fewer, larger steps to the
                // same end, and reduced motion only fades the dark panel in, with no blur at all.
                authoredFrames = (int)MathF.Round(BlurRamp.BlurSize / BlurRamp.BlurStep);
                frames = Settings.Motion.Frames(authoredFrames);
            }
            if (++i > frames)
            {
                return false;
            }
            owner.airWallPanelImageAlpha = (byte)(BlurRamp.AlphaStep * authoredFrames * i / frames);
            if (!Settings.Motion.Reduced)
            {
                blur.BlurSize = BlurRamp.BlurSize;
                blur.Strength = (float)i / frames;
            }
            owner.airWallPanelImage.Color = new Color(0, 0, 0, owner.airWallPanelImageAlpha);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => owner.freeRamp = this;
    }

    /// <summary>Blur off, the main canvas drawn as an overlay again, the dark panel gone.</summary>
    public void Undo()
    {
        blur.Enabled = false;
        mainCanvas.RenderMode = CanvasRenderMode.Overlay;
        airWallPanel.SetActive(false);
    }
}
