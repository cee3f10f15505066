// Input of the tutorial screen: the swipe detector wired to the controller, and the keys that press its buttons.
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Screens;

/// <summary>
/// Swipes and arrow keys (the <see cref="SwipeDetector"/> on the same node) reach <see cref="TutorialManager.Move"/>
/// only while the state is <see cref="GameState.Playing"/>, no reset is pending and swipes are not disabled.
/// Page Down or ] and Page Up or [ turn the page and R restarts (Escape is the screen's back key); each key
/// presses its button, so it obeys the button's rules.
/// </summary>
public sealed class ToturialInputManager : Component
{
    private TutorialManager tm = null!;
    private SwipeDetector swipe = null!;

    protected override void Awake()
    {
        tm = App.FindFirst<TutorialManager>() ?? throw new InvalidOperationException("the screen has no TutorialManager");
        swipe = Require<SwipeDetector>();
        swipe.Gate = () => tm.State == GameState.Playing && !PublicInfo.WillResetTutorialTiles && !PublicInfo.DisableSwipeTiles;
        swipe.Swiped = tm.Move;
    }

    protected override void Update()
    {
        var input = App.Input;
        if (input.Ctrl || input.Alt)
        {
            return;
        }
        if (input.KeyDown(Key.PageDown) || input.KeyDown(Key.RightBracket))
        {
            tm.NextPageButton.Click();
        }
        else if (input.KeyDown(Key.PageUp) || input.KeyDown(Key.LeftBracket))
        {
            tm.PreviousPageButton.Click();
        }
        else if (input.KeyDown(Key.R))
        {
            tm.RestartButton.Click();
        }
    }
}
