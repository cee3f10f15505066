// The error the frame loop throws on request, to check what the program does with one nobody catches.
namespace Zorvel.Desktop.Hosting;

public sealed class DeliberateFault(int frame) : Exception($"deliberate fault at frame {frame} ({DesktopHost.FailAtFrameVariable})");
