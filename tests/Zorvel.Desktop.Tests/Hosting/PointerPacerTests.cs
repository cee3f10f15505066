// Mouse events that all reach the window between two frames still click buttons and drag the board, on the real level-play screen.
using System.Numerics;
using Zorvel.Desktop.Drawing;
using Zorvel.Desktop.Hosting;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Desktop.Tests.Hosting;

/// <summary>
/// Feeds batches of mouse events to a PointerPacer and checks that the game, run without a window,
/// still sees each click or drag. Events are added in window pixels, and Frames then delivers from
/// the pacer to the host's input once before every step, as a frame loop would. The outcome is read
/// from the click count, the step count and the tracks string. Each test gets a new host with level
/// 1 already in play, since xUnit constructs the class anew for each test.
/// </summary>
public class PointerPacerTests
{
    private static readonly Viewport Vp = new(0, 0, 1080, 1920);

    private readonly HeadlessHost _host;
    private readonly PointerPacer _pacer = new();

    /// <summary>
    /// Level.level and StepCounter.Instance are static and so shared between tests, which is why
    /// the reset comes first. The level id is set before the screen is loaded, and waiting for the
    /// Playing state lets each test begin with input at once.
    /// </summary>
    public PointerPacerTests()
    {
        ColdStart.Reset();
        _host = new HeadlessHost();
        RunWideServices.Start(_host.App, new RunWideSettings { Sounds = GameSoundList.Create });
        _host.Register(new MainScreen());
        Level.level.Id = 1;
        _host.Load(MainScreen.ScreenName);
        Assert.True(_host.RunUntil(() => Gm.State == GameState.Playing, 900));
    }

    private GameManager Gm => _host.App.FindFirst<GameManager>()!;

    // Window pixels (y down) of a screen point (y up).
    private static Vector2 W(Vector2 screen) => new(screen.X, Vp.Height - screen.Y);

    /// <summary>
    /// Delivery must come before the step, so that the step acts on the events handed over for that
    /// same frame.
    /// </summary>
    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            _pacer.Deliver(_host.Input, Vp);
            _host.Step();
        }
    }

    /// <summary>
    /// Waits for both conditions, because the game can be in the Playing state while events are
    /// still queued. The limit of 600 frames keeps a stuck game from hanging the run.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 600 && !(Gm.State == GameState.Playing && _pacer.Queued == 0); i++) Frames(1);
        Assert.Equal(GameState.Playing, Gm.State);
    }

    private void Add(params PointerEvent[] events)
    {
        foreach (var e in events) _pacer.Add(e);
    }

    [Fact]
    public void A_click_whose_press_and_release_come_together_presses_the_button()
    {
        // Makes one step by key, so that the undo click has something to take back and its effect
        // shows as the count going from 1 to 0.
        _host.PressKey(Key.Right);
        Settle();
        Assert.Equal(1, StepCounter.Instance!.StepCount);

        var undo = W(_host.ScreenPointOf("UndoButton"));
        Add(PointerEvent.Move(undo.X, undo.Y), PointerEvent.Press(undo.X, undo.Y), PointerEvent.Release(undo.X, undo.Y));
        Frames(3);
        Settle();
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        Assert.Equal(1, _host.App.Ui.ClickCount);
    }

    [Fact]
    public void Five_quick_clicks_in_one_batch_are_five_clicks()
    {
        var restart = W(_host.ScreenPointOf("RestartButton"));
        Add(PointerEvent.Move(restart.X, restart.Y));
        // Ten button events follow the move, and the 12 frames below must be enough to deliver
        // them all without merging any presses.
        for (var i = 0; i < 5; i++) Add(PointerEvent.Press(restart.X, restart.Y), PointerEvent.Release(restart.X, restart.Y));
        Frames(12);
        Assert.Equal(5, _host.App.Ui.ClickCount);
    }

    [Fact]
    public void After_a_stall_longer_than_the_queue_the_button_is_not_left_down_and_the_next_click_counts()
    {
        var restart = W(_host.ScreenPointOf("RestartButton"));
        // Three events a round make three times MaxQueued, so the queue must overflow whatever its
        // size. The i % 3 shifts the pointer by 0 to 2 pixels, so that successive moves differ.
        for (var i = 0; i < PointerPacer.MaxQueued; i++)
        {
            Add(PointerEvent.Move(restart.X + i % 3, restart.Y), PointerEvent.Press(restart.X, restart.Y), PointerEvent.Release(restart.X, restart.Y));
        }
        Assert.Equal(PointerPacer.MaxQueued, _pacer.Queued);
        for (var i = 0; i < 4 * PointerPacer.MaxQueued && _pacer.Queued > 0; i++) Frames(1);
        Assert.False(_host.Input.PrimaryHeld);
        // The number of clicks that survive the overflow is not fixed, so the next click is
        // measured against the count reached by now.
        var clicks = _host.App.Ui.ClickCount;
        Add(PointerEvent.Press(restart.X, restart.Y), PointerEvent.Release(restart.X, restart.Y));
        Frames(3);
        Assert.Equal(clicks + 1, _host.App.Ui.ClickCount);
    }

    [Theory]
    [InlineData(1)] // press, moves and release all between two frames
    [InlineData(4)] // the same spread over a few frames, as slow input comes
    public void A_drag_shorter_than_a_frame_moves_the_board_once(int framesPerEvent)
    {
        var c = W(_host.ScreenPointOf("Board"));
        PointerEvent[] drag =
        [
            PointerEvent.Move(c.X, c.Y), PointerEvent.Press(c.X, c.Y),
            PointerEvent.Move(c.X + 50, c.Y), PointerEvent.Move(c.X + 120, c.Y), PointerEvent.Release(c.X + 120, c.Y),
        ];
        if (framesPerEvent == 1)
        {
            Add(drag);
            Frames(4);
        }
        else
        {
            foreach (var e in drag)
            {
                Add(e);
                Frames(framesPerEvent);
            }
        }
        Settle();
        Assert.Equal(1, StepCounter.Instance!.StepCount);
        // A single "R" shows that the 120 pixel pull to the right, made of two moves, counted as
        // one step and not two.
        Assert.Equal("R", Gm.tracks);
    }

    [Fact]
    public void A_wheel_step_and_a_move_pass_in_the_frame_they_came()
    {
        // Window y 20 becomes screen y 1920 - 20 = 1900, as the viewport starts at the window's
        // corner.
        Add(PointerEvent.Move(10, 20), PointerEvent.Wheel(-1));
        _pacer.Deliver(_host.Input, Vp);
        _host.Step();
        Assert.Equal(new Vector2(10, 1900), _host.Input.MousePosition);
        Assert.Equal(-1, _host.Input.WheelDelta);
        Assert.Equal(0, _pacer.Queued);
    }
}
