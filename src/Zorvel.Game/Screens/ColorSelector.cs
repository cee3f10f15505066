// The wall colour swatch choice: the two colours of the wall checkerboard, shared by every screen of a run.
using Zorvel.Engine.Drawing;
using Zorvel.Game.Content;

namespace Zorvel.Game.Screens;

public static class ColorSelector
{
    /// <summary>The two wall colours; transparent until a swatch is chosen in this run.</summary>
    public static readonly Color[] colorArray = [Color.Transparent, Color.Transparent];

    public static bool HasColors => colorArray[0].A != 0 || colorArray[1].A != 0;

    /// <summary>Takes the two colours of swatch <paramref name="colorId"/> (0 to 8; others fall back to 0).</summary>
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
