// The hint-point bulb must not read as an exclamation mark: its glass, neck and base are one silhouette.
using Zorvel.Engine.Drawing;
using Zorvel.Game.Content;

namespace Zorvel.Game.Tests.Art;

public class IconSpritesTests
{
    private static (float Low, float High) VerticalExtent(Shape s) =>
        s.Points.Count > 0 ? (s.Points.Min(p => p.Y), s.Points.Max(p => p.Y)) : (s.Bounds.Y, s.Bounds.YMax);

    public static TheoryData<string> Bulbs() => ["Bulb", "Hint"];

    [Theory]
    [MemberData(nameof(Bulbs))]
    public void A_bulb_has_no_empty_band_that_splits_it_into_a_dot_over_a_bar(string name)
    {
        var sprite = (Sprite)typeof(IconSprites).GetField(name)!.GetValue(null)!;
        // The silhouette is the glass's colour; details (filament, thread) and a button's plate are not part of it.
        var glass = sprite.Shapes.First(s => s.Kind == ShapeKind.Circle);
        var parts = sprite.Shapes.Where(s => s.Color == glass.Color && s.Kind != ShapeKind.Line)
            .Select(VerticalExtent).OrderBy(p => p.Low).ToList();
        var reach = parts[0].High;
        foreach (var (low, high) in parts.Skip(1))
        {
            Assert.True(low <= reach, $"{name}: a gap from {reach} to {low} splits the bulb");
            reach = Math.Max(reach, high);
        }
        Assert.True(parts.Count >= 3, $"{name}: the bulb should have glass, neck and base");
    }
}
