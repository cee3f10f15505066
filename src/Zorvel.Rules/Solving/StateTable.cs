// Open-addressed set of packed states that numbers them in the order they were first added.
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// States live in one dense array (index = order of discovery, which in a breadth-first search is also
/// layer order); a power-of-two slot array of indexes + 1 finds them by linear probing. Nothing is
/// allocated per state; the slots double when half full.
/// <para>
/// A table is meant to be reset and used again (see <see cref="SearchSpace"/>): fresh large arrays cost
/// page faults and zeroing, which were a good part of a search's time. So a reset keeps the state array
/// and the slot arrays of every size it has grown through (zeroed, for the next search's growth), and
/// starts again at the small size, which keeps small searches within cache.
/// </para>
/// </summary>
internal sealed class StateTable
{
    private const int InitialBits = 12;

    /// <summary>Slot arrays up to this size (4 MB) and state arrays of up to half as many are kept on reset.</summary>
    public const int DefaultKeptBits = 20;

    [ThreadStatic] private static int threadKeptBits;

    /// <summary>What a reset on this thread keeps: <see cref="DefaultKeptBits"/> unless the thread asked for less.</summary>
    public static int KeptBits
    {
        get => threadKeptBits == 0 ? DefaultKeptBits : threadKeptBits;
        set => threadKeptBits = Math.Clamp(value, InitialBits, DefaultKeptBits);
    }

    private readonly int[]?[] spare = new int[]?[32];
    private PackedState[] states = new PackedState[1 << (InitialBits - 1)];
    private int[] slots = new int[1 << InitialBits];
    private int mask = (1 << InitialBits) - 1;

    public int Count { get; private set; }

    /// <summary>The bytes of the arrays this table holds now, spares included.</summary>
    internal long HeldBytes =>
        (long)states.Length * Unsafe.SizeOf<PackedState>() + 4L * slots.Length + spare.Sum(a => 4L * (a?.Length ?? 0));

    public PackedState this[int index] => states[index];

    /// <summary>Empties the table, keeping its arrays within the size kept for the next search.</summary>
    public void Reset()
    {
        Retire(slots);
        slots = Take(InitialBits);
        mask = slots.Length - 1;
        if (states.Length > 1 << (KeptBits - 1)) states = new PackedState[1 << (InitialBits - 1)];
        Count = 0;
    }

    /// <summary>The index of <paramref name="s"/>, adding it first when it is new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Add(PackedState s, out bool added)
    {
        // The slot is always masked to the slot array's length, so its reads need no bounds check.
        ref int first = ref MemoryMarshal.GetArrayDataReference(slots);
        int slot = (int)s.Hash() & mask;
        while (true)
        {
            int entry = Unsafe.Add(ref first, slot);
            if (entry == 0) break;
            if (states[entry - 1].Equals(s)) { added = false; return entry - 1; }
            slot = (slot + 1) & mask;
        }
        added = true;
        return Insert(s, slot);
    }

    private int Insert(PackedState s, int slot)
    {
        if (Count == states.Length) Array.Resize(ref states, states.Length * 2);
        int index = Count++;
        states[index] = s;
        slots[slot] = index + 1;
        if (Count * 2 > slots.Length) Grow();
        return index;
    }

    private void Grow()
    {
        var old = slots;
        slots = Take(BitOperations.Log2((uint)old.Length) + 1);
        mask = slots.Length - 1;
        for (int i = 0; i < Count; i++)
        {
            int slot = (int)states[i].Hash() & mask;
            while (slots[slot] != 0) slot = (slot + 1) & mask;
            slots[slot] = i + 1;
        }
        Retire(old);
    }

    private int[] Take(int bits)
    {
        var kept = spare[bits];
        spare[bits] = null;
        return kept ?? new int[1 << bits];
    }

    private void Retire(int[] old)
    {
        int bits = BitOperations.Log2((uint)old.Length);
        if (bits > KeptBits) return;
        Array.Clear(old);
        spare[bits] = old;
    }
}
