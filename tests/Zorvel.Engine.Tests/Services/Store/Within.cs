// Runs work on its own thread and fails the test when it has not finished in time, so a hang cannot stall the run.
namespace Zorvel.Engine.Tests.Services.Store;

internal static class Within
{
    public static T Run<T>(TimeSpan patience, Func<T> work, string what)
    {
        T result = default!;
        Exception? error = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                error = e;
            }
        }) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(patience), what);
        if (error is not null)
        {
            throw new Xunit.Sdk.XunitException($"{what}: {error}");
        }
        return result;
    }

    public static void Run(TimeSpan patience, Action work, string what) => Run(patience, () => { work(); return 0; }, what);
}
