// Mapping between tag strings, tile codes and their small-number form.
namespace Zorvel.Rules;

/// <summary>
/// Translates cell tags between strings, tile codes and the TagId values that the board predicates
/// compare. Strings enter through Of and leave through Name, while OfCode derives a tag from a code
/// by table lookup. The two tables and the arrow arithmetic depend on the declaration order of
/// TagId, so a change to that enum must be matched here.
/// </summary>
internal static class TagIds
{
    /// <summary>
    /// Indexed by the TagId value, so entries must stay in enum order; the null ends stand for None
    /// and Other.
    /// </summary>
    private static readonly string?[] Names =
    [
        null,
        TileTags.Empty, TileTags.One, TileTags.Two,
        TileTags.Less, TileTags.Greater, TileTags.LeftLess, TileTags.LeftGreater,
        TileTags.Up, TileTags.Down, TileTags.Left, TileTags.Right,
        TileTags.StaticTile, TileTags.Wall, TileTags.VerticalEqual, TileTags.HorizontalEqual,
        TileTags.StopPoint, TileTags.EndOfStop,
        null,
    ];

    // Indexed by code + 13, for codes -13 to 2.
    private static readonly TagId[] ByCode =
    [
        TagId.StopPoint, TagId.HorizontalEqual, TagId.VerticalEqual, TagId.Wall, TagId.StaticTile,
        TagId.Right, TagId.Left, TagId.Down, TagId.Up,
        TagId.LeftGreater, TagId.LeftLess, TagId.Greater, TagId.Less,
        TagId.Empty, TagId.One, TagId.Two,
    ];

    /// <summary>
    /// Gives null for Other as well as None, so an unknown tag string does not survive a round trip
    /// through Of.
    /// </summary>
    public static string? Name(TagId id) => Names[(int)id];

    /// <summary>
    /// The check keeps the index inside the table: -10 reads entry 3, Wall, while 3 gives None.
    /// EndOfStop has no code, so it never results from here.
    /// </summary>
    public static TagId OfCode(int code) => TileCodes.IsTileCode(code) ? ByCode[code + 13] : TagId.None;

    /// <summary>
    /// Matching is exact and case-sensitive; unknown text becomes Other, which is no arrow.
    /// </summary>
    public static TagId Of(string? tag) => tag switch
    {
        null => TagId.None,
        TileTags.Empty => TagId.Empty,
        TileTags.One => TagId.One,
        TileTags.Two => TagId.Two,
        TileTags.Less => TagId.Less,
        TileTags.Greater => TagId.Greater,
        TileTags.LeftLess => TagId.LeftLess,
        TileTags.LeftGreater => TagId.LeftGreater,
        TileTags.Up => TagId.Up,
        TileTags.Down => TagId.Down,
        TileTags.Left => TagId.Left,
        TileTags.Right => TagId.Right,
        TileTags.StaticTile => TagId.StaticTile,
        TileTags.Wall => TagId.Wall,
        TileTags.VerticalEqual => TagId.VerticalEqual,
        TileTags.HorizontalEqual => TagId.HorizontalEqual,
        TileTags.StopPoint => TagId.StopPoint,
        TileTags.EndOfStop => TagId.EndOfStop,
        _ => TagId.Other,
    };

    /// <summary>
    /// A range test, valid only while the four arrows stay contiguous from Up to Right.
    /// </summary>
    public static bool IsArrow(TagId id) => id is >= TagId.Up and <= TagId.Right;

    /// <summary>The own code of an arrow tag: -5 Up, -6 Down, -7 Left, -8 Right.</summary>
    public static int OneWayCode(TagId arrow) => TileCodes.OneWayUp - (arrow - TagId.Up);

    public static TagId ArrowOf(MoveDriection direction) => direction switch
    {
        MoveDriection.Up => TagId.Up,
        MoveDriection.Down => TagId.Down,
        MoveDriection.Left => TagId.Left,
        MoveDriection.Right => TagId.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a move direction"),
    };
}
