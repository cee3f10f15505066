// A test that needs a display (its own or one from xvfb-run); it is skipped, with the reason, where none can be had.
namespace Zorvel.Desktop.Tests.RealWindow;

[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayAccess.Unavailable is { } reason) Skip = reason;
    }
}
