// Growable parallel arrays of search edges: the child reached and the parent with its move (parent · 4 + move).
namespace Zorvel.Rules.Solving;

internal sealed class EdgeList
{
    public int[] Child = new int[1024];
    public int[] ParentMove = new int[1024];

    public int Count { get; private set; }

    public void Add(int child, int parentMove)
    {
        if (Count == Child.Length)
        {
            Array.Resize(ref Child, Count * 2);
            Array.Resize(ref ParentMove, Count * 2);
        }
        Child[Count] = child;
        ParentMove[Count] = parentMove;
        Count++;
    }
}
