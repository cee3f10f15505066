// The kinds of input the soak sends, each with its share of the stream.
namespace Zorvel.Soak;

public enum SoakEventKind
{
    GameKey,
    RandomKey,
    Click,
    QuickClick,
    ButtonClick,
    Drag,
    TouchDrag,
    BoardSwipe,
    Wheel,
    Resize,
    FocusLossAndGain,
    ScreenChange,
    Quiet,
    Typing,
}
