// One laid-out line of a text: where it starts in the string, how long it is and how wide.
namespace Zorvel.Engine.Widgets;

public readonly record struct TextLine(int Start, int Length, float Width);
