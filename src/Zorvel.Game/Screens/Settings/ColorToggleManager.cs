// The wall colour panel: the nine swatch toggles, with the stored choice switched on when the panel starts.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed class ColorToggleManager : Component
{
    public Toggle[] colorToggle { get; } = new Toggle[WallSwatches.Colors.Length];

    protected override void Awake()
    {
        for (var i = 0; i < colorToggle.Length; i++)
        {
            colorToggle[i] = App.Require($"Color{i}").Require<Toggle>();
        }
    }

    protected override void Start()
    {
        var stored = App.Services.Prefs.Read(PrefKeys.PlayerSelectColor);
        if ((uint)stored >= (uint)colorToggle.Length)
        {
            GameLog.Info($"PlayerSelectColor {stored} names no swatch; swatch 0 is used");
            stored = 0;
        }
        var toggle = colorToggle[stored];
        if (toggle.IsOn)
        {
            // Already on as authored: switching it on again would not notify, so take its colours directly.
            toggle.Require<ColorSelector>().OnToggle();
        }
        else
        {
            toggle.IsOn = true;
        }
    }
}
