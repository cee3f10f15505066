// Growable parallel arrays of search edges: the child reached and the parent with its move (parent · 4 + move).
using System.Runtime.CompilerServices;

namespace Zorvel.Rules.Solving;

internal sealed class EdgeList
{
    private const int InitialCapacity = 1024;

    /// <summary>Arrays up to this many edges are kept on reset (8 MB for the pair by default), as many as the thread's state table keeps slots.</summary>
    private static int KeptCapacity => 1 << StateTable.KeptBits;

    public int[] Child = new int[InitialCapacity];
    public int[] ParentMove = new int[InitialCapacity];

    public int Count { get; private set; }

    public void Reset()
    {
        Count = 0;
        if (Child.Length <= KeptCapacity) return;
        Child = new int[InitialCapacity];
        ParentMove = new int[InitialCapacity];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int child, int parentMove)
    {
        if (Count == Child.Length) Grow();
        Child[Count] = child;
        ParentMove[Count] = parentMove;
        Count++;
    }

    private void Grow()
    {
        Array.Resize(ref Child, Count * 2);
        Array.Resize(ref ParentMove, Count * 2);
    }
}
