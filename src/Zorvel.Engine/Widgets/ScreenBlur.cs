// The blur of the camera picture: applied to camera canvases when enabled, with a blur size and downsampling.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class ScreenBlur : Component
{
    private float _blurSize;
    private int _downsample = 1;

    public ScreenBlur() => Enabled = false;

    /// <summary>Blur radius in reference pixels of the downsampled picture; 0 draws it sharp.</summary>
    public float BlurSize
    {
        get => _blurSize;
        set => _blurSize = Math.Max(0f, value);
    }

    /// <summary>How many times the picture is halved before blurring (0 to 4).</summary>
    public int Downsample
    {
        get => _downsample;
        set => _downsample = Math.Clamp(value, 0, 4);
    }

    /// <summary>True when the host should blur the camera picture this frame.</summary>
    public bool IsBlurring => IsActiveAndEnabled && _blurSize > 0f;

    protected internal override void OnEnable() => App.Render.Add(this);
    protected internal override void OnDisable() => App.Render.Remove(this);
}
