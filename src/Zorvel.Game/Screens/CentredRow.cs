// A row of buttons that keeps the visible ones centred on its node, however many are hidden.
using Zorvel.Engine.Components;

namespace Zorvel.Game.Screens;

/// <summary>
/// The active children of the node stand <see cref="Spacing"/> apart, in child order, with the middle of the
/// group on the middle of the node; hidden ones leave no gap. Laid out after every frame's updates, so a
/// button shown or hidden by a controller is in place before the frame is drawn.
/// </summary>
public sealed class CentredRow : Component
{
    /// <summary>Distance between the centres of neighbouring buttons, in the node's units.</summary>
    public float Spacing { get; init; }

    protected override void Start() => Layout();

    protected override void LateUpdate() => Layout();

    public void Layout()
    {
        // Runs every frame: counted first, then placed, with no list of the shown ones.
        var children = Node.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) shown++;
        var mid = Node.SizeDelta.X / 2;
        var slot = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var n = children[i];
            if (!n.ActiveSelf) continue;
            n.AnchoredPosition = n.AnchoredPosition with { X = mid + (slot - (shown - 1) / 2f) * Spacing };
            slot++;
        }
    }
}
