// The canvas scaler of a canvas: reports the reference resolution the screens are laid out in and the scale to the screen.
using System.Numerics;
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class CanvasScaler : Component
{
    /// <summary>The reference resolution, in reference units (1080×1920, portrait).</summary>
    public Vector2 ReferenceResolution => App.ReferenceResolution;

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor => App.ScaleFactor;
}
