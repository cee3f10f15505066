// Bit gather/scatter helpers: hardware pext/pdep where the processor has them, a portable loop otherwise.
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Zorvel.Rules.Solving;

/// <summary>
/// Gathers the bits a mask selects into the low end of a word, or scatters low bits back onto a
/// mask's set positions, lowest first, so extracting with one mask and depositing with another
/// moves nibbles without reordering them.
/// </summary>
internal static class Bits
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Extract(uint value, uint mask)
    {
        if (Bmi2.IsSupported) return Bmi2.ParallelBitExtract(value, mask);
        uint result = 0;
        for (uint bit = 1; mask != 0; bit <<= 1)
        {
            // Isolates the lowest mask bit left: mask 1010 with value 1000 skips 0010, then 1000
            // sets result bit 1, giving 10.
            uint low = mask & (0u - mask);
            if ((value & low) != 0) result |= bit;
            mask ^= low;
        }
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Deposit(uint value, uint mask)
    {
        if (Bmi2.IsSupported) return Bmi2.ParallelBitDeposit(value, mask);
        uint result = 0;
        for (uint bit = 1; mask != 0; bit <<= 1)
        {
            uint low = mask & (0u - mask);
            // Value bits beyond the mask's bit count are never read, so they are dropped.
            if ((value & bit) != 0) result |= low;
            mask ^= low;
        }
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Extract(ulong value, ulong mask)
    {
        // Checked apart from Bmi2 because a 32-bit process lacks the 64-bit form.
        if (Bmi2.X64.IsSupported) return Bmi2.X64.ParallelBitExtract(value, mask);
        ulong result = 0;
        for (ulong bit = 1; mask != 0; bit <<= 1)
        {
            ulong low = mask & (0ul - mask);
            if ((value & low) != 0) result |= bit;
            mask ^= low;
        }
        return result;
    }
}
