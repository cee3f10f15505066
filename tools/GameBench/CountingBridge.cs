// The bench's stand-in for the publisher SDK: it counts calls and keeps none, so the figures are the game's own
// allocations (a recording stand-in's growing list would show up as the odd clear that allocates kilobytes).
using Zorvel.Engine.Services;

internal sealed class CountingBridge : INativeBridge
{
    public int Calls { get; private set; }

    public void Call(string method, params object[] args) => Calls++;

    public bool CallBool(string method, params object[] args)
    {
        Calls++;
        return false;
    }
}
