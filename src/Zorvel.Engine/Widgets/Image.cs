// An image widget: a sprite tinted by a colour over the node's rectangle; without a sprite, a plain colour block.
using Zorvel.Engine.Drawing;

namespace Zorvel.Engine.Widgets;

public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public override bool RaycastTarget { get; set; } = true;
}
