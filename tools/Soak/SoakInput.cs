// Draws one random event from the seeded stream and sends it to the headless game; returns what it did, for reports.
using System.Numerics;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using GameKey = Zorvel.Engine.Input.Key;
using Zorvel.Engine.Widgets;

namespace Zorvel.Soak;

public sealed class SoakInput(HeadlessHost host, Random random)
{
    private static readonly (SoakEventKind Kind, int Weight)[] Shares =
    [
        (SoakEventKind.GameKey, 18), (SoakEventKind.RandomKey, 8), (SoakEventKind.Click, 10), (SoakEventKind.QuickClick, 6),
        (SoakEventKind.ButtonClick, 14), (SoakEventKind.Drag, 10), (SoakEventKind.TouchDrag, 4), (SoakEventKind.BoardSwipe, 16),
        (SoakEventKind.Wheel, 3), (SoakEventKind.Resize, 2), (SoakEventKind.FocusLossAndGain, 2), (SoakEventKind.ScreenChange, 3),
        (SoakEventKind.Quiet, 6), (SoakEventKind.Typing, 3),
    ];

    private static readonly int TotalWeight = Shares.Sum(s => s.Weight);

    /// <summary>The keys the game answers to; the rest of the keyboard is drawn by <see cref="SoakEventKind.RandomKey"/>.</summary>
    private static readonly GameKey[] GameKeys =
    [
        GameKey.Up, GameKey.Down, GameKey.Left, GameKey.Right, GameKey.W, GameKey.A, GameKey.S, GameKey.D, GameKey.Z, GameKey.R, GameKey.P, GameKey.N,
        GameKey.Enter, GameKey.Escape, GameKey.Backspace, GameKey.Space, GameKey.Tab, GameKey.F1,
    ];

    private static readonly GameKey[] Modifiers = [GameKey.LeftShift, GameKey.RightShift, GameKey.LeftCtrl, GameKey.RightCtrl, GameKey.LeftAlt, GameKey.RightAlt];

    private App App => host.App;

    public string Next()
    {
        var roll = random.Next(TotalWeight);
        var kind = Shares[0].Kind;
        foreach (var (k, w) in Shares)
        {
            if (roll < w)
            {
                kind = k;
                break;
            }
            roll -= w;
        }
        return kind switch
        {
            SoakEventKind.GameKey => Press(GameKeys[random.Next(GameKeys.Length)]),
            SoakEventKind.RandomKey => Press((GameKey)random.Next((int)GameKey.RightAlt + 1)),
            SoakEventKind.Click => Click(RandomPoint(), quick: false),
            SoakEventKind.QuickClick => Click(RandomPoint(), quick: true),
            SoakEventKind.ButtonClick => ButtonClick(),
            SoakEventKind.Drag => Drag(RandomPoint(), touch: false),
            SoakEventKind.TouchDrag => Drag(RandomPoint(), touch: true),
            SoakEventKind.BoardSwipe => BoardSwipe(),
            SoakEventKind.Wheel => Wheel(),
            SoakEventKind.Resize => Resize(),
            SoakEventKind.FocusLossAndGain => FocusLossAndGain(),
            SoakEventKind.ScreenChange => ScreenChange(),
            SoakEventKind.Typing => Typing(),
            _ => Quiet(),
        };
    }

    private Vector2 RandomPoint() =>
        new(random.Next(-20, App.ScreenWidth + 20), random.Next(-20, App.ScreenHeight + 20));

    private string Press(GameKey key)
    {
        // Now and then with a modifier held, as Ctrl+Z or Shift+arrow would be.
        GameKey? modifier = random.Next(5) == 0 ? Modifiers[random.Next(Modifiers.Length)] : null;
        if (modifier is { } m) host.Input.PressKey(m);
        host.Input.PressKey(key);
        var held = random.Next(4);
        host.Step(1 + held);
        host.Input.ReleaseKey(key);
        if (modifier is { } m2) host.Input.ReleaseKey(m2);
        host.Step();
        return modifier is { } mm ? $"key {mm}+{key} held {1 + held} frames" : $"key {key} held {1 + held} frames";
    }

    private string Click(Vector2 at, bool quick)
    {
        host.Input.MoveMouse(at);
        host.Input.PressPrimary();
        if (quick)
        {
            // Pressed and let go between two frames, as a fast click in a real window reaches the engine.
            host.Input.ReleasePrimary();
            host.Step();
            return $"quick click at {at.X:0},{at.Y:0}";
        }
        var held = random.Next(1, 8);
        host.Step(held);
        host.Input.ReleasePrimary();
        host.Step();
        return $"click at {at.X:0},{at.Y:0} held {held} frames";
    }

    private string ButtonClick()
    {
        // Buttons a player can see: active, interactable, and with their centre on the screen (a list's
        // buttons scrolled out of sight are not).
        var live = new List<Node>();
        foreach (var b in App.FindAll<Button>())
            if (b.CanInteract && b.Node.ActiveInHierarchy && OnScreen(b.Node)) live.Add(b.Node);
        foreach (var t in App.FindAll<Toggle>())
            if (t.Node.ActiveInHierarchy && OnScreen(t.Node)) live.Add(t.Node);
        if (live.Count == 0) return Click(RandomPoint(), quick: false);
        var node = live[random.Next(live.Count)];
        var at = host.ScreenPointOf(node);
        return $"button {node.Name}: " + Click(at, quick: random.Next(3) == 0);
    }

    private bool OnScreen(Node node)
    {
        var p = host.ScreenPointOf(node);
        return p.X >= 0 && p.Y >= 0 && p.X < App.ScreenWidth && p.Y < App.ScreenHeight;
    }

    private string Drag(Vector2 from, bool touch)
    {
        // Lengths from a twitch to across the whole window, in any direction.
        var length = random.Next(4) switch
        {
            0 => random.Next(0, 20),
            1 => random.Next(20, 80),
            2 => random.Next(80, 300),
            _ => random.Next(300, 1600),
        };
        var angle = random.NextSingle() * MathF.Tau;
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        var steps = random.Next(1, 13);
        if (touch) host.TouchDrag(from, to, steps);
        else host.Drag(from, to, steps);
        return $"{(touch ? "touch " : "")}drag {from.X:0},{from.Y:0} -> {to.X:0},{to.Y:0} in {steps} steps";
    }

    private string BoardSwipe()
    {
        var board = App.Find("Board");
        if (board == null || !board.ActiveInHierarchy) return Drag(RandomPoint(), touch: false);
        var centre = host.ScreenPointOf(board);
        var d = random.Next(4) switch { 0 => new Vector2(0, 1), 1 => new Vector2(0, -1), 2 => new Vector2(-1, 0), _ => new Vector2(1, 0) };
        var len = random.Next(30, 400);
        var jitter = new Vector2(random.Next(-150, 150), random.Next(-150, 150));
        var steps = random.Next(1, 9);
        host.Drag(centre + jitter, centre + jitter + d * len, steps);
        var settle = random.Next(0, 40);
        host.Step(settle);
        return $"board swipe {d.X:0},{d.Y:0} x{len} in {steps} steps, then {settle} frames";
    }

    private string Wheel()
    {
        host.Input.MoveMouse(RandomPoint());
        var steps = (random.NextSingle() - 0.5f) * 12;
        host.Input.Scroll(steps);
        host.Step();
        return $"wheel {steps:0.0}";
    }

    private string Resize()
    {
        // A window of any shape, letterboxed as the desktop host does it.
        var w = random.Next(180, 2400);
        var h = random.Next(320, 2400);
        var fit = Zorvel.Desktop.Hosting.Letterbox.Fit(w, h, App.ReferenceResolution.X, App.ReferenceResolution.Y);
        App.Resize((int)fit.Width, (int)fit.Height);
        host.Step();
        return $"window resized to {w}x{h}, canvas {fit.Width}x{fit.Height}";
    }

    private string FocusLossAndGain()
    {
        App.SetPaused(true);
        var away = random.Next(1, 120);
        host.Step(away);
        App.SetPaused(false);
        host.Step();
        return $"focus lost for {away} frames, then back";
    }

    // Mostly the way a player changes screens: the back key (buttons are the other events). Now and then a
    // screen is opened directly, as the program's --screen option does, after two seconds of quiet so that
    // no navigation is halfway (a direct load would strand the load a navigation holds for its slide).
    private string ScreenChange()
    {
        if (random.Next(3) != 0) return Press(random.Next(2) == 0 ? GameKey.Escape : GameKey.Backspace);
        host.StepSeconds(2);
        var names = App.Screens.Names.ToArray();
        var name = names[random.Next(names.Length)];
        App.Screens.Load(name);
        host.Step();
        return $"two seconds of quiet, then screen {name} opened directly";
    }

    // Text as the keyboard types it (into the gift dialog's code field when it is open), with now and then a
    // Backspace or Enter after it.
    private string Typing()
    {
        const string Chars = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_ .é字";
        var text = new string(Enumerable.Range(0, random.Next(1, 16)).Select(_ => Chars[random.Next(Chars.Length)]).ToArray());
        host.Input.TypeText(text);
        host.Step();
        var then = random.Next(4) switch { 0 => GameKey.Backspace, 1 => GameKey.Enter, _ => (GameKey?)null };
        if (then is { } k) Press(k);
        return $"typed \"{text}\"{(then is { } t ? $" then {t}" : "")}";
    }

    private string Quiet()
    {
        var frames = random.Next(10, 90);
        host.Step(frames);
        return $"quiet for {frames} frames";
    }
}
