// Moves a node under a new parent so that it stays where the layout put it on the canvas.
using System.Numerics;
using Zorvel.Engine.Nodes;

namespace Zorvel.Game.Screens;

public static class BackButtonPlace
{
    /// <summary>
    /// Reparents <paramref name="node"/> keeping its laid-out place on the canvas (animation offsets of
    /// either parent left out), so a button that moves from the sliding panel to its resting parent, or
    /// back, does not jump. Keeping the local placement instead would add the two parents' offsets.
    /// </summary>
    public static void MoveUnder(Node node, Node parent)
    {
        if (node.Parent == parent)
        {
            return;
        }
        var place = LaidOutPosition(node);
        node.SetParent(parent);
        var scale = LaidOutScale(parent);
        var local = (place - LaidOutPosition(parent)) / new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
        node.AnchoredPosition += local - (node.LocalPosition - node.AnimOffset);
    }

    /// <summary>The pivot's canvas position as laid out, without animation offsets and scales.</summary>
    public static Vector2 LaidOutPosition(Node n) =>
        n.Parent is null ? n.LocalPosition - n.AnimOffset : LaidOutPosition(n.Parent) + LaidOutScale(n.Parent) * (n.LocalPosition - n.AnimOffset);

    private static Vector2 LaidOutScale(Node n) => n.Parent is null ? n.LocalScale : LaidOutScale(n.Parent) * n.LocalScale;
}
