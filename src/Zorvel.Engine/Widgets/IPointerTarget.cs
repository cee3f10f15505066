// A widget that takes pointer presses and clicks (buttons and toggles).
namespace Zorvel.Engine.Widgets;

public interface IPointerTarget
{
    /// <summary>Whether it reacts now; a target that does not still catches the press.</summary>
    bool CanInteract { get; }

    /// <summary>Called when a press that began on it is released over it.</summary>
    void Click();

    /// <summary>True while a press that began on it is held.</summary>
    bool IsPressed { get; set; }
}
