// Bad input to the level tool: a one-line message saying what is wrong and where; the exit code is 2.
namespace Zorvel.LevelTool.Cli;

internal sealed class UsageException(string message) : Exception(message);
