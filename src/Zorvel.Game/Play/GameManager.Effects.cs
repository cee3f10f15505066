// Level play: the board fade-in and the blur ramp behind pop-up panels.
using System.Collections;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Eases the board's alpha from one value to another over half a second.</summary>
    public IEnumerator FadeBoardFromTo(float from, float to)
    {
        var t = 0f;
        while (t < 1f)
        {
            boardGroup.Alpha = from + (to - from) * (3 * t * t - 2 * t * t * t);
            t += 2 * App.Time.DeltaTime;
            yield return null;
        }
        boardGroup.Alpha = to;
    }

    /// <summary>Dims and blurs the main canvas over 8 frames, behind a panel that catches touches.</summary>
    public IEnumerator BlurCanvasCoroutine()
    {
        airWallPanel.SetActive(true);
        airWallPanelImageAlpha = 0;
        canvas.RenderMode = CanvasRenderMode.Camera;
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

    public void UndoBlurCanvas()
    {
        blur.Enabled = false;
        canvas.RenderMode = CanvasRenderMode.Overlay;
        airWallPanel.SetActive(false);
    }
}
