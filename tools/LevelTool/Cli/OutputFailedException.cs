// Standard output (or the --out file) refused a write: a full disk, a closed pipe, /dev/full.
namespace Zorvel.LevelTool.Cli;

internal sealed class OutputFailedException(IOException inner) : Exception(inner.Message, inner);
