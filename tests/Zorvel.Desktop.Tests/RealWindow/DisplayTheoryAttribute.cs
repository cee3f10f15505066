// A table of cases that needs a display (the session's own, or the test run's virtual X server); skipped, with the reason, where none can be had.
namespace Zorvel.Desktop.Tests.RealWindow;

[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayAccess.Unavailable is { } reason) Skip = reason;
    }
}
