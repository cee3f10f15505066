// One authored look of a board code: the tile face and the cell marking, each a sprite and a colour.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.BoardView;

/// <param name="Number">The code this entry serves; a label for the author, read by no code.</param>
/// <param name="Mark">A short label for the author, read by no code.</param>
public sealed record TileStyle(
    int Number,
    string Mark,
    Sprite TileImageSprite,
    Color TileColor,
    Sprite MarkedCellImageSprite,
    Color MarkedCellColor);
