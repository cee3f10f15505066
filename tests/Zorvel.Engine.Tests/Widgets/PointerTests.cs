// Buttons and toggles under the pointer: the topmost widget takes the press, panels catch touches behind them.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Widgets;

/// <summary>
/// Sends clicks, taps, drags and touches through a headless host and checks which widget receives
/// them. Most tests share one screen with a button on a low canvas and an inactive, transparent
/// panel on a higher one, and change what lies in front before pressing. The host's Click answers
/// whether the named button was really clicked, so a false result means that something else took
/// the press or the button refused it.
/// </summary>
public class PointerTests
{
    /// <summary>
    /// The extra nodes are added after both canvases and before the scene loads. The one step after
    /// loading lets the screen settle before a test sends input.
    /// </summary>
    private static HeadlessHost Screen(Action<Node>? extra = null)
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var canvas = root.AddChild("Canvas").With<Canvas>();
            var play = canvas.AddChild("PlayButton").Place(0, 0, 300, 120).With<Image>().With<Button>();
            play.AddChild("Label").Stretch().With<Label>(t => t.Value = "Play");
            var pop = root.AddChild("PopCanvas").With<Canvas>(c => c.SortOrder = 1);
            // Alpha 0 makes the panel invisible, yet its Image still takes presses once the node
            // is active, and its canvas sorts above the button's.
            pop.AddChild("AirWallPanel").Stretch().Inactive().With<Image>(i => i.Color = Color.Black.WithAlpha(0));
            extra?.Invoke(root);
        });
        host.Load("S");
        host.Step();
        return host;
    }

    [Fact]
    public void Clicking_a_button_by_name_runs_its_handlers_and_a_press_on_its_label_counts()
    {
        var host = Screen();
        var clicks = 0;
        host.Get<Button>("PlayButton").OnClick.AddListener(() => clicks++);

        Assert.True(host.Click("PlayButton"));
        // The label is a child lying over the button and has no handler of its own, so the press
        // has to count for its parent.
        host.Tap(host.ScreenPointOf("Label"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void An_active_dim_panel_catches_presses_even_when_fully_transparent_and_releases_them_when_inactive()
    {
        var host = Screen();
        var clicks = 0;
        host.Get<Button>("PlayButton").OnClick.AddListener(() => clicks++);

        host.Find("AirWallPanel").SetActive(true);
        Assert.False(host.Click("PlayButton"));
        // A false click alone would not tell who took the press, so the node that was hit is
        // checked too.
        Assert.Equal("AirWallPanel", host.App.Ui.LastPressedNode?.Name);

        host.Find("AirWallPanel").SetActive(false);
        Assert.True(host.Click("PlayButton"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_non_interactable_button_catches_the_press_but_does_not_click()
    {
        // Behind is larger than PlayButton and shares its centre, so every press on PlayButton
        // would also land on it if the front button let the press through.
        var host = Screen(root => root.Find("Canvas")!.AddChild("Behind").Place(0, 0, 400, 400).With<Image>().With<Button>());
        host.Find("Behind").SetAsLastSibling();
        host.Find("PlayButton").SetAsLastSibling(); // PlayButton is in front again
        var behind = 0;
        host.Get<Button>("Behind").OnClick.AddListener(() => behind++);
        host.Get<Button>("PlayButton").Interactable = false;

        Assert.False(host.Click("PlayButton"));
        Assert.Equal(0, behind);
    }

    [Fact]
    public void A_disabled_canvas_and_a_group_that_lets_rays_through_are_skipped()
    {
        var host = Screen(root =>
        {
            // Sort order 5 puts this canvas above both others, and its stretched image covers the
            // button.
            var top = root.AddChild("TopCanvas").With<Canvas>(c => c.SortOrder = 5);
            top.AddChild("Cover").Stretch().With<Image>();
        });
        Assert.False(host.Click("PlayButton"));

        host.Get<Canvas>("TopCanvas").Enabled = false;
        Assert.True(host.Click("PlayButton"));

        // The canvas is switched on again first, so the next click can only succeed because the
        // group lets rays through.
        host.Get<Canvas>("TopCanvas").Enabled = true;
        host.Find("TopCanvas").AddComponent(new GroupAlpha { BlocksRaycasts = false });
        Assert.True(host.Click("PlayButton"));
    }

    [Fact]
    public void A_press_released_outside_the_button_does_not_click_and_touches_click_like_the_mouse()
    {
        var host = Screen();
        var clicks = 0;
        host.Get<Button>("PlayButton").OnClick.AddListener(() => clicks++);
        var at = host.ScreenPointOf("PlayButton");

        host.PointerDown(at);
        host.Step();
        Assert.True(host.Get<Button>("PlayButton").IsPressed);
        // The release point is 600 away from the button's centre, far more than half its height of
        // 120, so the press ends outside.
        host.PointerUp(at + new Vector2(0, 600));
        host.Step();
        Assert.Equal(0, clicks);

        host.Touch(TouchPhase.Began, at);
        host.Step();
        host.Touch(TouchPhase.Ended, at);
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var canvas = root.AddChild("Canvas").With<Canvas>().With<ToggleGroup>();
            canvas.AddChild("English").Place(-200, 0, 150, 100).With<Image>().With<Toggle>();
            canvas.AddChild("Japanese").Place(200, 0, 150, 100).With<Image>().With<Toggle>();
        });
        host.Load("S");
        var group = host.Get<ToggleGroup>("Canvas");
        var en = host.Get<Toggle>("English");
        var ja = host.Get<Toggle>("Japanese");
        en.Group = group;
        ja.Group = group;
        // This is set before the listeners are added, so the initial change does not appear in the
        // list.
        en.IsOn = true;
        var changes = new List<string>();
        en.OnValueChanged.AddListener(v => changes.Add($"en={v}"));
        ja.OnValueChanged.AddListener(v => changes.Add($"ja={v}"));
        host.Step();

        Assert.True(host.Click("Japanese"));
        Assert.True(host.Click("Japanese")); // clicking the one that is on leaves it on
        // The toggle that goes off reports before the one that comes on, and the second click adds
        // no entry.
        Assert.Equal(["en=False", "ja=True"], changes);
        Assert.Same(ja, group.ActiveToggle);
    }
}
