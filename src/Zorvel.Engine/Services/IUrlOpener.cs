// Opening a web address or an app deep link with the platform's opener.
namespace Zorvel.Engine.Services;

public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; returns false when the address is refused (scheme not allowed, malformed) or the opener failed.</summary>
    bool Open(string url);
}
