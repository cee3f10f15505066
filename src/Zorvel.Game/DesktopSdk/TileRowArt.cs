// A row of the game's own tiles, "1 ＜ 2", for the SDK's cards.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;
using Zorvel.Game.Content;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Lays three tinted tile sprites side by side in a box centred on the given point, and returns
/// that box so that a caller can move the row as one.
/// </summary>
public static class TileRowArt
{
    public static Node Build(Node parent, string name, float cx, float cy, float tile)
    {
        var row = Box(parent, name, cx, cy, tile * 3.3f, tile);
        (Sprite sprite, Color color)[] tiles = [(TileSprites.One, Palette.One), (TileSprites.Less, Palette.Relation), (TileSprites.Two, Palette.Two)];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Centres are 1.15 tiles apart, leaving gaps of 0.15: for a tile of 200 they fall at
            // 100, 330 and 560, filling the 660 width exactly.
            AddImage(Box(row, $"Tile{i}", tile * (0.5f + 1.15f * i), tile / 2, tile, tile), tiles[i].sprite, tiles[i].color);
        }
        return row;
    }
}
