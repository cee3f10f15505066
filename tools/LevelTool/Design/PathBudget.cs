// Chooses one candidate per slot so that the slots' shortest-path counts add up to an exact total.
namespace Zorvel.LevelTool.Design;

internal static class PathBudget
{
    /// <summary>
    /// Drops candidates that repeat an earlier board up to symmetry, then picks per slot, in slot order,
    /// the candidate closest to an even spread of the paths still needed among those that keep the exact
    /// total reachable (known from a table of reachable sums over the remaining slots). Returns null for
    /// the choices when no combination reaches the total.
    /// </summary>
    public static Dictionary<int, Candidate>? Choose(
        IReadOnlyList<(SlotSpec Slot, List<Candidate> Candidates)> slots,
        int total,
        HashSet<string> taken)
    {
        var options = new List<List<Candidate>>();
        var used = new HashSet<string>(taken);
        foreach (var (_, candidates) in slots)
        {
            var kept = new List<Candidate>();
            foreach (var c in candidates)
            {
                var (lit, turned) = Symmetry.Canonical(c.Codes);
                if (used.Contains(lit) || used.Contains(turned)) continue;
                kept.Add(c);
            }
            // Later slots must not reuse any board this slot might take.
            foreach (var c in kept)
            {
                var (lit, turned) = Symmetry.Canonical(c.Codes);
                used.Add(lit);
                used.Add(turned);
            }
            options.Add(kept);
        }
        int n = slots.Count;
        // reach[k] = path sums the slots k..n-1 can make together.
        var reach = new HashSet<int>[n + 1];
        reach[n] = [0];
        for (int k = n - 1; k >= 0; k--)
        {
            reach[k] = [];
            foreach (var c in options[k])
                foreach (int s in reach[k + 1])
                    if (s + c.PathCount <= total) reach[k].Add(s + c.PathCount);
        }
        if (!reach[0].Contains(total)) return null;
        var chosen = new Dictionary<int, Candidate>();
        int remaining = total;
        for (int k = 0; k < n; k++)
        {
            double ideal = (double)remaining / (n - k);
            var best = options[k]
                .Where(c => reach[k + 1].Contains(remaining - c.PathCount))
                .OrderBy(c => Math.Abs(c.PathCount - ideal))
                .First();
            chosen[slots[k].Slot.Id] = best;
            remaining -= best.PathCount;
        }
        return chosen;
    }
}
