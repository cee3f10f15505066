// The fixed kind of a board cell, read from a level's starting codes; movable tiles stand on top of it.
namespace Zorvel.Rules.Solving;

public enum FixedCell : byte
{
    Plain = 0,
    Wall = 1,
    OneWayUp = 2,
    OneWayDown = 3,
    OneWayLeft = 4,
    OneWayRight = 5,
    Holding = 6,
    Stop = 7,
}
