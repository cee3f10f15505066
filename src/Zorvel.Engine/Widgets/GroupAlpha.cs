// Fades a node and everything under it together; can also make the subtree ignore the pointer.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Widgets;

public sealed class GroupAlpha : Component
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1 (as drawn); multiplies every widget below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and toggles below do not react (they still catch presses).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this subtree to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
