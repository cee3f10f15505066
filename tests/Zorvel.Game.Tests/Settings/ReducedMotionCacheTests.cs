// The softened copies of animator controllers are kept for reuse, but only as long as what they were made from.
using System.Runtime.CompilerServices;
using Zorvel.Engine.Animation;
using Zorvel.Game.Settings;

namespace Zorvel.Game.Tests.Settings;

public class ReducedMotionCacheTests
{
    // Panels and screens build a fresh controller each time they are made; with motion reduced, a copy that outlived
    // its original would pile up for the whole run, one per panel ever opened.
    [Fact]
    public void A_softened_copy_is_dropped_with_its_original_and_reused_while_it_lives()
    {
        var kept = Content.AnimatorClips.Panel();
        Assert.Same(ReducedMotion.Soften(kept), ReducedMotion.Soften(kept));

        var copies = SoftenThrowaways(200);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var alive = copies.Count(w => w.TryGetTarget(out _));
        Assert.True(alive == 0, $"{alive} of {copies.Count} softened copies outlived their originals");
        GC.KeepAlive(kept);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<AnimatorController>> SoftenThrowaways(int n)
    {
        var copies = new List<WeakReference<AnimatorController>>(n);
        for (var i = 0; i < n; i++) copies.Add(new WeakReference<AnimatorController>(ReducedMotion.Soften(Content.AnimatorClips.Panel())));
        return copies;
    }
}
