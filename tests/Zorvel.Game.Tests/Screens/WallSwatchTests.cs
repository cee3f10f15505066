// The nine wall swatches stay readable for the common colour-vision deficiencies: each checkerboard, and the tiles beside the walls.
using Zorvel.Engine.Drawing;
using Zorvel.Game.Content;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Measures colour differences through the matrices in ColourVision and holds them all to one
/// threshold, Distinct. The first test goes through each vision, comparing a swatch's two colours
/// with each other and both with the neighbouring colours. The second compares the swatches pair by
/// pair in normal vision only.
/// </summary>
public class WallSwatchTests
{
    // About the difference at which two flat colours side by side stop looking alike at a glance.
    private const double Distinct = 10;

    /// <summary>
    /// The names serve only the failure messages; a colour missing from this list is not checked
    /// against the walls.
    /// </summary>
    private static readonly (string Name, Color Color)[] Neighbours =
    [
        ("tile 1", Palette.One), ("tile 2", Palette.Two), ("relation tile", Palette.Relation), ("one-way cell", Palette.OneWay),
        ("holding cell", Palette.Holding), ("stop cell", Palette.Stop), ("empty cell", Palette.EmptyCell), ("board", Palette.BoardBack),
    ];

    [Fact]
    public void Every_swatch_keeps_its_two_colours_apart_and_stands_off_every_tile_and_cell_in_every_vision()
    {
        // Faults are gathered rather than asserted one by one, so a single run reports every
        // clash.
        var faults = new List<string>();
        for (var i = 0; i < WallSwatches.Colors.Length; i++)
        {
            var (first, second) = WallSwatches.Colors[i];
            foreach (var (vision, m) in ColourVision.Visions)
            {
                var within = ColourVision.Difference(first, second, m);
                if (within < Distinct) faults.Add($"swatch {i}: its two colours differ by {within:0.0} for {vision} vision");
                foreach (var (name, colour) in Neighbours)
                {
                    foreach (var wall in new[] { first, second })
                    {
                        var d = ColourVision.Difference(wall, colour, m);
                        if (d < Distinct) faults.Add($"swatch {i}: {wall} is {d:0.0} from the {name} for {vision} vision");
                    }
                }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_nine_swatches_differ_from_each_other_in_normal_vision()
    {
        Assert.Equal(9, WallSwatches.Colors.Length);
        // Relies on normal vision being the first entry in ColourVision.Visions; reordering that
        // list would change what is tested here.
        var normal = ColourVision.Visions[0].Matrix;
        for (var i = 0; i < WallSwatches.Colors.Length; i++)
        {
            for (var j = i + 1; j < WallSwatches.Colors.Length; j++)
            {
                // Averages first against first and second against second, so one close pair can be
                // offset: differences of 4 and 18 give 11 and pass, 4 and 14 give 9 and fail.
                var d = (ColourVision.Difference(WallSwatches.Colors[i].First, WallSwatches.Colors[j].First, normal)
                    + ColourVision.Difference(WallSwatches.Colors[i].Second, WallSwatches.Colors[j].Second, normal)) / 2;
                Assert.True(d >= Distinct, $"swatches {i} and {j} differ by only {d:0.0}");
            }
        }
    }
}
