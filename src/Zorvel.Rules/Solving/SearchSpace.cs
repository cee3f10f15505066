// The working memory of one search, kept per thread and handed to the next search on that thread.
namespace Zorvel.Rules.Solving;

/// <summary>
/// A level check or a generator run solves thousands of boards one after another on each thread;
/// reusing the arrays of the last search (within the sizes its parts keep) saves the page faults,
/// zeroing and collections that fresh arrays cost. A search that throws simply does not give its space
/// back, and a nested search on the same thread gets a new one.
/// </summary>
internal sealed class SearchSpace
{
    [ThreadStatic] private static SearchSpace? kept;

    private long[] counts = [];

    public StateTable States { get; } = new();

    public EdgeList Edges { get; } = new();

    public static SearchSpace Rent()
    {
        var space = kept ?? new SearchSpace();
        kept = null;
        return space;
    }

    public static void Return(SearchSpace space)
    {
        space.States.Reset();
        space.Edges.Reset();
        if (space.counts.Length > 1 << (StateTable.KeptBits - 1)) space.counts = [];
        kept = space;
    }

    /// <summary>A zeroed array of at least <paramref name="length"/> counters.</summary>
    public long[] Counts(int length)
    {
        if (counts.Length < length) counts = new long[Math.Max(length, counts.Length * 2)];
        else Array.Clear(counts, 0, length);
        return counts;
    }
}
