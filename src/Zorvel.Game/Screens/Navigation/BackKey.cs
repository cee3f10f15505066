// Escape or Backspace presses the screen's back button, so the key obeys the button's rules.
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Screens;

public sealed class BackKey : Component
{
    public string ButtonName { get; init; } = "BackButton";

    /// <summary>The key is ignored while this returns false (for example while a pop-up covers the button).</summary>
    public Func<bool>? Gate { get; set; }

    private Button button = null!;

    protected override void Awake() => button = App.Require(ButtonName).Require<Button>();

    protected override void Update()
    {
        var input = App.Input;
        if (!input.KeyDown(Key.Escape) && !input.KeyDown(Key.Backspace))
        {
            return;
        }
        if (Gate is { } gate && !gate())
        {
            return;
        }
        button.Click();
        // The press went back; it must not also reach the exit dialog of the back key.
        input.ConsumeKey(Key.Escape);
    }
}
