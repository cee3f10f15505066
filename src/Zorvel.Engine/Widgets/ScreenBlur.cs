// The blur of the camera picture: applied to camera canvases when enabled, with a blur size and downsampling.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class ScreenBlur : Component
{
    private float _blurSize;
    private int _downsample = 1;
    private float _strength = 1f;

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

    /// <summary>
    /// How much of the blurred picture covers the sharp one, from 0 (sharp) to 1 (only the blurred picture).
    /// A ramp that raises this over a fixed <see cref="BlurSize"/> lets the host blur the picture once and
    /// fade it in, instead of blurring it again at every size on the way.
    /// </summary>
    public float Strength
    {
        get => _strength;
        set => _strength = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True when the host should blur the camera picture this frame.</summary>
    public bool IsBlurring => IsActiveAndEnabled && _blurSize > 0f;

    protected internal override void OnEnable() => App.Render.Add(this);
    protected internal override void OnDisable() => App.Render.Remove(this);
}
