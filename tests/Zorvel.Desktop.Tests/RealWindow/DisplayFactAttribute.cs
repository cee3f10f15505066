// A test that needs a display (the session's own, or the test run's virtual X server); it is skipped, with the reason, where none can be had.
namespace Zorvel.Desktop.Tests.RealWindow;

[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayAccess.Unavailable is { } reason) Skip = reason;
    }
}
