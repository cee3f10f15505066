// Drives the sample screen: the card appears over the blur; its button hides it and clears the blur, a click on the board brings it back.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Widgets;

namespace Zorvel.Desktop.Sample;

/// <summary>
/// Runs the sample card's open and close cycle through two coroutines, Show and Hide. Awake finds
/// nodes by the names EngineSampleScreen gives them and ties the card's button to Hide and the
/// background to Show. Start runs the first Show, and Enter reopens a hidden card. Show switches on
/// the air wall, the Camera render mode and the blur; Hide reverts them.
/// </summary>
internal sealed class EngineSampleController : Component
{
    private Animator _panel = null!;
    private ScreenBlur _blur = null!;
    private Node _airWall = null!;
    private Canvas _mainCanvas = null!;

    protected override void Awake()
    {
        _panel = App.Require("Panel").Require<Animator>();
        _blur = App.Require("MainCamera").Require<ScreenBlur>();
        _airWall = App.Require("AirWallPanel");
        _mainCanvas = App.Require("Canvas").Require<Canvas>();
        App.Require("SampleButton").Require<Button>().OnClick.AddListener(() => StartSequence(Hide()));
        App.Require("Background").Require<Button>().OnClick.AddListener(() =>
        {
            // OutIdle is the state the closing clip ends in, so a click while the card opens,
            // rests or closes starts no second Show.
            if (_panel.IsInState("OutIdle")) StartSequence(Show());
        });
    }

    protected override void Start() => StartSequence(Show());

    protected override void Update()
    {
        if (App.Input.KeyDown(Key.Enter) && _panel.IsInState("OutIdle")) StartSequence(Show());
    }

    private IEnumerator Show()
    {
        _airWall.SetActive(true);
        _mainCanvas.RenderMode = CanvasRenderMode.Camera;
        _blur.Enabled = true;
        _panel.Play("Appear");
        yield return null;
        yield return new WaitUntil(() => _panel.IsInState("Idle"));
    }

    private IEnumerator Hide()
    {
        _panel.Play("Disappear");
        yield return null;
        // The 0.25 s closing clip must end first; otherwise the card would still be shrinking over
        // an already sharp board.
        yield return new WaitUntil(() => _panel.IsInState("OutIdle"));
        _blur.Enabled = false;
        _mainCanvas.RenderMode = CanvasRenderMode.Overlay;
        _airWall.SetActive(false);
    }
}
