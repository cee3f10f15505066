// A wall colour swatch toggle, and the two wall colours of the checkerboard that every screen of a run shares.
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// Sits on a swatch node ("Color0" … "Color8") whose image shows the first wall colour and whose child
/// "SecondColor" shows the second. Choosing the swatch takes both colours from those images.
/// </summary>
public sealed class ColorSelector : Component
{
    /// <summary>The two wall colours, entry (row + column) mod 2 for a wall cell; transparent until a swatch is taken.</summary>
    public static readonly Color[] colorArray = [Color.Transparent, Color.Transparent];

    /// <summary>The swatch's index, 0 to 8, as stored in "PlayerSelectColor".</summary>
    public int colorId { get; init; }

    public static bool HasColors => colorArray[0].A != 0 || colorArray[1].A != 0;

    protected override void Awake()
    {
        // The swatch answers only when it is switched on: the toggle group switches the previous one off
        // first, and that change must not store the old index again.
        Require<Toggle>().OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                OnToggle();
            }
        });
    }

    /// <summary>Stores this swatch as the player's choice and takes its two colours for the walls.</summary>
    public void OnToggle()
    {
        if (App.Time.TimeSinceScreenLoad > SettingTimings.silentToggleSeconds)
        {
            AudioManager.Instance?.PlaySound("Click");
        }
        App.Services.Prefs.Write(PrefKeys.PlayerSelectColor, colorId);
        colorArray[0] = Require<Image>().Color;
        colorArray[1] = Node.Require("SecondColor").Require<Image>().Color;
    }

    /// <summary>
    /// Takes the colours of the stored swatch as the swatch toggles would; a host calls it at the start
    /// of a run so that walls are coloured on whatever screen the run begins. Out-of-range indices use swatch 0.
    /// </summary>
    public static void Select(int colorId)
    {
        if ((uint)colorId >= (uint)WallSwatches.Colors.Length)
        {
            colorId = 0;
        }
        colorArray[0] = WallSwatches.Colors[colorId].First;
        colorArray[1] = WallSwatches.Colors[colorId].Second;
    }

    public static void Reset()
    {
        colorArray[0] = Color.Transparent;
        colorArray[1] = Color.Transparent;
    }
}
