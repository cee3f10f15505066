// Order of the component lifecycle through loading, frames, activation, destruction and pausing.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Tests.Components;

/// <summary>
/// Pins down the order in which components get their lifecycle calls. Probes write each call they
/// receive into a shared list, the test drives a headless host through loading, stepping and
/// changes to nodes, and the whole list is compared, so a missing, extra or misplaced call fails.
/// Clearing the list after the set-up limits a comparison to the calls that follow.
/// </summary>
public class LifecycleTests
{
    [Fact]
    public void Screen_components_are_all_created_before_any_first_frame_and_the_first_frame_precedes_updates()
    {
        var log = new List<string>();
        Node? foundByA = null;
        var host = new HeadlessHost().Register("S", root =>
        {
            // The lookup runs within A's Awake, and B is added to the tree on the next line, so it
            // succeeds only if the whole tree is built before the first Awake.
            root.AddChild("A").AddComponent(new Probe("a", log) { OnAwake = p => foundByA = p.App.Find("B") });
            root.AddChild("B").AddComponent(new Probe("b", log));
        });

        host.Load("S");
        // Awake and OnEnable come as a pair for each component, in tree order, and no Start runs
        // during Load.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], log);
        Assert.NotNull(foundByA); // a node built after A is already there when A is created

        log.Clear();
        host.Step(2);
        // Two frames: the first runs every Start before any Update, the second has updates only.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.Update", "b.Update"], log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_reactivating_enables_it_without_a_second_start()
    {
        var log = new List<string>();
        var host = new HeadlessHost().Register("S", root =>
        {
            var parent = root.AddChild("P");
            parent.AddChild("C").AddComponent(new Probe("c", log));
            // This node is inactive in its own right, so reactivating the parent must not enable
            // it, and its probe adds nothing to the list.
            parent.AddChild("Off").Inactive().AddComponent(new Probe("off", log));
        });
        host.Load("S");
        host.Step();
        log.Clear();

        host.Find("P").SetActive(false);
        host.Step();
        host.Find("P").SetActive(true);
        host.Step();

        // The step taken while P was inactive leaves no entry; the single Update belongs to the
        // step after reactivation.
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Update"], log);
        Assert.False(host.Find("Off").ActiveInHierarchy);
    }

    [Fact]
    public void A_component_on_an_inactive_node_is_created_but_starts_only_once_its_node_is_activated()
    {
        var log = new List<string>();
        var host = new HeadlessHost().Register("S", root => root.AddChild("Off").Inactive().AddComponent(new Probe("p", log)));
        host.Load("S");
        host.Step(3);
        // Three frames pass without OnEnable, Start or Update, as creation alone does not need an
        // active node.
        Assert.Equal(["p.Awake"], log);

        host.Find("Off").SetActive(true);
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], log);
    }

    [Fact]
    public void A_component_added_while_running_is_created_at_once_and_starts_on_the_next_frame()
    {
        var log = new List<string>();
        var host = new HeadlessHost().Register("S", root => root.AddChild("N"));
        host.Load("S");
        host.Step();

        host.Find("N").AddComponent(new Probe("late", log));
        // Awake and OnEnable happen inside AddComponent, before any step; Start waits for the next
        // frame and comes just before the first Update.
        Assert.Equal(["late.Awake", "late.OnEnable"], log);
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], log);
    }

    [Fact]
    public void Destroying_disables_then_destroys_and_the_component_gets_no_more_calls()
    {
        var log = new List<string>();
        var host = new HeadlessHost().Register("S", root => root.AddChild("N").AddComponent(new Probe("p", log)));
        host.Load("S");
        host.Step();
        var node = host.Find("N");
        log.Clear();

        node.Destroy();
        // The step gives the destroyed component a frame in which a stray Update would show up in
        // the list.
        host.Step();

        Assert.Equal(["p.OnDisable", "p.OnDestroy"], log);
        Assert.True(node.IsDestroyed);
        Assert.Null(host.App.Find("N"));
    }

    [Fact]
    public void Disabling_the_component_stops_its_updates_and_pause_resume_and_focus_notices_reach_active_components()
    {
        var log = new List<string>();
        var host = new HeadlessHost().Register("S", root => root.AddChild("N").AddComponent(new Probe("p", log)));
        host.Load("S");
        host.Step();
        var probe = host.Get<Probe>("N");
        log.Clear();

        // Only the component is disabled, its node stays active. Updates stop, yet the pause and
        // focus notices below still arrive, once for each real change.
        probe.Enabled = false;
        host.Step();
        host.App.SetPaused(true);
        host.App.SetPaused(true); // no change, no second call
        host.App.SetPaused(false);
        host.App.SetFocused(false);
        host.App.SetFocused(false);
        host.App.SetFocused(true);

        Assert.Equal(["p.OnDisable", "p.Pause(True)", "p.Pause(False)", "p.Focus(False)", "p.Focus(True)"], log);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_rethrown_by_the_headless_host()
    {
        var host = new HeadlessHost().Register("S", root => root.AddChild("N").AddComponent(new Thrower()));
        host.Load("S");
        // The exception that comes out is of another type than the one thrown and names the
        // failing call and component; the original text, "boom", is looked for in the log.
        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("Start of Thrower", ex.Message);
        Assert.True(host.App.Log.Contains("boom"));
    }

    private sealed class Thrower : Zorvel.Engine.Components.Component
    {
        protected override void Start() => throw new ArithmeticException("boom");
    }
}
