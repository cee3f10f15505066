// The standard streams a verb reads and writes, passed in so tests can run verbs in-process.
namespace Zorvel.LevelTool.Cli;

internal sealed record VerbIo(TextReader In, TextWriter Out, TextWriter Error);
