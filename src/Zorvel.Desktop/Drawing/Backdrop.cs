// Finds the opaque backdrop under which nothing drawn earlier in a frame can be seen.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Rendering;

namespace Zorvel.Desktop.Drawing;

internal static class Backdrop
{
    /// <summary>
    /// The index of the last command, in drawing order (the camera layer, then overlays), that hides everything
    /// drawn before it: a plain opaque unclipped image over the whole viewport of <paramref name="width"/> by
    /// <paramref name="height"/>, in the viewport's own units. -1 when there is none.
    /// </summary>
    public static int Last(ReadOnlySpan<DrawCommand> cmds, float width, float height, out DrawLayer layer)
    {
        foreach (var pass in (ReadOnlySpan<DrawLayer>)[DrawLayer.Overlay, DrawLayer.Camera])
        {
            for (var i = cmds.Length - 1; i >= 0; i--)
            {
                ref readonly var c = ref cmds[i];
                if (c.Layer != pass || c.Kind != DrawKind.Image || c.IsClipped || c.Color.A != 255) continue;
                var sprite = c.Image!.Sprite;
                if (sprite != null && !ReferenceEquals(sprite, Sprite.Plain)) continue;
                var r = c.Rect;
                if (r.X <= 0 && r.Y <= 0 && r.XMax >= width && r.YMax >= height)
                {
                    layer = pass;
                    return i;
                }
            }
        }
        layer = default;
        return -1;
    }
}
