// A command-line mistake, told to the user in one line.
namespace Zorvel.Desktop.Options;

public sealed class OptionError(string message) : Exception(message);
