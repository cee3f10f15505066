// Hides a text that the window has made too small to read, and shows it again when the window grows.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.Screens;

/// <summary>For texts the screen can do without: key letters under buttons, the key help line.</summary>
public sealed class ReadableText : Component
{
    private Label _label = null!;

    protected override void Awake() => _label = Require<Label>();

    protected override void LateUpdate()
    {
        var size = _label.BestFit && _label.ComputedFontSize > 0 ? _label.ComputedFontSize : _label.FontSize;
        _label.Enabled = size * App.ScaleFactor >= TextSizes.MinOnScreenFontPixels;
    }
}
