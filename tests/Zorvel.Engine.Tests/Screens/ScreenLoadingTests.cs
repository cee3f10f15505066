// Screen loading: held activation, the active screen's name, the old screen's end, and nodes that survive loads.
using System.Collections;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;

namespace Zorvel.Engine.Tests.Screens;

/// <summary>
/// Checks how one screen replaces another. A load made with LoadAsync is prepared in the background
/// and held until AllowActivation is set; the swap then happens within a frame, ending the old
/// screen before the new one wakes. A plain Load needs no such permission and, between frames,
/// takes effect before it returns. The tests follow this through the active screen's name, the
/// state of the load object and a journal shared by the probes on both screens.
/// </summary>
public class ScreenLoadingTests
{
    /// <summary>Keeps its node across loads once; a later copy destroys its own node at once.</summary>
    private sealed class KeepOnce : Component
    {
        /// <summary>
        /// Keyed by app because the dictionary is static: each test has its own host, and a node
        /// kept by one must not make another test's first copy destroy itself.
        /// </summary>
        public static Dictionary<App, KeepOnce> Instances { get; } = [];

        protected override void Awake()
        {
            // An entry is not removed when its component dies, so the IsDestroyed check lets a new
            // copy take over from a dead one.
            if (Instances.TryGetValue(App, out var existing) && !existing.IsDestroyed)
            {
                // Returning here leaves the entry pointing at the first copy and keeps this node
                // from being marked to survive loads.
                Node.Destroy();
                return;
            }
            Instances[App] = this;
            App.KeepAcrossLoads(Node);
        }
    }

    /// <summary>
    /// Registers both screens but loads neither. Cover carries a KeepOnce node, so each load of
    /// Cover builds another copy of it.
    /// </summary>
    private static HeadlessHost TwoScreens(List<string> log)
    {
        var host = new HeadlessHost();
        host.Register("Cover", root =>
        {
            root.AddChild("CoverPanel").AddComponent(new Probe("cover", log));
            root.AddChild("AudioManager").AddComponent(new KeepOnce());
        });
        host.Register("Main", root => root.AddChild("MainPanel").AddComponent(new Probe("main", log)));
        return host;
    }

    [Fact]
    public void A_held_load_of_a_screen_that_was_replaced_meanwhile_is_dropped_and_never_activates()
    {
        var log = new List<string>();
        var host = TwoScreens(log);
        host.Load("Cover");
        host.Step();
        var held = host.App.Screens.LoadAsync("Main");
        host.Step(3);
        Assert.Equal(1, host.App.Screens.PendingLoads);

        host.App.Screens.Load("Cover"); // something else replaced the screen that held the load
        host.Step();
        Assert.Equal(0, host.App.Screens.PendingLoads);

        held.AllowActivation = true; // too late: its requester is gone
        host.Step(3);
        Assert.Equal("Cover", host.App.Screens.ActiveScreenName);
        // A dropped load does not count as done, so code that waits on IsDone alone would wait
        // forever; normally the waiting sequence ends with its screen.
        Assert.False(held.IsDone);
        Assert.DoesNotContain("main.Awake", log);
    }

    [Fact]
    public void A_background_load_waits_for_activation_and_then_replaces_the_screen()
    {
        var log = new List<string>();
        var host = TwoScreens(log);
        host.Load("Cover");
        host.Step();
        Assert.Equal("Cover", host.App.Screens.ActiveScreenName);

        var load = host.App.Screens.LoadAsync("Main");
        host.Step(5);
        Assert.False(load.IsDone);
        // Progress stops at 0.9 while the screen is ready but held, so code should wait on IsDone
        // or set AllowActivation and not wait for 1.
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("Cover", host.App.Screens.ActiveScreenName);
        Assert.DoesNotContain("main.Awake", log);
        Assert.Null(host.App.Find("MainPanel")); // built but not part of the running screens

        log.Clear();
        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Main", host.App.Screens.ActiveScreenName);
        // The old screen still gets its Update in the frame of the swap, then ends completely
        // before the new one wakes. The new screen's Start is not reached in this frame.
        Assert.Equal(["cover.Update", "cover.OnDisable", "cover.OnDestroy", "main.Awake", "main.OnEnable"], log);
        Assert.Null(host.App.Find("CoverPanel"));
        Assert.True(host.App.Time.TimeSinceScreenLoad < 1e-6);
    }

    [Fact]
    public void A_kept_node_survives_loads_and_a_second_copy_destroys_itself()
    {
        var host = TwoScreens([]);
        host.Load("Cover");
        var first = host.Find("AudioManager");
        host.Load("Main");
        Assert.Same(first, host.Find("AudioManager"));
        Assert.True(host.App.SurvivesLoads(first));

        // Building Cover again makes a second AudioManager, which finds the living first one in
        // Awake and destroys itself; it is already missing from the search below, with no frame
        // stepped.
        host.Load("Cover");
        var all = host.App.FindAll<KeepOnce>();
        Assert.Single(all);
        Assert.Same(first, all[0].Node);
    }

    [Fact]
    public void A_leaving_sequence_can_hold_the_load_until_an_animation_like_condition_and_then_allow_it()
    {
        var host = new HeadlessHost();
        var release = false;
        host.Register("Cover", root => root.AddChild("Nav").AddComponent(new Nav(() => release)));
        host.Register("Main", root => root.AddChild("MainPanel"));
        host.Load("Cover");
        host.Step();
        var nav = host.Get<Nav>("Nav");
        nav.Go("Main");
        // Ten frames are plenty for a load to become ready, so Cover is still active only because
        // Nav has not allowed the swap.
        host.Step(10);
        Assert.Equal("Cover", host.App.Screens.ActiveScreenName);
        release = true;
        Assert.True(host.RunUntil(() => host.App.Screens.ActiveScreenName == "Main", 5));
    }

    [Fact]
    public void Loading_an_unknown_screen_names_the_known_ones()
    {
        var host = TwoScreens([]);
        var ex = Assert.Throws<ArgumentException>(() => host.Load("Mian"));
        Assert.Contains("\"Mian\"", ex.Message);
        Assert.Contains("Cover", ex.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_that_fails_to_build_is_reported_and_the_running_screen_stays(bool inFrame)
    {
        var log = new List<string>();
        var host = TwoScreens(log);
        // Registering only stores the builder; the exception comes when the screen is built, which
        // is why the load reports it.
        host.Register("Broken", root => throw new InvalidOperationException("no art for Broken"));
        host.Register("Later", root => root.AddChild("LaterPanel"));
        host.Load("Cover");
        host.Step();
        host.App.ThrowOnError = false; // as on the desktop: faults are logged, the game goes on

        ScreenLoad broken;
        ScreenLoad? later = null;
        if (inFrame)
        {
            // Two loads asked for and allowed inside one frame: the broken one must not hold the next back.
            host.App.BeginFrame(1f / 60f);
            broken = host.App.Screens.LoadAsync("Broken");
            broken.AllowActivation = true;
            later = host.App.Screens.LoadAsync("Later");
            later.AllowActivation = true;
            host.App.Update();
            host.App.EndFrame();
        }
        else broken = host.App.Screens.Load("Broken");

        Assert.NotNull(broken.Error);
        Assert.False(broken.IsDone);
        Assert.Contains(host.App.Log.Lines, l => l.Text.Contains("building screen \"Broken\"") && l.Text.Contains("no art for Broken"));
        if (later == null)
        {
            // The new screen is built before the old one is taken down, so a failed build leaves
            // Cover untouched.
            Assert.Equal("Cover", host.App.Screens.ActiveScreenName);
            Assert.NotNull(host.App.Find("CoverPanel"));
            Assert.DoesNotContain("cover.OnDestroy", log);
        }
        else
        {
            Assert.True(later.IsDone);
            Assert.Equal("Later", host.App.Screens.ActiveScreenName);
        }
        // One more frame must run without an exception after the failure, in both cases.
        host.Step();
    }

    /// <summary>
    /// Plays the part of a navigation component: it asks for the load first and allows it only once
    /// the given condition holds, so the screen gets ready while a leaving animation would play.
    /// </summary>
    private sealed class Nav(Func<bool> released) : Component
    {
        public void Go(string screen) => StartSequence(Leave(screen));

        private IEnumerator Leave(string screen)
        {
            var load = App.Screens.LoadAsync(screen);
            while (!released()) yield return null;
            // Nav belongs to the screen being replaced, so the swap destroys its node and ends
            // this sequence; the loop after this line only keeps it alive until then.
            load.AllowActivation = true;
            while (!load.IsDone) yield return null;
        }
    }
}
