// The families of desktop systems whose folder conventions differ.
namespace Zorvel.Desktop.Platform;

public enum HostKind
{
    Unix,
    Windows,
    MacOS,
}
