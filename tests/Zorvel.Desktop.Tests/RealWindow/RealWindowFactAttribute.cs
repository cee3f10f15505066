// A test that needs a real window; it is skipped, with the reason, where no display can be had.
namespace Zorvel.Desktop.Tests.RealWindow;

[AttributeUsage(AttributeTargets.Method)]
public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        if (DisplayAccess.Unavailable is { } reason) Skip = reason;
    }
}
