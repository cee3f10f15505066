// Builds the node shape every board cell and tile view shares: a face, its "MarkedCell" and "MarkedCell/StateMark", an animator.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;

namespace Zorvel.Game.BoardView;

public static class TileNodeTemplate
{
    private static readonly AnimatorController Controller = AnimatorClips.Tile();

    /// <summary>Adds the three image layers and the tile animator to <paramref name="node"/>.</summary>
    public static void Build(Node node)
    {
        node.AddComponent(new Image { Sprite = null, Color = TileView.transparent, RaycastTarget = false });
        var marked = node.AddChild("MarkedCell").Stretch();
        marked.AddComponent(new Image { Sprite = null, Color = TileView.transparent, RaycastTarget = false });
        // The state mark is a badge in the tile's upper-right corner, over the face's edge, clear of the digit.
        var state = marked.AddChild("StateMark");
        state.AnchorMin = new Vector2(0.53f, 0.53f);
        state.AnchorMax = new Vector2(1.01f, 1.01f);
        state.Pivot = new Vector2(0.5f, 0.5f);
        state.SizeDelta = Vector2.Zero;
        state.AddComponent(new Image { Sprite = null, Color = TileView.transparent, RaycastTarget = false });
        node.AddComponent(new Animator { Controller = Controller });
    }
}
