// A wait a sequence can yield: one frame.
namespace Zorvel.Engine.Sequences;

/// <summary>Waits one frame; the same as yielding null.</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
    private WaitFrame() { }
}
