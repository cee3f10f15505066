// Open-addressed set of packed states that numbers them in the order they were first added.
using System.Runtime.CompilerServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// States live in one dense array (index = order of discovery, which in a breadth-first search is also
/// layer order); a power-of-two slot array of indexes + 1 finds them by linear probing. Nothing is
/// allocated per state; the arrays double when the table is half full.
/// </summary>
internal sealed class StateTable
{
    private PackedState[] states;
    private int[] slots;
    private int mask;

    public StateTable(int capacity = 1 << 12)
    {
        int size = 1 << 12;
        while (size < capacity * 2) size <<= 1;
        slots = new int[size];
        mask = size - 1;
        states = new PackedState[Math.Max(16, capacity)];
    }

    public int Count { get; private set; }

    public PackedState this[int index] => states[index];

    /// <summary>The index of <paramref name="s"/>, adding it first when it is new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Add(PackedState s, out bool added)
    {
        int slot = (int)s.Hash() & mask;
        while (true)
        {
            int entry = slots[slot];
            if (entry == 0) break;
            if (states[entry - 1] == s) { added = false; return entry - 1; }
            slot = (slot + 1) & mask;
        }
        if (Count == states.Length) Array.Resize(ref states, states.Length * 2);
        int index = Count++;
        states[index] = s;
        slots[slot] = index + 1;
        added = true;
        if (Count * 2 > slots.Length) Grow();
        return index;
    }

    private void Grow()
    {
        slots = new int[slots.Length * 2];
        mask = slots.Length - 1;
        for (int i = 0; i < Count; i++)
        {
            int slot = (int)states[i].Hash() & mask;
            while (slots[slot] != 0) slot = (slot + 1) & mask;
            slots[slot] = i + 1;
        }
    }
}
