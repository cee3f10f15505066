// One line of the debug log, with the frame it was written in.
namespace Zorvel.Engine.Hosting;

public readonly record struct LogLine(LogLevel Level, string Text, int Frame);
