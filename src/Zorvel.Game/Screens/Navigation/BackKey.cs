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
        if (!Pressed(input))
        {
            return;
        }
        if (Gate is { } gate && !gate())
        {
            return;
        }
        button.Click();
        // The press went back; it must not also reach the exit dialog of the back key.
        Consume(input);
    }

    /// <summary>Escape or Backspace went down this frame: the two back keys act alike everywhere.</summary>
    public static bool Pressed(InputState input) => input.KeyDown(Key.Escape) || input.KeyDown(Key.Backspace);

    /// <summary>Takes both back keys for this press, so nothing else (the exit dialog among them) acts on it.</summary>
    public static void Consume(InputState input)
    {
        input.ConsumeKey(Key.Escape);
        input.ConsumeKey(Key.Backspace);
    }
}
