// A button: clicked when a press that began on it is released over it, while it is interactable.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class Button : Component, IPointerTarget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Handlers called on each click, in the order they were added.</summary>
    public Signal OnClick { get; } = new();

    /// <summary>The image that shows the button (on the same node), if any.</summary>
    public Image? Image => GetComponent<Image>();

    public bool IsPressed { get; set; }

    public bool CanInteract => Interactable && IsActiveAndEnabled && GroupAllowsInteraction(Node);

    /// <summary>Runs the click handlers if the button can be used now; what a real click does.</summary>
    public void Click()
    {
        if (CanInteract) OnClick.Invoke();
    }

    internal static bool GroupAllowsInteraction(Nodes.Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<GroupAlpha>();
            if (g != null && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
