// A board cell: its code, its kind tag, and the tag rules that keep the two in step.
namespace Zorvel.Rules;

/// <summary>
/// One cell of the board. <see cref="Number"/> is what stands on the cell now; <see cref="Tag"/> is
/// the cell's kind, which special cells (one-way, holding, stop) keep while a tile stands on them.
/// Every code change goes through <see cref="Number"/>, whose setter applies the tag rules and asks
/// the optional <see cref="Look"/> for the matching style or tint.
/// </summary>
public sealed class Tile
{
    private int number;
    private TagId tagId;
    private string? otherTag;

    public Tile(int indRow, int indCol, ITileLook? look = null)
    {
        if ((uint)indRow >= Board.Size || (uint)indCol >= Board.Size)
        {
            throw new ArgumentOutOfRangeException(nameof(indRow), $"cell [{indRow}, {indCol}] is not on the 6x6 board");
        }
        this.indRow = indRow;
        this.indCol = indCol;
        Look = look;
    }

    /// <summary>The cell's row, 0 at the top.</summary>
    public int indRow { get; }

    /// <summary>The cell's column, 0 at the left.</summary>
    public int indCol { get; }

    /// <summary>The view that mirrors this cell, or null on a board without views.</summary>
    public ITileLook? Look { get; set; }

    /// <summary>
    /// The cell's kind string (see <see cref="TileTags"/>), or null before the cell was first set.
    /// Written by the <see cref="Number"/> rules, by the stop-cell retagging and by the board resets.
    /// </summary>
    public string? Tag
    {
        get => tagId == TagId.Other ? otherTag : TagIds.Name(tagId);
        set
        {
            tagId = TagIds.Of(value);
            otherTag = tagId == TagId.Other ? value : null;
        }
    }

    /// <summary>The tag in the form the rules compare.</summary>
    internal TagId TagId
    {
        get => tagId;
        set
        {
            tagId = value;
            otherTag = null;
        }
    }

    /// <summary>
    /// The cell's code. Setting it stores the code, then acts on the current tag:
    /// a special cell that is emptied (0) shows its own code again; a tile entering a special cell is
    /// tinted for it; a plain cell follows its code's tag.
    /// </summary>
    public int Number
    {
        get => number;
        set
        {
            if (!TileCodes.IsTileCode(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"cell [{indRow}, {indCol}]: {value} is not a tile code");
            }
            number = value;
            switch (tagId)
            {
                case TagId.StaticTile:
                    if (value == 0)
                    {
                        EmptySpecialCell(TileCodes.StaticTile);
                    }
                    else
                    {
                        Look?.ApplyStyle(value);
                        if (value != TileCodes.StaticTile)
                        {
                            Look?.TintOnHoldingCell();
                        }
                        else
                        {
                            // The cell is empty again; a mark left from a tile would be stale.
                            Look?.ClearStateMark();
                        }
                    }
                    break;

                case TagId.Up or TagId.Down or TagId.Left or TagId.Right:
                    int own = TagIds.OneWayCode(tagId);
                    if (value == 0)
                    {
                        EmptySpecialCell(own);
                    }
                    else
                    {
                        Look?.ApplyStyle(value);
                        if (value != own)
                        {
                            Look?.TintOnOneWayCell(own);
                        }
                        else
                        {
                            Look?.ClearStateMark();
                        }
                    }
                    break;

                case TagId.StopPoint:
                    Look?.ApplyStyle(value);
                    break;

                case TagId.EndOfStop:
                    if (value == 0)
                    {
                        number = TileCodes.StopPoint;
                        Look?.ApplyStyle(TileCodes.StopPoint);
                    }
                    else
                    {
                        Look?.ApplyStyle(value);
                    }
                    TagId = TagId.StopPoint;
                    break;

                default:
                    if (value == 0)
                    {
                        TagId = TagId.Empty;
                    }
                    else
                    {
                        Look?.ApplyStyle(value);
                        TagId = TagIds.OfCode(value);
                    }
                    break;
            }
        }
    }

    /// <summary>Sets the cell's tag to the tag of <paramref name="num"/> and returns it (null for a non-code).</summary>
    public string? TagTile(int num)
    {
        TagId = TagIds.OfCode(num);
        return Tag;
    }

    public override string ToString() => $"[{indRow}, {indCol}] {number} \"{Tag}\"";

    private void EmptySpecialCell(int ownCode)
    {
        number = ownCode;
        Look?.ApplyStyle(ownCode);
        Look?.ClearStateMark();
    }
}
