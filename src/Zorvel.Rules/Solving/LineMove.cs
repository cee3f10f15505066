// One precomputed line result: which nibbles survive, where they land, and which landings are merges.
namespace Zorvel.Rules.Solving;

/// <summary>
/// Tiles never pass each other within a line, so a line's result is the surviving tiles gathered in
/// order from <see cref="Source"/> and scattered onto <see cref="Target"/>; merged 1s then flip to 2
/// through <see cref="Flip"/>. All three are nibble masks over the line's 24 bits.
/// </summary>
internal readonly record struct LineMove(uint Source, uint Target, uint Flip);
