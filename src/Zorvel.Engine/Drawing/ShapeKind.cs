// The kinds of flat shapes a sprite is made of.
namespace Zorvel.Engine.Drawing;

public enum ShapeKind
{
    /// <summary>A rectangle with rounded corners; <see cref="Shape.Corner"/> is the corner radius as a share of the shorter side.</summary>
    RoundedRect,
    /// <summary>A filled circle (an ellipse when the image is not square) inside <see cref="Shape.Bounds"/>.</summary>
    Circle,
    /// <summary>A ring inside <see cref="Shape.Bounds"/>; <see cref="Shape.Thickness"/> is its width as a share of the shorter side.</summary>
    Ring,
    /// <summary>A filled convex polygon through <see cref="Shape.Points"/>.</summary>
    Polygon,
    /// <summary>A thick open line through <see cref="Shape.Points"/>; <see cref="Shape.Thickness"/> as a share of the shorter side.</summary>
    Line,
    /// <summary>Text centred in <see cref="Shape.Bounds"/>, its height a share <see cref="Shape.Thickness"/> of the image height.</summary>
    Glyph,
    /// <summary>A picture file from the assets, stretched over <see cref="Shape.Bounds"/>.</summary>
    Picture,
}
