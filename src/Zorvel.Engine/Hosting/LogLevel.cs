// How serious a debug-log line is.
namespace Zorvel.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
