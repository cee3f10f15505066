// A wait a sequence can yield: until the frame is drawn.
namespace Zorvel.Engine.Sequences;

/// <summary>Waits until the current frame has been drawn, then resumes within the same frame.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}
