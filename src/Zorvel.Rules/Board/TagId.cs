// The cell tags as small numbers, so the hot rules compare integers rather than strings.
namespace Zorvel.Rules;

/// <summary>
/// One value per tag of <see cref="TileTags"/>; <see cref="None"/> is a cell never tagged,
/// <see cref="Other"/> a tag string the rules do not know. The four arrows are contiguous.
/// </summary>
internal enum TagId : byte
{
    None,
    Empty,
    One,
    Two,
    Less,
    Greater,
    LeftLess,
    LeftGreater,
    Up,
    Down,
    Left,
    Right,
    StaticTile,
    Wall,
    VerticalEqual,
    HorizontalEqual,
    StopPoint,
    EndOfStop,
    Other,
}
