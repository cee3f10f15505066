// The narrow hook through which a cell's code rules ask the view for a style or a tint.
namespace Zorvel.Rules;

/// <summary>
/// What a <see cref="Tile"/> asks of its view when its code changes. The rules never read anything
/// back, so a board without views (tests, tools, solvers) simply has no look on its cells.
/// </summary>
public interface ITileLook
{
    /// <summary>Show the style of <paramref name="code"/> (a code with no style leaves the look as it is).</summary>
    void ApplyStyle(int code);

    /// <summary>
    /// Tint the tile now shown as one standing on a one-way cell of <paramref name="oneWayCode"/>
    /// (-5 to -8): that cell's face colour and its arrow as the state mark.
    /// </summary>
    void TintOnOneWayCell(int oneWayCode);

    /// <summary>Tint the tile now shown as one held on a holding cell.</summary>
    void TintOnHoldingCell();

    /// <summary>Remove the state mark: no sprite, transparent colour.</summary>
    void ClearStateMark();
}
